/*
 * Builds the arcade garage's two screens, choosing a car and upgrading it, and registers them
 * along with the layer of the car stage. Each build method lays out one menu and assigns the parts
 * to its fields; the helpers below make the shared pieces, such as stat bars, price boxes and
 * upgrade rows. On the upgrade screen the menu, the car selector and the upgrade chooser share one
 * stats display and refer to each other, so they are created before they are linked. Names, prices
 * and times are placeholders until the components fill them.
 */
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Gui.Menus.Garage.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Shop;

/// <summary>The arcade garage's car selection and upgrade screens, in sprite widgets over the arcade's race.</summary>
internal static class GarageMenus
{
    /// <summary>
    /// Size of the car display on the selection screen, in canvas units. The arrows and page marks
    /// are placed from its edges, so they follow when it changes: the arrows sit at 470 - 70 = 400
    /// to either side of the middle.
    /// </summary>
    private const float StageWidth = 940;
    private const float StageHeight = 600;
    private const float StatsX = 520;

    public static void Register(Catalogue catalogue)
    {
        // Declares the layer that GarageArt.AddCarDisplay looks up by name for the stage and its
        // camera's mask; both screens build such a display.
        catalogue.Layer(GarageArt.StageLayer);
        catalogue.LegacyMenu<CarSelectionMenu>(BuildCarSelection);
        catalogue.LegacyMenu<CarUpgradeMenu>(BuildUpgrades);
    }

    private static void BuildCarSelection(CarSelectionMenu menu)
    {
        (menu.Title, menu.PlayerProfileBarSprite) = ("Garage", Icons.Of(Icon.Garage));
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.6f));
        GarageArt.AddHeading(menu.SceneObject, "Garage", Icon.Garage);
        // Both pills get the same place above the stage, (-380, 450), and neither is hidden here.
        // The menu holds them in separate fields, so that it can show one without the other.
        menu.HeaderCareer = AddHeader(menu.SceneObject, "NEXT: MATCH", Icon.Flag);
        menu.HeaderEndless = AddHeader(menu.SceneObject, "NEXT: ENDLESS", Icon.Skull);
        menu.AddWidgetCard("Plate", 1800, 780, Theme.Panel).Put(0, -30);

        var stage = menu.AddWidgetGroup("Stage").Put(-380, -10);
        menu.CarDisplay = GarageArt.AddCarDisplay(stage, StageWidth, StageHeight);
        menu.TextCarName = stage.AddWidgetText("", Theme.HeadingSize, align: Alignment.Center, shadow: true).Put(0, 250);
        menu.ButtonPreviousCar = stage.AddWidgetButton(Icon.ChevronLeft).Put(-(StageWidth / 2) + 70, 0);
        menu.ButtonNextCar = stage.AddWidgetButton(Icon.ChevronRight).Put((StageWidth / 2) - 70, 0);
        var dots = stage.AddWidgetGroup("Pages").Put(0, -(StageHeight / 2) + 36);
        // The carousel sits on the same group that it uses as the root of its page indicators.
        // Both signs are the same dash at the same size, so the current page differs in colour
        // alone and the row does not shift.
        menu.Carousel = dots.Add<Carousel>(carousel =>
        {
            (carousel.PageIndicatorsRoot, carousel.IndicatorSpacing) = (dots.Transform, new Vector3(36 * Widgets.Unit, 0, 0));
            carousel.InactiveIndicatorSprite = Widgets.Sign(Icon.Minus, 24, Theme.Steel);
            carousel.ActiveIndicatorSprite = Widgets.Sign(Icon.Minus, 24, Theme.Accent);
        });

        var stats = menu.AddWidgetGroup("Stats").Put(StatsX, 0);
        stats.AddWidgetText("STATS", Theme.ButtonTextSize, Theme.Text, Alignment.Left).Put(-220, 280);
        menu.CarStatsDisplay = AddStats(stats, 170);

        // The price box and the upgrade button share one place under the stat bars, so they would
        // overlap if both showed. The bars stand at 170, 70, -30 and -130, which makes -230 the
        // next step down.
        menu.PriceBox = AddPriceBox(menu.SceneObject, StatsX, -230);
        menu.ButtonUpgrade = menu.AddWidgetButton("Upgrade", icon: Icon.Wrench, width: 440).Put(StatsX, -230);
        menu.ButtonBack = menu.AddWidgetButton("Back", icon: Icon.Back, width: 300).Put(-700, -480);
        menu.ButtonNext = menu.AddWidgetButton("Next", ButtonStyle.Primary, Icon.ChevronRight, width: 300).Put(700, -480);
    }

    private static void BuildUpgrades(CarUpgradeMenu menu)
    {
        (menu.Title, menu.PlayerProfileBarSprite) = ("Upgrades", Icons.Of(Icon.Wrench));
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.6f));
        GarageArt.AddHeading(menu.SceneObject, "Upgrades", Icon.Wrench);
        menu.AddWidgetCard("Plate", 1840, 800, Theme.Panel).Put(0, -30);

        // Positions below are relative to this group, so the display, the name and the arrows move
        // together when it is moved.
        var left = menu.AddWidgetGroup("Car").Put(-560, 110);
        var selector = left.Add<CarSelector>();
        selector.CarDisplay = GarageArt.AddCarDisplay(left, 660, 420);
        selector.TextCarName = left.AddWidgetText("", Theme.ButtonTextSize, align: Alignment.Center, shadow: true).Put(0, 172);
        selector.ButtonPrevious = left.AddWidgetButton(Icon.ChevronLeft, size: 72).Put(-280, 0);
        selector.ButtonNext = left.AddWidgetButton(Icon.ChevronRight, size: 72).Put(280, 0);
        menu.CarSelector = selector;

        var stats = menu.AddWidgetGroup("Stats").Put(-560, -140);
        // The tighter step of 68 puts the four bars at 0, -68, -136 and -204 below the smaller car
        // display. The one display is then shared with the selector and the chooser, so whichever
        // of them updates it changes the same bars.
        menu.CarStatsDisplay = AddStats(stats, 0, step: 68);
        selector.CarStatsDisplay = menu.CarStatsDisplay;

        var upgrades = menu.AddWidgetGroup("Upgrade selector").Put(0, 0);
        var chooser = upgrades.Add<CarUpgradeSelector>();
        (chooser.CarStatsDisplay, chooser.CarSelector) = (menu.CarStatsDisplay, selector);
        // Closes the circle: the chooser already knows the selector, and now the selector and the
        // menu know the chooser. Both components must exist by this point.
        selector.CarUpgradeSelector = menu.CarUpgradeSelector = chooser;
        // The button template, the two frames, the two badges and the timer sit in a group that is
        // itself visible, so each helper deactivates what it makes.
        chooser.UpgradeButtonPrefab = UpgradeButton(upgrades);
        chooser.BorderGlow = Frame(upgrades, "Selection frame", Theme.Accent);
        chooser.BorderGlowSelected = Frame(upgrades, "Worn frame", Theme.Success);
        chooser.UpgradeSlotPurchasable = Badge(upgrades, "Purchasable", Icon.Cart, Theme.Steel);
        chooser.UpgradeSlotPurchased = Badge(upgrades, "Purchased", Icon.Check, Theme.Success);
        chooser.PaywallTimer = Timer(upgrades);

        (chooser.EngineUpgrades, var engine) = Row(upgrades, chooser, "Engine", Icon.Engine, 330);
        (chooser.WheelUpgrades, var wheels) = Row(upgrades, chooser, "Wheels", Icon.Tyre, 210);
        (chooser.ArmorUpgrades, var armour) = Row(upgrades, chooser, "Armour", Icon.Shield, 90);
        (chooser.BrakeUpgrades, var brakes) = Row(upgrades, chooser, "Brakes", Icon.BrakeDisc, -30);
        (chooser.SkinUpgrades, var paint) = Row(upgrades, chooser, "Paint", Icon.SprayCan, -150);
        // Same order as the rows from top to bottom, which stand 120 apart from 330 down to -150.
        // A new row has to be added here as well as above.
        chooser.ButtonRootGroups = [engine, wheels, armour, brakes, paint];

        // The menu and the chooser get the same box, so there is one place on the screen for
        // buying.
        menu.BuyBox = chooser.BuyBox = AddBuyBox(menu.SceneObject);
        var overlay = menu.AddWidgetGroup("Buy car");
        // The cover spans x from -250 to 910 and y from -190 to 370, which takes in the five rows
        // and their captions but ends above the buy box. At 0.96 alpha the rows stay faintly
        // visible.
        overlay.AddWidgetCard("Cover", 1160, 560, Theme.Panel.WithAlpha(0.96f)).Put(330, 90);
        overlay.AddWidgetIcon(Icon.Lock, 96, Theme.MutedText).Put(330, 250);
        overlay.AddWidgetText("Buy this car to upgrade it", Theme.HeadingSize).Put(330, 130);
        menu.BuyCarOverlay = overlay.Transform;
        menu.BuyCarPriceBox = AddPriceBox(overlay, 330, -20);

        menu.ButtonBack = menu.AddWidgetButton("Back", icon: Icon.Back, width: 300).Put(-700, -480);
        menu.ButtonShop = menu.AddWidgetButton("Store", icon: Icon.Cart, width: 300).Put(-360, -480);
        menu.ButtonNext = menu.AddWidgetButton("Missions", ButtonStyle.Primary, Icon.ChevronRight, width: 320).Put(700, -480);
    }

    private static SpriteVisual AddHeader(SceneObject menu, string text, Icon icon)
    {
        // The text is also the object's name, so changing the wording renames the object.
        var pill = menu.AddWidgetSprite(text, Shapes.Pill, 340, 60, Theme.Danger).Put(-380, 450);
        pill.AddWidgetIcon(icon, 36, Theme.Text).Put(-130, 2);
        pill.AddWidgetText(text, Theme.CaptionSize + 4).Put(20, 2);
        return pill;
    }

    /// <summary>
    /// Puts the stats component on the parent itself and stacks four bars downwards from top, one
    /// step apart. The captions differ from the field names: BarHealth is labelled "Armour",
    /// BarSpeed "Engine" and BarControl "Handling". The bars start out green, and the component
    /// gets all three colours to choose from.
    /// </summary>
    private static CarStatsDisplay AddStats(SceneObject parent, float top, float step = 100)
    {
        var stats = parent.Add<CarStatsDisplay>();
        stats.BarHealth = GarageArt.AddStatBar(parent, "Armour", Icon.Shield, 20, top);
        stats.BarSpeed = GarageArt.AddStatBar(parent, "Engine", Icon.Engine, 20, top - step);
        stats.BarControl = GarageArt.AddStatBar(parent, "Handling", Icon.SteeringWheel, 20, top - (2 * step));
        stats.BarBrakes = GarageArt.AddStatBar(parent, "Brakes", Icon.BrakeDisc, 20, top - (3 * step));
        (stats.SpriteBarGreen, stats.SpriteBarYellow, stats.SpriteBarRed) = (GarageArt.SegmentGreen, GarageArt.SegmentYellow, GarageArt.SegmentRed);
        return stats;
    }

    /// <summary>A coin price and a diamond price, each a button that pays it.</summary>
    private static PriceBox AddPriceBox(SceneObject parent, float x, float y)
    {
        var group = parent.AddWidgetGroup("Price box").Put(x, y);
        var box = group.Add<PriceBox>();
        // The entries are 220 wide with their middles at -120 and 120, which leaves a gap of 20
        // between them and makes the box 460 wide.
        box.BoxCoins = PriceEntry(group, Icon.Coin, -120);
        box.BoxVC = PriceEntry(group, Icon.Diamond, 120);
        return box;
    }

    private static PriceBox.PriceBoxEntry PriceEntry(SceneObject parent, Icon icon, float x)
    {
        var face = parent.AddWidgetButtonFace($"Buy {icon}", ButtonStyle.Primary, 220, Theme.ButtonHeight).Put(x, 0);
        face.AddWidgetIcon(icon, 44).Put(-66, 4);
        var price = face.AddWidgetText("0", Theme.ButtonTextSize, Theme.Ink, Alignment.Left).Put(-36, 4);
        var button = face.MakeWidgetButton<Button>();
        // Root is the whole button face, so a currency that does not apply can be hidden together
        // with its icon, price and button.
        return new PriceBox.PriceBoxEntry { Root = face.Transform, TextMesh = price, Button = button };
    }

    /// <summary>
    /// Makes one category's row and returns its button root twice: alone, for the chooser's own
    /// field, and inside the UpgradeGroup with the name and the timer's place. No buttons are made
    /// here; the root starts empty.
    /// </summary>
    private static (Transform Root, UpgradeGroup Group) Row(SceneObject parent, CarUpgradeSelector chooser, string name, Icon icon, float y)
    {
        var row = parent.AddWidgetGroup(name).Put(-190, y);
        row.AddWidgetIcon(icon, 44, Theme.Accent).Put(0, 0);
        row.AddWidgetText(name.ToUpperInvariant(), Theme.CaptionSize, Theme.MutedText).Put(0, -40);
        var buttons = row.AddWidgetGroup("Buttons").Put(90, 0);
        // Buttons are 74 wide and spaced 84 apart, which leaves 10 between neighbours. The 86-wide
        // selection frame reaches 6 past a button on each side, so it fits into that gap without
        // touching the next button.
        buttons.Add<GuiComponent>(root => (root.AlignChildren, root.ChildrenSpacing) = (true, new Vector3(84 * Widgets.Unit, 0, 0)));
        // An empty group that only marks a position in the row; the timer plate is built once, in
        // Timer, and not per row.
        var timer = row.AddWidgetGroup("Timer").Put(650, 0);
        return (buttons.Transform, new UpgradeGroup { Name = name, Transforms = [buttons.Transform], TimerRoot = timer.Transform });
    }

    private static Button UpgradeButton(SceneObject parent)
    {
        var face = parent.AddWidgetButtonFace("Upgrade button", ButtonStyle.Secondary, 74, 74);
        // The picture is left without a sprite of its own for the upgrade; it is raised by 3 units
        // from the middle of the face.
        face.AddWidgetSprite("Icon", Shapes.Rounded, 50, 50).Put(0, 3);
        var button = face.MakeWidgetButton<Button>();
        face.SceneObject.Active = false;
        return button;
    }

    private static SceneObject Frame(SceneObject parent, string name, Color color)
    {
        var frame = parent.AddWidgetSprite(name, Shapes.Frame, 86, 86, color);
        frame.SceneObject.Active = false;
        return frame.SceneObject;
    }

    private static SceneObject Badge(SceneObject parent, string name, Icon icon, Color color)
    {
        // The disc is centred at (28, -28) and reaches from 14 to 42, so on a 74-wide button,
        // whose edge is at 37, it sticks out 5 units over the lower right corner.
        var badge = parent.AddWidgetSprite(name, Shapes.Disc, 28, 28, color).Put(28, -28);
        badge.AddWidgetIcon(icon, 20, Theme.Text);
        // Changes the depth alone and keeps the x and y that Put has set, so it has to come after
        // Put. The offset keeps the badge out of the plane of the button it marks.
        badge.Transform.LocalPosition = badge.Transform.LocalPosition with { Z = -0.02f };
        badge.SceneObject.Active = false;
        return badge.SceneObject;
    }

    private static PaywallTimer Timer(SceneObject parent)
    {
        var plate = parent.AddWidgetCard("Timer", 340, 80, Theme.Well);
        var timer = plate.SceneObject.Add<PaywallTimer>();
        timer.IconRenderer = plate.AddWidgetSprite("Icon", Shapes.Rounded, 44, 44).Put(-136, 0);
        plate.AddWidgetIcon(Icon.Clock, 26, Theme.Accent).Put(-92, 0);
        timer.TextTimeLeft = plate.AddWidgetText("", Theme.CaptionSize + 2, align: Alignment.Left).Put(-74, 0);
        // A button of its own within the plate: it spans 58 to 162, inside the plate's right edge
        // at 170. Its price text stays empty until the timer sets it.
        var skip = plate.AddWidgetButtonFace("Skip", ButtonStyle.Primary, 104, 60).Put(110, 0);
        skip.AddWidgetIcon(Icon.Diamond, 28).Put(-22, 3);
        timer.TextSkipPrice = skip.AddWidgetText("", Theme.BodySize, Theme.Ink, Alignment.Left).Put(-4, 3);
        timer.ButtonAvertPaywall = skip.MakeWidgetButton<Button>();
        plate.SceneObject.Active = false;
        return timer;
    }

    private static BuyBox AddBuyBox(SceneObject parent)
    {
        var group = parent.AddWidgetGroup("Buy box").Put(330, -310);
        var box = group.Add<BuyBox>();
        group.AddWidgetCard("Plate", 1160, 120, Theme.Card);

        // The small and large layouts lie over each other on the same plate, each in its own
        // group, so that a display mode can be switched by its root. Only the small one has a
        // clock and a time.
        var small = group.AddWidgetGroup("Small");
        var name = small.AddWidgetText("", Theme.ButtonTextSize, align: Alignment.Left).Put(-540, 16);
        small.AddWidgetIcon(Icon.Clock, 28, Theme.MutedText).Put(-526, -28);
        var time = small.AddWidgetText("", Theme.CaptionSize, Theme.MutedText, Alignment.Left).Put(-500, -28);
        small.AddWidgetIcon(Icon.Coin, 44).Put(140, 0);
        var price = small.AddWidgetText("", Theme.HeadingSize, align: Alignment.Left).Put(176, 0);

        var large = group.AddWidgetGroup("Large");
        var largeName = large.AddWidgetText("", Theme.ButtonTextSize, align: Alignment.Left).Put(-540, 0);
        large.AddWidgetIcon(Icon.Check, 40, Theme.Success).Put(140, 0);
        var owned = large.AddWidgetText("", Theme.ButtonTextSize, Theme.Success, Alignment.Left).Put(176, 0);

        // Ties each mode to its layout. None has no root and no texts, so code that reads a
        // display must allow for null there. In LargeVertical the price field points to the green
        // text after the check mark, and there is no paywall text.
        box.Displays =
        [
            new BuyBox.BuyBoxDisplay { DisplayMode = BuyBox.DisplayMode.None },
            new BuyBox.BuyBoxDisplay
            {
                DisplayMode = BuyBox.DisplayMode.Small, Root = small.Transform, TextName = name, TextPrice = price, TextPaywall = time,
            },
            new BuyBox.BuyBoxDisplay
            {
                DisplayMode = BuyBox.DisplayMode.LargeVertical, Root = large.Transform, TextName = largeName, TextPrice = owned,
            },
        ];
        // The buy button belongs to the box and not to either layout, so switching layouts does
        // not hide it. It spans 320 to 560, inside the plate's edge at 580.
        box.ButtonBuy = group.AddWidgetButton("Buy", ButtonStyle.Primary, Icon.Cart, width: 240).Put(440, 0);
        return box;
    }
}
