/*
 * Builds the four legacy menus of endless mode as trees of widgets. Register gives the catalogue
 * one build method for each menu type. Such a method receives the menu, sets how it answers the
 * back button, lays out its widgets at fixed canvas positions and stores those that the menu has
 * to read or change in the menu's own fields. The texts, colours and hidden objects set here are
 * only the starting state. The menu for cutscenes also carries the rival card, which
 * EndlessCutscenes finds by its object name and calls while the bots roll in.
 */
using System.Numerics;
using Skarvel.Gameplay.GameModes;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Endless;

/// <summary>The screens of endless mode, in legacy widgets: the tutorial pages, a wave's result, the end of a run, the skip button.</summary>
internal static class EndlessMenus
{
    /// <summary>Canvas units from one bonus line to the next; the menu steps its lines 0.39 of its own units apart.</summary>
    private const float LineStep = 74;

    /// <summary>
    /// The same step in the menu's own units. BuildWaveResult divides by it to scale the group of
    /// lines, so it has to stay equal to the step that the menu uses, or the lines drift apart or
    /// overlap.
    /// </summary>
    private const float LineUnits = 0.39f;

    /// <summary>
    /// Icon, title and text of each page of the tutorial; the last is about the leaderboard. The numbers are the mode's own, and the
    /// repair is the share that a match description gives unless it sets another.
    /// </summary>
    private static readonly (Icon Icon, string Title, string Text)[] Pages =
    [
        (Icon.Skull, "Endless", $"Round after round, {EndlessGameMode.BotsPerWave} rivals roll in\nthrough the gate. They hunt only you."),
        (Icon.Crash, "Score", $"Every hit you land scores {EndlessGameMode.ScorePerDamage} points\nfor each point of damage. "
            + $"A wreck scores {EndlessGameMode.ScorePerCarWrecked}."),
        (Icon.Star, "Bonuses",
            "Clear a round to bank its bonuses: the health\nyou kept, a quick finish, your best smash\nand the round you reached."),
        (Icon.Wrench, "Repairs", $"Between rounds your car gets back {new EndlessGameModeData().PlayerHealthRestore * 100:0}%\n"
            + "of its health and all four wheels.\nOne wreck, and the run is over."),
        (Icon.Trophy, "High scores", "Your best run goes on the high-score board\nof this computer. Beat it!"),
    ];

    public static void Register(Catalogue catalogue)
    {
        catalogue.LegacyMenu<EndlessTutorialMenu>(BuildTutorial);
        catalogue.LegacyMenu<EndlessWaveResultMenu>(BuildWaveResult);
        catalogue.LegacyMenu<EndlessGameOverMenu>(BuildGameOver);
        catalogue.LegacyMenu<CutsceneControlMenu>(BuildCutsceneControl);
    }

    private static void BuildTutorial(EndlessTutorialMenu menu)
    {
        // Escape closes the pages as Start does.
        (menu.SupportsBackButton, menu.UseBackToClose, menu.Title) = (true, true, "Endless");
        // Far larger than the plate, so that it also darkens everything around the card.
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.6f));
        menu.AddWidgetCard("Plate", 1040, 640, Theme.Panel);
        menu.AddWidgetText("HOW ENDLESS WORKS", Theme.CaptionSize + 4, Theme.Accent).Put(0, 262);
        var pages = menu.AddWidgetGroup("Pages");
        // The menu reaches the pages through this group, so each page has to be a direct child of
        // it, in the order of Pages.
        menu.TextsRoot = pages.Transform;
        foreach (var (icon, title, text) in Pages)
        {
            // The pages all lie on the same spot and none is hidden here, so only one may be shown
            // at a time.
            var page = pages.AddWidgetGroup(title);
            page.AddWidgetSprite("Badge", Shapes.Disc, 168, 168, Theme.Card).Put(0, 120);
            page.AddWidgetIcon(icon, 104, Theme.Accent).Put(0, 120);
            page.AddWidgetText(title, Theme.TitleSize).Put(0, 0);
            page.AddWidgetText(text, Theme.BodySize, Theme.MutedText).Put(0, -110);
        }

        // Takes the last child, which is the leaderboard page only as long as that page stays last
        // in Pages. A page added after it would be taken in its place.
        menu.GameServiceTexts = [pages.Transform.Children[^1]];
        menu.TextCurrentStep = menu.AddWidgetText("1/5", Theme.CaptionSize, Theme.MutedText).Put(0, -262);
        menu.ButtonBack = menu.AddWidgetButton("Back", icon: Icon.ChevronLeft, width: 260).Put(-330, -262);
        menu.ButtonNext = menu.AddWidgetButton("Next", ButtonStyle.Primary, Icon.ChevronRight, width: 260).Put(330, -262);
        // Shares its place with Next, so the two must not be shown together: Start stands in the
        // same spot once there is no further page to turn to.
        menu.ButtonStart = menu.AddWidgetButton("Start", ButtonStyle.Primary, Icon.Play, width: 260).Put(330, -262);
    }

    private static void BuildWaveResult(EndlessWaveResultMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose, menu.HidePreviousMenu) = (true, false, false);
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.45f));
        menu.AddWidgetCard("Plate", 900, 760, Theme.Panel);
        menu.TextTitle = menu.AddWidgetText("ROUND 1 CLEARED", Theme.TitleSize, Theme.Success).Put(0, 310);
        menu.TextWaveScore = AddFigure(menu, Icon.Crash, "Round score", 210, Theme.Text);

        // Room for four lines: with the first at the group's origin and the others below it, their
        // centres are at 118, 44, -30 and -104. A fifth at -178 would run into the Bonus row at
        // -196.
        var lines = menu.AddWidgetGroup("Lines").Put(0, 118);
        // Makes one step of the menu come out as LineStep: 0.39 of its units times this scale is
        // 74 * Widgets.Unit, which is 74 canvas units.
        var scale = LineStep * Widgets.Unit / LineUnits;
        lines.Transform.LocalScale = new Vector3(scale, scale, 1);
        menu.EntriesRoot = lines.Transform;
        var template = lines.AddWidgetGroup("Line");
        // Undoes the scale of the group above, so that the card and its texts keep their normal
        // size while the distance between lines stays stretched. It sits on the template itself,
        // so a copy of the line brings it along.
        template.Transform.LocalScale = new Vector3(1 / scale, 1 / scale, 1);
        template.AddWidgetCard("Card", 740, 64, Theme.Card);
        var entry = template.Add<MultiplierTextEntry>();
        entry.TextMultiplier = template.AddWidgetText("", Theme.BodySize, align: Alignment.Left).Put(-340, 0);
        entry.TextMultiplication = template.AddWidgetText("", Theme.HeadingSize, Theme.Accent, Alignment.Right).Put(340, 0);
        // The empty line is a pattern for the menu's entries and must not show up as a line
        // itself.
        template.Active = false;
        menu.MultiplierEntryTemplate = entry;

        menu.TextWaveScoreBonus = AddFigure(menu, Icon.Star, "Bonus", -196, Theme.Accent);
        menu.TextScore = AddFigure(menu, Icon.Trophy, "Total", -290, Theme.Text, Theme.TitleSize);
        // Only a face, without a label of its own, because two labels share it. It becomes a
        // button once both are on it.
        var next = menu.AddWidgetButtonFace("Next", ButtonStyle.Primary, 360, Theme.ButtonHeight).Put(0, -455);
        // Both labels lie on the same spot and are left active here, so the menu needs each in its
        // own field to show just one.
        menu.NextLabelCleared = AddNextLabel(next, "Next round");
        menu.NextLabelLast = AddNextLabel(next, "See the run");
        menu.ButtonNext = next.MakeWidgetButton<BrontalEngine.Gui.Components.Button>();
        (menu.TitleClearedColor, menu.TitleLastColor) = (Theme.Success, Theme.Danger);
        menu.ButtonClose = menu.AddWidgetButton(Icon.Close).Put(400, 330);
    }

    /// <summary>One of the two labels of the wave result's main button, as a button's own label and icon stand.</summary>
    private static SceneObject AddNextLabel(SpriteVisual face, string text)
    {
        var label = face.AddWidgetGroup(text);
        var lift = Shapes.Lip / 2;
        // Centres icon, gap and words as one block. With an icon of 40, a gap of 10 and words 200
        // wide, the block is 250 wide: the words' centre goes to 25 and the icon's to -105.
        var words = label.AddWidgetText(text, Theme.ButtonTextSize, Theme.Ink).Put((Theme.IconSize + Theme.Gap) / 2, lift);
        // The words have to exist before the icon is placed, since their measured width decides
        // where it goes. The bounds are divided by Widgets.Unit to get canvas units.
        label.AddWidgetIcon(Icon.ChevronRight, color: Theme.Ink).Put(-((words.LocalBounds.Size.X / Widgets.Unit) + Theme.Gap) / 2, lift);
        return label;
    }

    private static void BuildGameOver(EndlessGameOverMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose, menu.Title) = (true, false, "Endless");
        menu.PlayerProfileBarSprite = Icons.Of(Icon.Skull);
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.55f));
        menu.AddWidgetCard("Plate", 1300, 780, Theme.Panel);
        menu.AddWidgetText("RUN OVER", Theme.TitleSize, Theme.Danger).Put(0, 320);

        var left = menu.AddWidgetGroup("Run").Put(-310, 40);
        left.AddWidgetCard("Well", 560, 440, Theme.Well);
        left.AddWidgetText("Round reached", Theme.BodySize, Theme.MutedText).Put(0, 170);
        menu.TextWaveReached = left.AddWidgetText("0", 120, Theme.Accent).Put(0, 80);
        left.AddWidgetText("Score", Theme.BodySize, Theme.MutedText).Put(0, -20);
        // This is the score of the run just ended, whatever the field's name suggests: it stands
        // under the caption "Score", while the best score has its own text below.
        menu.TextHighscore = left.AddWidgetText("0", Theme.TitleSize + 12).Put(0, -86);
        var best = left.AddWidgetGroup("Best").Put(0, -170);
        best.AddWidgetIcon(Icon.Crown, 44, Theme.Accent).Put(-150, 0);
        best.AddWidgetText("Best", Theme.BodySize, Theme.MutedText, Alignment.Left).Put(-115, 0);
        menu.TextBestScore = best.AddWidgetText("0", Theme.HeadingSize, align: Alignment.Right).Put(170, 0);
        // Beside the title, where the run's figures leave room for it however many digits they have.
        var badge = menu.AddWidgetGroup("New best").Put(300, 296);
        badge.AddWidgetSprite("Pill", Shapes.Pill, 250, 60, Theme.Success);
        badge.AddWidgetText("NEW BEST!", Theme.ButtonTextSize, Theme.Ink);
        badge.Transform.LocalRotation = Rotations.Around(Vector3.UnitZ, 8);
        menu.NewBestBadge = badge;
        // Hidden until the menu shows it through NewBestBadge.
        badge.Active = false;

        var sums = menu.AddWidgetGroup("Pay").Put(310, 40);
        menu.TextRewardCrashMoney = Menus.ResultMenus.AddSum(sums, Icon.Crash, "Crash money", 150);
        menu.TextRewardWaveMoney = Menus.ResultMenus.AddSum(sums, Icon.Coin, "Round money", 40);
        menu.TextRewardXP = Menus.ResultMenus.AddSum(sums, Icon.Star, "XP", -70);
        menu.ButtonGameService = sums.AddWidgetButton("High scores", icon: Icon.Trophy, width: 520).Put(0, -175);

        // The three buttons are 300 wide and 340 apart, which leaves gaps of 40.
        menu.ButtonRestart = menu.AddWidgetButton("Again", ButtonStyle.Primary, Icon.Restart, width: 300).Put(-340, -300);
        menu.ButtonGarage = menu.AddWidgetButton("Car", icon: Icon.Car, width: 300).Put(0, -300);
        menu.ButtonMainMenu = menu.AddWidgetButton("Arcade", icon: Icon.Home, width: 300).Put(340, -300);
    }

    /// <summary>The skip button, and the card that introduces each rival as it rolls in.</summary>
    private static void BuildCutsceneControl(CutsceneControlMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose, menu.HidePreviousMenu) = (false, false, false);
        var corner = menu.AddWidgetCorner("Corner", Alignment.BottomRight);
        menu.ButtonSkip = corner.AddWidgetButton("Skip", icon: Icon.Skip).Put(-220, 84);
        corner.AddWidgetKeyCap("Esc", 36).Put(-390, 84);

        var holder = menu.AddWidgetCorner(EndlessCutscenes.RivalCard, Alignment.Left);
        // The finder in EndlessCutscenes looks for exactly this object name, and the cutscene
        // calls Present and Hide on what it finds. RivalIntroCard therefore has to sit on this
        // same object, not on the plate below it.
        holder.SceneObject.Name = EndlessCutscenes.RivalCard;
        var plate = holder.AddWidgetGroup("Plate").Put(380, -220);
        plate.AddWidgetCard("Card", 660, 200, Theme.Panel);
        plate.AddWidgetSprite("Stripe", Shapes.Rounded, 14, 168, Theme.Danger).Put(-312, 0);
        var portrait = plate.AddWidgetSprite("Portrait", Portraits.You, 172, 172).Put(-210, 6);
        var name = plate.AddWidgetText("", Theme.HeadingSize + 6, align: Alignment.Left).Put(-110, 24);
        var caption = plate.AddWidgetText("", Theme.CaptionSize, Theme.Accent, Alignment.Left).Put(-110, -36);
        holder.SceneObject.Add<RivalIntroCard>(card =>
            (card.Portrait, card.TextName, card.TextCaption, card.FallbackPortrait, card.Plate) = (portrait, name, caption, Icons.Of(Icon.Person), plate.Transform));
    }

    /// <summary>
    /// Adds a row with an icon and a name on the left and returns only the number on the right, for
    /// the caller to keep in a field of the menu. The number is aligned to its right edge at 370,
    /// so more digits grow towards the name and not off the plate.
    /// </summary>
    private static WorldText AddFigure(SceneEntity menu, Icon icon, string name, float y, Color color, float size = Theme.HeadingSize)
    {
        var row = menu.AddWidgetGroup(name).Put(0, y);
        row.AddWidgetIcon(icon, 48, Theme.Accent).Put(-340, 0);
        row.AddWidgetText(name, Theme.BodySize, Theme.MutedText, Alignment.Left).Put(-300, 0);
        return row.AddWidgetText("0", size, color, Alignment.Right).Put(370, 0);
    }
}
