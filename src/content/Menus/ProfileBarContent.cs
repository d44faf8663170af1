/*
 * Builds the player's profile bar and the notice of a fitted upgrade as library templates, and a
 * compact bar that a menu adds directly to itself. The large and the compact bar get their level,
 * coin and diamond chips from AddChip and hand the resulting texts to their own component.
 * Register must have run before Template or the notifier's path is looked up.
 */
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Menus;

/// <summary>The profile bar along the top edge: the menu's title on the left; level, coins and diamonds on the right.</summary>
public static class ProfileBarContent
{
    /// <summary>
    /// Both paths serve as keys twice, for registering the template and for requiring it, so they
    /// are shared as constants.
    /// </summary>
    public const string Path = "UI/ProfileBar";
    public const string NotifierPath = "UI/UpgradeInstalledNotifier";

    private const float Height = 88;
    private const float ChipWidth = 220;
    private const float SmallHeight = 64;
    private const float SmallChipWidth = 170;

    /// <summary>
    /// Looked up at each read and not stored in a field, so touching this class before registration
    /// does no harm.
    /// </summary>
    public static SceneObject Template => Library.Require<SceneObject>(Path);

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Template(Path, Build);
        catalogue.Template(NotifierPath, BuildNotifier);
    }

    /// <summary>The compact bar, a row of the same chips in a smaller size, for a menu that hides the large one.</summary>
    internal static UiRect AddSmallProfileBar(this SceneEntity parent)
    {
        var row = parent.AddBox("Profile").Row(Theme.Gap, fit: Fit.Both);
        var level = AddChip(row, Icon.Star, Theme.Accent, SmallChipWidth, SmallHeight);
        var coins = AddChip(row, Icon.Coin, null, SmallChipWidth, SmallHeight);
        var diamonds = AddChip(row, Icon.Diamond, null, SmallChipWidth, SmallHeight);
        // The component receives the shop button and also its scene object, which lets it switch
        // the whole button on or off.
        var shop = row.AddIconButton<HvButton>(Icon.Plus, ButtonStyle.Primary, SmallHeight);
        row.SceneObject.Add<PlayerProfileBarSmall>(bar =>
        {
            (bar.LevelText, bar.SoftCurrencyText, bar.HardCurrencyText) = (level, coins, diamonds);
            (bar.ShopButton, bar.ShopButtonRoot) = (shop, shop.SceneObject);
        });
        return row;
    }

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Ui;
        var rect = UiRect.Of(root);
        var bar = rect.AddBox("Bar").Band(Alignment.Top, Height, Theme.Margin, Theme.Margin);
        var chips = bar.AddRow("Chips", Theme.Gap, Alignment.Right).Anchor(Alignment.Right);
        var title = chips.AddImage("Title").Sized(Height - 16);
        // No picture is given here, so the image stays disabled and no blank square of 88 - 16 =
        // 72 shows in the row.
        title.Enabled = false;
        var level = AddChip(chips, Icon.Star, Theme.Accent, ChipWidth, Height - 16);
        var coins = AddChip(chips, Icon.Coin, null, ChipWidth, Height - 16);
        var diamonds = AddChip(chips, Icon.Diamond, null, ChipWidth, Height - 16);
        var shop = chips.AddIconButton(Icon.Plus, ButtonStyle.Primary, Height - 8);
        // Reaches 24 beyond the button on every side. Moving it to the front of the child list has
        // it drawn before the button's icon and thus behind it.
        var glow = shop.AddImage("Glow", Shapes.Glow, Theme.Accent.WithAlpha(0.5f)).Stretch(-24).SceneObject;
        glow.Transform.MoveToFirst();
        root.Add<PlayerProfileBar>(profile =>
        {
            (profile.TitleImage, profile.XpText, profile.DollarsText, profile.DiamondsText) = (title, level, coins, diamonds);
            (profile.BuyCurrencyButton, profile.BuyCurrencyButtonGlow) = (shop, glow);
        });
    }

    /// <summary>A card at the top right that slides in from above the window.</summary>
    private static void BuildNotifier(SceneObject root)
    {
        root.Layer = Layers.Ui;
        // The distance from the top is the large bar's margin and height plus a gap, so the card
        // comes to rest below that bar.
        var card = UiRect.Of(root).AddCard("Notice", Theme.Panel).Row(Theme.Padding, fit: Fit.Both).Padded(Theme.Padding, Theme.Gap)
            .Anchor(Alignment.Top, 0, Theme.Margin + Height + Theme.Gap);
        card.AddIcon(Icon.Check, 56, Theme.Accent);
        card.AddLabel("Upgrade fitted!", Theme.ButtonTextSize);
        // Faded out as well, or its shadow would peek in over the window's top edge while it waits.
        var slide = card.AddSlide();
        slide.Fade = true;
        root.Add<UpgradeInstalledNotifier>(notifier => notifier.SlidePanel = slide);
    }

    /// <summary>
    /// Returns the number's text, which starts at 0. Sizes follow the height: a chip of 72 has an
    /// icon of 43.2, and its text gets 220 - 79.2 = 140.8 of the width.
    /// </summary>
    private static UiText AddChip(UiRect row, Icon icon, Color? color, float width, float height)
    {
        var chip = row.AddPill(icon.ToString(), Theme.Glass).Sized(width, height).Row(Theme.Grid, fit: Fit.None);
        chip.AddIcon(icon, height * 0.6f, color);
        // The limit is 88 - 16 = 72, the height of the large bar's chips: those use the button
        // text size, and the compact ones at 64 the body size. Changing Height moves this limit
        // along with the large chips.
        return chip.AddLabel("0", height < Height - 16 ? Theme.BodySize : Theme.ButtonTextSize).Wide(width - (height * 1.1f));
    }
}
