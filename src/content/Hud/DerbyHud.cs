/*
 * Builds the widgets of the derby HUD in code and hands the ones that change during play to the
 * fields of DerbyHudPart. Build sets up the car's corner first, then the top right corner, the
 * notice, the banner, the minimap and the markers, and ends with one pass that gives the visuals
 * their drawing order. The race, destruction and endless standings are laid over one another at
 * one spot, each with its own root or text for the HUD to switch. Positions count from a corner or
 * from the parent's middle, with y growing upward, so places below the top edge are negative.
 */
using System;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui;
using Tarnwick.Gui.Hud;
using Tarnwick.Gui.Hud.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Hud;

/// <summary>
/// The derby HUD: the car's state top left, the banner in the middle, and the standing, the buttons and the map top right.
/// </summary>
internal static class DerbyHud
{
    /// <summary>Plates go over the rivals' markers, and all texts over the plates, which makes one draw of each.</summary>
    public const int PlateOrder = 1, TextOrder = 2;

    /// <summary>
    /// The minimap's dock and the strips under the standing are also measured from this height, so
    /// a change here moves them too.
    /// </summary>
    private const float RowHeight = 112;
    /// <summary>
    /// The top row hangs one margin below the window's edge, so its middle lies a margin and 56
    /// units down.
    /// </summary>
    private const float RowMiddle = -Theme.Margin - (RowHeight / 2);
    private const float ButtonSize = 88;
    private const float StandingWidth = 304;
    private const float FigureSize = 60;
    private const float CaptionSize = 21;
    private const float CaptionY = 32, FigureY = -14;
    private const int BoostSlots = 3;

    /// <summary>Registration starts at the second. None is dark or white, like a wreck or the player.</summary>
    private static readonly uint[] ArrowColors = [0xE5483B, 0xFFC61A, 0x5FD96E, 0x3DB8F5, 0xFF5A4D, 0xC77DFF, 0xFF8A24, 0x3FE0CB];

    /// <summary>
    /// The sorting pass must stay last: a visual added after it would keep whatever order it was
    /// made with.
    /// </summary>
    public static void Build(DerbyHudPart hud)
    {
        AddCarState(hud, hud.AddWidgetCorner("Car", Alignment.TopLeft));

        var right = hud.AddWidgetCorner("Match", Alignment.TopRight);
        hud.ButtonPause = AddPauseButton(right);
        hud.ButtonSwitchCamera = AddCornerButton(right, Icon.Camera, column: 1);
        AddKeyCap(hud.ButtonSwitchCamera, DerbyHudPart.SwitchCameraKey.ToString());
        // The standing's right edge lies past two button columns of 88 plus a gap each, and half
        // of its 304 units, 152, leads on to its middle.
        var standing = right.AddWidgetGroup("Standing")
            .Put(-Theme.Margin - (2 * (ButtonSize + Theme.Gap)) - (StandingWidth / 2), RowMiddle);
        AddRace(hud, standing);
        AddDestruction(hud, standing);
        AddEndless(hud, standing);

        hud.NotificationSmashAll = hud.AddWidgetCorner("Notice", Alignment.Top).AddWidgetPicture("Smash all", HudPictures.SmashAll)
            .Put(0, RowMiddle);
        // The notice starts fully transparent rather than switched off, so it shows once something
        // raises its alpha.
        hud.NotificationSmashAll.Color = Color.White.WithAlpha(0);
        hud.CollisionFeedbackDisplay = AddBanner(hud);
        hud.Minimap = hud.AddWidgetGroup("Minimap").Add<Minimap>(ConfigureMinimap);
        // The dock starts one gap below the row, and its strip height repeats the drop of
        // AddStrip: the strip's height plus one grid step. It reads the HUD's destruction root and
        // minimap on late frames, so both have to be set.
        hud.Minimap.SceneObject.Add<MinimapDock>(dock =>
            (dock.Hud, dock.Top, dock.StripHeight) = (hud, Theme.Margin + RowHeight + Theme.Gap, Theme.FieldHeight + Theme.Grid));
        hud.CarHealthIndicator = hud.AddWidgetGroup("Markers").Add<CarHealthIndicator>(markers => markers.VerticalOffset = 2);

        // Inactive children are included because parts that start switched off need their order as
        // well.
        foreach (var visual in hud.AllInChildren<Visual>(includeInactive: true))
        {
            visual.SortingOrder = visual is WorldText ? TextOrder : PlateOrder;
        }
    }

    /// <summary>
    /// The main HUD's builder calls this too, and there Build's sorting pass does not follow. The
    /// caller has to store the returned button.
    /// </summary>
    public static Button AddPauseButton(SceneEntity corner)
    {
        var button = AddCornerButton(corner, Icon.Pause, column: 0);
        AddKeyCap(button, "Esc");
        return button;
    }

    /// <summary>
    /// The cap's middle lies 7 units below the button's lower edge. Measured from the row's top
    /// that is 88 + 7 = 95, and half of a 34 unit cap brings it to 112, level with the bottom of
    /// the plates.
    /// </summary>
    private static void AddKeyCap(Button button, string key) => button.AddWidgetKeyCap(key, 34).Put(0, -(ButtonSize / 2) - 7);

    /// <summary>
    /// Columns count leftward from the corner: column 0 is one margin in, and column 1 lies 88
    /// units and a gap further left.
    /// </summary>
    private static Button AddCornerButton(SceneEntity corner, Icon icon, int column) =>
        corner.AddWidgetButton(icon, ButtonStyle.Glass, ButtonSize)
            .Put(-Theme.Margin - (ButtonSize / 2) - (column * (ButtonSize + Theme.Gap)), -Theme.Margin - (ButtonSize / 2));

    private static void AddCarState(DerbyHudPart hud, SceneEntity corner)
    {
        // The bars run from 74 - 134 = -60 to 74 + 134 = 208. The plate ends at 232, which leaves
        // 24 units on the right, and the icons fit to the left of -60.
        const float Width = 464, BarWidth = 268, BarX = 74, IconX = -86, BoostSize = 64;
        var plate = corner.AddWidgetCard("Health", Width, RowHeight).Put(Theme.Margin + (Width / 2), RowMiddle);
        hud.HealthText = plate.AddWidgetText("100", 54).Put(-166, 0);
        plate.AddWidgetIcon(Icon.Heart, 36, Theme.Danger).Put(IconX, 19);
        hud.HealthBar = plate.AddWidgetBar("Health", Theme.Success, BarX, 19, BarWidth, height: 34);
        plate.AddWidgetIcon(Icon.Shield, 28, Theme.Silver).Put(IconX, -23);
        hud.ArmorBar = plate.AddWidgetBar("Armor", Theme.Blue, BarX, -23, BarWidth, height: 20);

        // Half of the plate and half of a slot, (112 + 64) / 2 = 88, plus the gap put the slots
        // just under the plate. The group's origin is the middle of the first slot, so that slot's
        // left edge lines up with the plate's.
        var boosts = corner.AddWidgetGroup("Boosts")
            .Put(Theme.Margin + (BoostSize / 2), RowMiddle - ((RowHeight + BoostSize) / 2) - Theme.Gap);
        for (var slot = 0; slot < BoostSlots; slot++)
        {
            // The disc only serves to size the slot; clearing the sprite afterwards leaves it
            // empty until a boost's picture is set.
            boosts.AddWidgetSprite("Slot", Shapes.Disc, BoostSize, BoostSize).Put(slot * (BoostSize + Theme.Grid), 0).Sprite = null;
        }

        // The bar finds its slots through their shared parent, so the loop above has to fill that
        // group with them.
        hud.BoostBar = boosts.Add<LegacyBoostBar>(bar => bar.SlotsRoot = boosts.Transform);
    }

    private static void AddRace(DerbyHudPart hud, SceneEntity standing)
    {
        const float LapX = 66;
        var plate = standing.AddWidgetCard("Race", StandingWidth, RowHeight);
        hud.RaceDetailsRoot = plate.Transform;
        hud.TextRacePosition = AddFigure(plate, "PLACE", "1", x: -86, Theme.Accent);
        plate.AddWidgetSprite("Divider", Shapes.Rounded, 3, RowHeight - 40, Color.White.WithAlpha(0.16f)).Put(-20, 0);
        // The gap between the figures leaves room for the slash, a separate muted text at the same
        // x. A text written here needs a similar gap, or the slash runs into the digits.
        hud.TextRaceLap = AddFigure(plate, "LAP", "1   3", LapX, Theme.Text);
        plate.AddWidgetText("/", 48, Theme.MutedText).Put(LapX, FigureY);

        // The strip is a child of the standing and not of the race plate, so hiding the plate
        // leaves it up; the HUD gets its own root for it.
        var time = AddStrip(standing, "Lap time", Theme.Panel);
        (hud.LapTimeRoot, hud.SpriteRendererLapTime, hud.LapTimeTargetScale) = (time.Transform, time, new Vector3(1.14f, 1.14f, 1));

        // Set from the left, so that the running digits do not shake the whole line.
        hud.TextLapTime = time.AddWidgetText("00:00.000", Theme.HeadingSize, Theme.Accent, Alignment.Left).Put(-116, 0);
    }

    private static void AddDestruction(DerbyHudPart hud, SceneEntity standing)
    {
        var plate = standing.AddWidgetGroup("Destruction");
        // MinimapDock also reads this root: while it is active the map moves up into the strip's
        // room.
        hud.DestructionDetailsRoot = plate.Transform;
        hud.TextDestructionPosition = AddCounter(plate, Icon.Car, "CARS LEFT");
    }

    /// <summary>The HUD shows or hides the wave's text alone, so its plate hangs from it.</summary>
    private static void AddEndless(DerbyHudPart hud, SceneEntity standing)
    {
        var plate = standing.AddWidgetGroup("Wave");
        hud.TextWave = AddCounter(plate, Icon.Skull, "ROUND");
        // The text leaves the group before the group is hung from it. In the other order the group
        // would become a child of its own descendant.
        hud.TextWave.Transform.SetParent(standing.Transform);
        plate.Transform.SetParent(hud.TextWave.Transform);

        var score = AddStrip(standing, "Score", Theme.Glass);
        score.AddWidgetIcon(Icon.Star, 40, Theme.Accent).Put(-116, 0);
        hud.ScoreRoot = score.Transform;
        hud.TextScore = score.AddWidgetText("0", Theme.HeadingSize, align: Alignment.Right).Put(130, 0);
        // Starts empty and sits below the strip, clear of the total.
        hud.TextScoreBuffer = score.AddWidgetText("", Theme.HeadingSize, Theme.Accent, shadow: true).Put(0, -66);
    }

    /// <summary>A low plate under the standing.</summary>
    private static SpriteVisual AddStrip(SceneEntity standing, string name, Color color) =>
        standing.AddWidgetCard(name, StandingWidth, Theme.FieldHeight, color).Put(0, -((RowHeight + Theme.FieldHeight) / 2) - Theme.Grid);

    private static WorldText AddCounter(SceneEntity parent, Icon icon, string caption)
    {
        const float Width = 248;
        // The plate is narrower than the standing, so it shifts right by (304 - 248) / 2 = 28,
        // which keeps its right edge level with the race plate's.
        var plate = parent.AddWidgetCard("Plate", Width, RowHeight).Put((StandingWidth - Width) / 2, 0);
        plate.AddWidgetIcon(icon, 68).Put(-70, 0);
        return AddFigure(plate, caption, "1", x: 44, Theme.Accent);
    }

    /// <summary>
    /// Only the figure is returned, since the caption stays as written. The x is measured from the
    /// plate's middle and shared by both, which keeps them in one column.
    /// </summary>
    private static WorldText AddFigure(SceneEntity plate, string caption, string figure, float x, Color color)
    {
        plate.AddWidgetText(caption, CaptionSize, Theme.Silver).Put(x, CaptionY);
        return plate.AddWidgetText(figure, FigureSize, color).Put(x, FigureY);
    }

    private static CollisionFeedbackDisplay AddBanner(DerbyHudPart hud)
    {
        const float Width = 372, Height = 124, TextX = -68;
        // The holder carries the display component and the face carries the scale follower with
        // the graphics, so the two work on separate objects.
        var holder = hud.AddWidgetGroup("Banner");
        var face = holder.AddWidgetGroup("Face");
        face.Add<CanvasScaleFollower>();

        var banner = holder.Add<CollisionFeedbackDisplay>();
        (banner.ViewportPosition, banner.MoveSpeed, banner.FlipSpeed, banner.IdleTime) = (new Vector3(0.5f, 0.905f, 4), 12, 20, 1.2f);
        banner.Background = face.AddWidgetCard("Background", Width, Height);
        face.AddWidgetSprite("Frame", Shapes.Frame, Width, Height, Theme.Accent);
        face.AddWidgetIcon(Icon.Coin, 84).Put(-126, 0);
        banner.TextMessage = face.AddWidgetText("", Theme.BodySize, align: Alignment.Left).Put(TextX, 32);
        face.AddWidgetText("+", FigureSize, Theme.Accent, Alignment.Left).Put(TextX, -15);
        // Aligned left and 42 units after the plus sign, so a longer sum grows to the right and
        // leaves the sign in place.
        banner.TextRewardMoney = face.AddWidgetText("0", Theme.TitleSize, Theme.Accent, Alignment.Left).Put(TextX + 42, -19);

        // Written as a figure already, so that each copy of the HUD comes with the room for it and paying a hit allocates nothing.
        banner.TextRewardMoney.Write(0);
        banner.SpriteRendererWrecked = face.AddWidgetPicture("Wrecked", HudPictures.Wrecked).Put(130, -72).Turned(7).Hidden();
        return banner;
    }

    /// <summary>
    /// Sets the look only; MinimapDock works out the map's position and size from the window's
    /// shape.
    /// </summary>
    private static void ConfigureMinimap(Minimap map)
    {
        // Small enough that a car against an arena's wall keeps its arrow on the map, whose glass reaches past the wall.
        (map.ViewportAnchor, map.ArrowScale) = (Vector2.UnitX, new Vector3(0.24f));
        (map.ArrowSprite, map.SortingOrder, map.LevelSize) = (HudMarkers.Arrow, PlateOrder, new Vector3(100, 0, 100));
        map.Colors = Array.ConvertAll(ArrowColors, rgb => Color.Hex(rgb));
    }
}
