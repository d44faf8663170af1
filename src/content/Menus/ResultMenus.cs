/*
 * Builds the two result menus of an arcade match and paints the pictures they need. The first
 * shows a rosette for the place, or a banner for a disqualified player, above a bar of three
 * stars; the second lists the sums beside the ranking. The painting properties go through the art
 * cache under keys that start with this class's name, so each picture is made once and shared
 * between builds. Texts and counts are left blank or at zero for the menus to fill.
 */
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Menus;

/// <summary>
/// The two result screens of an arcade match, in sprite widgets: the place with its stars, then the sums and the ranking. Every
/// match builds them and only an arcade match opens them, so their pictures are painted when first drawn.
/// </summary>
internal static class ResultMenus
{
    /// <summary>
    /// Must not exceed the number of Ordinals, since Badge reads the entry at place - 1 for every
    /// place from 1 to this one.
    /// </summary>
    private const int Places = 6;
    private const int BadgeSize = 512;
    private const float StarSize = 120;
    private const float RankingStep = 52;

    private static readonly string[] Ordinals = ["1st", "2nd", "3rd", "4th", "5th", "6th"];

    public static void Register(Catalogue catalogue)
    {
        catalogue.LegacyMenu<EndPositionMenu>(BuildEndPosition);
        catalogue.LegacyMenu<GeneralGameOverMenu>(BuildGameOver);
    }

    /// <summary>
    /// Places 4 to 6 share steel, the same metal as the rosette of a retired player.
    /// </summary>
    private static Color MetalOf(int place) => place switch
    {
        1 => Theme.Accent,
        2 => Theme.Silver,
        3 => Theme.Bronze,
        _ => Theme.Steel,
    };

    /// <summary>A rosette in the metal of the place, with the place written on it.</summary>
    private static Sprite Badge(int place) => Rosette(place, MetalOf(place), Ordinals[place - 1], 130);

    /// <summary>A rosette in plain steel, for a player who retired.</summary>
    private static Sprite Retired => Rosette("retired", Theme.Steel, "RETIRED", 62);

    /// <param name="textSize">Pixels; the rosette's face is 320 across.</param>
    private static Sprite Rosette(object key, Color metal, string text, float textSize) => ArtCache.Get((nameof(ResultMenus), key), () =>
        Painter.SpriteOnDemand(BadgeSize, BadgeSize, painter =>
        {
            // Moves the origin to the centre at 256, 256 until the callback ends, so the shapes
            // are given around zero. The largest star reaches 246 of the 256 available, and the
            // shadow, 236 plus its shift of 10, goes equally far down.
            using var middle = painter.Moved(BadgeSize / 2f, BadgeSize / 2f);
            painter.Circle(0, 10, 236, Brush.Solid(Color.Black.WithAlpha(0.4f)).Blurred(8))
                .Star(0, 0, 246, metal.Shaded(0.7f), 28, waist: 0.88f)
                .Circle(0, 0, 190, Brush.Linear(new Vector2(0, -190), new Vector2(0, 190), metal, metal.Shaded(0.78f)))
                .Circle(0, 0, 160, Brush.Stroke(Theme.Ink.WithAlpha(0.35f), 6))
                .Text(text, 0, 6, textSize, Theme.Ink, maxWidth: 300);
        }));

    /// <summary>
    /// The banner is inset by 8 on each side, 496 by 144 in a picture of 512 by 160, which leaves
    /// room for the outer half of the stroke of 6.
    /// </summary>
    private static Sprite Disqualified => ArtCache.Get((nameof(ResultMenus), "out"), () =>
        Painter.SpriteOnDemand(BadgeSize, 160, painter => painter
            .Rect(8, 8, BadgeSize - 16, 144, Theme.Danger, radius: 28)
            .Rect(8, 8, BadgeSize - 16, 144, Brush.Stroke(Theme.Ink, 6), radius: 28)
            .Text("OUT OF THE MONEY", BadgeSize / 2f, 80, 52, Theme.Text, maxWidth: BadgeSize - 60)));

    /// <summary>
    /// A radius of 120 around 128 spans 8 to 248, the same stretch the gradient covers. The shadow
    /// sits 8 lower.
    /// </summary>
    private static Sprite Star => ArtCache.Get((nameof(ResultMenus), "star"), () =>
        Painter.SpriteOnDemand(256, 256, painter => painter
            .Star(128, 136, 120, Brush.Solid(Color.Black.WithAlpha(0.35f)).Blurred(4))
            .Star(128, 128, 120, Brush.Linear(new Vector2(0, 8), new Vector2(0, 248), Theme.Accent, Theme.Orange))
            .Star(128, 128, 120, Brush.Stroke(Theme.Ink.WithAlpha(0.4f), 6))));

    private static void BuildEndPosition(EndPositionMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose, menu.Title) = (true, false, "Result");
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.55f));
        menu.AddWidgetCard("Plate", 760, 820, Theme.Panel).Put(0, 0);
        // Starts with the menu's own heading for a finished match, so that wording is kept in the
        // menu and not here.
        menu.TextHeading = menu.AddWidgetText(menu.FinishedHeading, Theme.HeadingSize, Theme.MutedText).Put(0, 330);
        menu.RetiredSprite = Retired;
        // Ordered by place, so place n is found at index n - 1. The six sprites are created now
        // but painted on demand.
        menu.EndPositionSprites = [.. Enumerable.Range(1, Places).Select(Badge)];
        menu.SpriteEndPosition = menu.AddWidgetSprite("Place", menu.EndPositionSprites[0], 360, 360).Put(0, 90);
        // Lies on the same line as the stars, at -170, and starts switched off; showing it over
        // visible stars would cover them.
        menu.SpriteDisqualificationPosition = menu.AddWidgetSprite("Out", Disqualified, 480, 150).Put(0, -170);
        menu.SpriteDisqualificationPosition.SceneObject.Active = false;

        var stars = menu.AddWidgetGroup("Stars");
        // The group is shifted left by one step of 120 + 10, so its three sockets at 0, 130 and
        // 260 end up at -130, 0 and 130, centred on the plate.
        stars.Put(-StarSize - 10, -170);
        menu.StarsRoot = stars.Transform;
        for (var socket = 0; socket < 3; socket++)
        {
            stars.AddWidgetIcon(Icon.Star, StarSize, Theme.Well).Put(socket * (StarSize + 10), 0);
        }

        // The bar draws its sprites at their own size, so it is scaled to the sockets' size.
        var star = Star;
        // The wanted height in world units divided by the sprite's own height, so a star becomes
        // exactly as tall as its socket.
        var scale = StarSize * Widgets.Unit / star.Size.Y;
        var bar = stars.AddWidgetGroup("Bar");
        bar.Transform.LocalScale = new Vector3(scale, scale, 1);
        menu.StarsBar = bar.Add<SegmentedBar>(segments =>
        {
            (segments.Sprite, segments.AlignChildren) = (star, true);
            // The spacing is measured inside the scaled group, so it is divided by the scale;
            // after scaling, the stars are again 130 widget units apart and each lies on its
            // socket.
            segments.ChildrenSpacing = new Vector3((StarSize + 10) * Widgets.Unit / scale, 0, 0);
        });
        menu.ButtonNext = menu.AddWidgetButton("Next", ButtonStyle.Primary, Icon.ChevronRight).Put(0, -320);
    }

    private static void BuildGameOver(GeneralGameOverMenu menu)
    {
        (menu.Title, menu.PlayerProfileBarSprite) = ("Result", Icons.Of(Icon.Trophy));
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.55f));
        menu.AddWidgetCard("Plate", 1280, 760, Theme.Panel);
        menu.AddWidgetText("Match over", Theme.TitleSize).Put(0, 300);

        // With cards 520 wide, the sums cover -560 to -40 and the ranking 40 to 560, which fits on
        // a plate of 1280.
        var sums = menu.AddWidgetGroup("Sums").Put(-300, 0);
        // The rows are 110 apart and the cards 92 high, which leaves a gap of 18 between them.
        menu.TextPosition = AddSum(sums, Icon.Podium, "Place", 170);
        menu.TextRankMoney = AddSum(sums, Icon.Trophy, "Prize", 60);
        menu.TextCrashMoney = AddSum(sums, Icon.Crash, "Crash money", -50);
        menu.TextXPGained = AddSum(sums, Icon.Star, "XP", -160);

        var ranking = menu.AddWidgetGroup("Ranking").Put(300, 0);
        ranking.AddWidgetCard("Well", 520, 480, Theme.Well).Put(0, 0);
        ranking.AddWidgetText("Ranking", Theme.ButtonTextSize, Theme.MutedText).Put(0, 200);
        // Each entry hangs 52 below the one before. Six of them run from 140 down to -120, within
        // the well's 240 either way.
        menu.RankingsRoot = ranking.AddWidgetGroup("Entries").Put(-220, 140).Add<GuiComponent>(root =>
            (root.ChildrenSpacing, root.AlignChildren) = (new Vector3(0, -RankingStep * Widgets.Unit, 0), false));
        // The pattern for the entries stands where the first one goes, but outside the entries'
        // group, so it isn't spaced as one of them. It is switched off so that its blank text
        // never shows.
        menu.RankingsEntryTemplate = ranking.AddWidgetText("", Theme.BodySize, align: Alignment.Left).Put(-220, 140);
        menu.RankingsEntryTemplate.SceneObject.Active = false;

        // The three buttons are 300 wide and 340 apart, so 40 stays free between neighbours.
        menu.ButtonRestart = menu.AddWidgetButton("Again", icon: Icon.Restart, width: 300).Put(-340, -300);
        menu.ButtonHome = menu.AddWidgetButton("Menu", icon: Icon.Home, width: 300).Put(0, -300);
        menu.ButtonNext = menu.AddWidgetButton("Missions", ButtonStyle.Primary, Icon.ChevronRight, width: 300).Put(340, -300);
    }

    /// <summary>
    /// Returns the value's text for the menu to fill. It is right-aligned at 230, 30 short of the
    /// card's edge at 260, so longer numbers grow to the left, towards the name.
    /// </summary>
    internal static WorldText AddSum(SceneObject parent, Icon icon, string name, float y)
    {
        var row = parent.AddWidgetGroup(name).Put(0, y);
        row.AddWidgetCard("Card", 520, 92, Theme.Card);
        row.AddWidgetIcon(icon, 56, Theme.Accent).Put(-210, 0);
        row.AddWidgetText(name, Theme.BodySize, Theme.MutedText, Alignment.Left).Put(-160, 0);
        return row.AddWidgetText("0", Theme.HeadingSize, align: Alignment.Right).Put(230, 0);
    }
}
