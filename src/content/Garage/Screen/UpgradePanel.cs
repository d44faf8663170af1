/*
 * Builds the four upgrade rows and stores each row's button on the menu. Every row has an icon and
 * name, a bar of segments, and a socket in which the button lies over the level's figure, so
 * hiding the button uncovers the figure. AddUpgrade makes a row and AddButton its two-faced
 * button; the hint is attached last because it hangs on the finished engine button.
 */
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;
using static Skarvel.Gameplay.Career.UpgradeBarUI;

namespace Tarnwick.Content.Garage;

/// <summary>The four upgrades. A row's button, which is named after the upgrade, comes and goes over the figure of its level.</summary>
internal static class UpgradePanel
{
    private const float RowHeight = 88;
    private const float Inset = 12;
    private const float ButtonWidth = 112;
    private const float ButtonHeight = RowHeight - (2 * Inset);
    /// <summary>
    /// Three insets are taken off, one at either end of the row and one between bar and button: 392
    /// - 112 - 36 = 244.
    /// </summary>
    private const float BarWidth = GarageScreen.InnerWidth - ButtonWidth - (3 * Inset);

    public static void Add(UiRect column, DerbyGameMenuUI menu)
    {
        var panel = column.AddSidePanel("Upgrades");
        panel.AddCaption("UPGRADES").Wide(GarageScreen.InnerWidth);
        menu.buttonUpgradeEngine = AddUpgrade(panel, menu, UpgradeType.Engine, "Engine", Icon.Engine);
        menu.buttonUpgradeArmor = AddUpgrade(panel, menu, UpgradeType.Armor, "Armour", Icon.Shield);
        menu.buttonUpgradeHandling = AddUpgrade(panel, menu, UpgradeType.Handling, "Handling", Icon.SteeringWheel);
        menu.buttonUpgradeBrakes = AddUpgrade(panel, menu, UpgradeType.Brakes, "Brakes", Icon.BrakeDisc);
        AddFirstUpgradeHint(menu.buttonUpgradeEngine);
    }

    private static ViziroButton AddUpgrade(UiImage panel, DerbyGameMenuUI menu, UpgradeType type, string name, Icon icon)
    {
        var row = panel.AddCard($"{name} row").Tall(RowHeight);
        var title = row.AddRow("Title", spacing: 10).Anchor(Alignment.TopLeft, Inset, 10);
        title.AddIcon(icon, 36);
        title.AddLabel(name, 28);

        var bar = row.AddBox("Bar").Sized(BarWidth, 20).Anchor(Alignment.BottomLeft, Inset, Inset).Row(spacing: 3, stretch: true);
        // One segment for each level. They start at width zero and flex, so they share the 244
        // evenly whatever MaxLevel is.
        for (var i = 0; i < UpgradeLevels.MaxLevel; i++)
        {
            bar.AddCard("Segment", Theme.Accent, radius: 2).Sized(0, 20).Flex();
        }

        bar.SceneObject.Add<UpgradeBarUI>(levels => (levels.upgradeType, levels.inactiveColor) = (type, Theme.MutedText));

        var socket = row.AddBox("Socket").Sized(ButtonWidth, ButtonHeight).Anchor(Alignment.Right, Inset);
        // Both labels are added before the button so that it covers them. UpgradeLevelLabel
        // subscribes to the menu's events as it wakes, so its menu has to be set while it is being
        // added.
        socket.AddLabel("LEVEL", GarageScreen.SmallText, Theme.MutedText).Anchor(Alignment.Top);
        socket.AddLabel("", Theme.ButtonTextSize, Theme.Accent).Band(Alignment.Bottom, 42).SceneObject
            .Add<UpgradeLevelLabel>(label => (label.Menu, label.Upgrade) = (menu, type));
        return AddButton(socket, name);
    }

    /// <summary>Green and free; the ad style lays a blue face over that.</summary>
    private static ViziroButton AddButton(UiRect socket, string name)
    {
        var face = socket.AddButtonFace(name, ButtonStyle.Success).Stretch();
        Inscribe(face, Icon.Upgrade, "FREE", Theme.Text);
        var button = face.MakeButton<ViziroButton>().Styled();
        // Styled() has already put a child of this name on the front. It is destroyed at once, not
        // later, so that a lookup by name finds only the replacement made next.
        button.stylingFront!.Transform.Child(DerbyGameMenuUI.AdStyle)!.SceneObject.DestroyNow();
        var adFace = button.stylingFront.AddImage(DerbyGameMenuUI.AdStyle, Shapes.Raised, Theme.Blue).Stretch().Hidden();
        Inscribe(adFace, Icon.Video, "AD", Theme.Ink);
        return button;

        static void Inscribe(UiImage face, Icon icon, string text, Color ink)
        {
            var content = face.AddBox("Content").Stretch(0, Shapes.Lip, 0, 0).Row(spacing: 6);
            content.AddIcon(icon, 28, ink);
            content.AddLabel(text, Theme.CaptionSize, ink);
        }
    }

    private static void AddFirstUpgradeHint(ViziroButton button)
    {
        const float Width = 350;
        // The negative inset pushes the hint out past the button's right edge: 350 + 48 puts its
        // near end 48 away, with the arrow pointing back. As a child of the button it disappears
        // along with it.
        var hint = button.AddBox("Hint").Sized(Width, 60).Anchor(Alignment.Right, -Width - 48);
        hint.SceneObject.Add<SkarvelUpgradeHint>();
        var bubble = hint.AddPill("Bubble", Theme.Text).Sized(Width, 60).Row(spacing: 10);
        bubble.AddIcon(Icon.ArrowLeft, 32, Theme.Ink);
        bubble.AddLabel("Pick your free upgrade", Theme.CaptionSize, Theme.Ink);
        // The empty path means the player's own object. The clip writes absolute positions around
        // zero, so it runs on the bubble; on the hint itself it would overwrite the anchored
        // place.
        var nudge = new MotionClip("Nudge", PlayWrap.Loop)
            .Animate("", Properties.AnchoredPosition, Ease.InOut, (0, Vector2.Zero), (0.5f, new Vector2(14, 0)), (1, Vector2.Zero));
        bubble.SceneObject.Add<ClipPlayer>(player => (player.DefaultClip, player.PlayOnEnable) = (nudge, true));
    }
}
