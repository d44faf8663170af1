/*
 * Registers the builders of a match's HUD parts and menus with the catalogue. Larger parts have a
 * class of their own, while the small ones are built here, either in a private method or in a
 * lambda. Each builder receives its part, adds widgets to it and stores in its fields those that
 * the part works with. The sorting pass of DerbyHud does not reach these parts, so a builder here
 * sets an order itself where it needs one.
 */
using BrontalEngine.Gui.Hud;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Hud;

/// <summary>The parts of the HUD and the menus of a match.</summary>
public static class HudContent
{
    public static void Register(Catalogue catalogue)
    {
        MatchMenus.Register(catalogue);
        catalogue.LegacyHudPart<DerbyHudPart>(DerbyHud.Build);
        catalogue.CanvasHudPart<CarHudPart>(DrivingControls.Build);
        catalogue.LegacyHudPart<WheelAndPedalsHudPart>(WheelAndPedals.Build);
        catalogue.LegacyHudPart<CountdownHudPart>(BuildCountdown);
        catalogue.LegacyHudPart<MessageHudPart>(part => part.TextMedium = part.AddWidgetText("", shadow: true));
        catalogue.LegacyHudPart<ArrowHudPart>(BuildArrow);
        catalogue.LegacyHudPart<DamageAndTimeHud>(BuildDamageAndTime);
        catalogue.LegacyHudPart<MainHudPart>(
            part => part.ButtonPause = DerbyHud.AddPauseButton(part.AddWidgetCorner("Buttons", Alignment.TopRight)));
    }

    private static void BuildCountdown(CountdownHudPart part)
    {
        (part.CountSprites, part.SpriteGo) = ([HudPictures.Count(1), HudPictures.Count(2), HudPictures.Count(3)], HudPictures.Go);
        // The renderer starts without a picture, so nothing shows until one of the count's sprites
        // is set.
        part.SpriteRenderer = part.AddWidgetCorner("Middle", Alignment.Center).AddWidgetPicture("Count", null).Put(0, 215);
        part.SpriteRenderer.SortingOrder = DerbyHud.TextOrder;
    }

    private static void BuildArrow(ArrowHudPart part)
    {
        var top = part.AddWidgetCorner("Objective", Alignment.Top);
        // The dial reaches from 40 to 160 units below the top edge, and the distance at 186 clears
        // it.
        var dial = top.AddWidgetSprite("Dial", Shapes.Disc, 120, 120, Theme.Glass).Put(0, -100);

        // The pointer turns about the vertical, so the arrow leans forward in it to show every heading.
        var pointer = dial.AddWidgetGroup("Pointer");
        // The lean is on the icon and the pointer component on its parent group, so turning the
        // group does not undo the lean.
        pointer.AddWidgetIcon(Icon.ArrowUp, 88, Theme.Accent).Transform.LocalEuler = new(60, 0, 0);
        part.ObjectivePointer = pointer.Add<ObjectivePointer>();
        part.TextDistance = top.AddWidgetText("0 m", shadow: true).Put(0, -186);
    }

    private static void BuildDamageAndTime(DamageAndTimeHud part)
    {
        // The bar's 312 units leave 24 on either side of the 360 unit plate.
        var plate = part.AddWidgetCorner("Status", Alignment.Top).AddWidgetCard("Plate", 360, 120).Put(0, -100);
        part.TextCurrentTime = plate.AddWidgetText("00:00", Theme.HeadingSize).Put(0, 20);
        part.Bar = plate.AddWidgetBar("Damage", Theme.Danger, 0, -30, width: 312);
    }
}
