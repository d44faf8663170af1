/*
 * Plays the garage screen as a player would and checks what it shows: career progress, counters,
 * the league table, its menus and its layout. GarageVisit supplies After, which opens the garage
 * with a number of career levels passed and optional saved values, and the shortcuts Menu and Car.
 * A test then waits for a condition or a set time, clicks controls by their label and reads the
 * visible texts. The timed waits matter, because counters and bars are animated and the checks
 * catch them before, during and after the movement.
 */
using System.Linq;
using Orbel;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Derby.Tests.GarageVisit;

namespace Tarnwick.Derby.Tests;

public sealed class GarageScreenTests
{
    [Fact]
    public void A_newcomer_meets_the_garage_only_after_the_first_match_and_sees_that_match_counted()
    {
        using var game = CareerRoad.Launch();
        game.RunUntil(() => Scenes.Active.Name == LevelFlowContent.DerbyScene);
        // Both are captured while the garage is the active scene, so they can still be compared
        // after it has been left.
        var (garage, spot) = (Scenes.Active, Menu.carSpot);
        // Stops at whichever comes first: the scene changes, a car appears or the start button can
        // be clicked. Only the first is right for a newcomer, which the next check confirms.
        game.RunUntil(() => Scenes.Active != garage || spot.Children.Count > 0 || game.CanReach(game.FindControl(GarageScreen.Start)!));
        Assert.NotEqual(garage, Scenes.Active);

        game.RunUntil(() => Find.First<DerbyGameMode>() is { IsUnderWay: true });
        var match = DerbyGameMode.Instance!;
        // With the rivals wrecked the player finishes in front, which counts towards the top-three
        // goal. FindAll gives a separate list, so the loop does not depend on the list of
        // remaining cars while cars are being broken.
        match.RemainingCars.FindAll(car => car != match.PlayerCar).ForEach(rival => rival.VehicleDamage!.Break());
        game.ClickUi(ResultViews.Continue, timeoutSeconds: 20);
        game.RunUntilCarShows();
        var goal = Find.First<GoingProUI>()!;
        Assert.Equal("TOP3: 0/20", goal.textProgress.Text);

        // The goal keeps its old 0/20 until the progress panel has closed, and only then starts to
        // move.
        game.RunUntil(() => !Menu.rootProgress.Active);
        game.RunFor(0.5);
        // One of twenty is a fill of 0.05, so halfway through the animation it stands near 0.025.
        // After 1.1 seconds in all it has arrived exactly.
        Assert.Equal(0.025, goal.fill.Fill, tolerance: 0.003);
        game.RunFor(0.6);
        Assert.Equal(("TOP3: 1/20", 0.05f), (goal.textProgress.Text, goal.fill.Fill));
    }

    /// <summary>
    /// The number is levels passed, so 2 shows level 3 of chapter 1, 12 shows level 3 of chapter 2,
    /// and 20 ends the chapters and opens the league at match 1.
    /// </summary>
    [Theory]
    [InlineData(2, "CHAPTER 1", "Level 3/10", "NEXT: RACE", "First Lap", "Finish in the top 3", "TOP3: 2/20")]
    [InlineData(12, "CHAPTER 2", "Level 3/10", "NEXT: DEMOLITION DERBY", "Levi's Dare", "Only a win takes you through")]
    [InlineData(20, "PRO LEAGUE", "Match 1/12", "Season Opener", "TOP3: 20/20", "Championship ")]
    public void It_tells_where_the_career_stands(int levels, params string[] texts)
    {
        using var game = After(levels);
        game.RunFrames(2);

        Assert.All(texts, text => Assert.Contains(text, game.VisibleTexts));
        Assert.Equal(levels >= 20, game.Shows("Championship"));
    }

    [Fact]
    public void The_counters_cut_their_shares_short()
    {
        using var game = After(levels: 2, ("_skvstat.wins", 1), ("_skvstat.wrecked", 7));
        game.RunUntilSettled();

        // With three matches, 1/3 is 33.3 and 2/3 is 66.7 percent. The second must read 66, as
        // rounding would give 67.
        Assert.Equal(["3", "1 (33%)", "2 (66%)", "7"], [Menu.txtMatches.Text, Menu.txtWins.Text, Menu.txtTop3.Text, Menu.txtWrecks.Text]);
        Assert.True(game.Shows("1 (33%)"));
    }

    [Fact]
    public void The_league_table_has_one_row_for_each_entry()
    {
        using var game = After(levels: 21);
        game.RunUntilSettled();
        var table = Find.First<LeagueTableUI>()!;
        Assert.False(game.Shows("TOP3"));
        Assert.Equal(["1 Austin 0", "2 Isa 0", "3 Liam 0", "4 Sophia 0", "5 Mateo 0", "6 YOU 0"], Rows());

        // Player -1 is the user, 4 is Mateo, and 9 belongs to nobody the table knows.
        table.UpdateMatchData(new MatchData { results = [Scored(-1, 10), Scored(4, 5), Scored(9, 3)] });

        var rows = table.AllInChildren<LeagueTableRowUI>();
        // Six rows shrink to three. The unknown player keeps place and points but has an empty
        // name, hence the two spaces, and no icon.
        Assert.Equal(["1 YOU 10", "2 Mateo 5", "3  3"], Rows());
        Assert.Equal([table.youColor, Color.White, Color.White], rows.Select(row => row.background.Color));
        Assert.Equal([true, true, false], rows.Select(row => row.icon.SceneObject.Active));

        string[] Rows() =>
            [.. table.AllInChildren<LeagueTableRowUI>().Select(row => $"{row.textNr.Text} {row.textPlayer.Text} {row.textPoints.Text}")];
    }

    [Fact]
    public void A_new_season_empties_the_league_and_starts_a_match()
    {
        using var game = After(levels: 21);
        var league = DerbyLeagueData.FetchLeagueData();
        // Gives each match a result, which makes the season complete at 12/12. It has to be
        // committed before the relaunch, since the garage then reads it from the saved data.
        league.matches.ForEach(match => match.results = [Scored(-1, 10)]);
        DerbyLeagueData.CommitLeagueData(league);
        game.Relaunch();
        game.RunUntilCarShows();
        game.RunUntil(() => game.FindControl(GarageScreen.NewSeason) is { } button && game.CanReach(button), timeoutSeconds: 60);
        Assert.True(game.Shows("Championship 12/12") && game.Shows("Complete"));

        game.ClickUi(GarageScreen.NewSeason);
        game.RunUntil(() => Find.First<DerbyGameMode>() is not null);

        // Checked once the new match has begun, so merely starting a match does not mark it as
        // played.
        Assert.DoesNotContain(DerbyLeagueData.FetchLeagueData().matches, match => match.IsPlayed);
    }

    [Fact]
    public void The_home_button_leads_to_the_title_menu_and_Play_leads_back()
    {
        using var game = AtTheTitle();
        game.ClickUi("PLAY");
        game.RunUntilCarShows();
        game.ClickUi(GarageScreen.Start);

        game.RunUntil(() => Find.First<DerbyGameMode>() is not null);
        // Going to the title and back must not leave a second flow manager behind.
        Assert.Single(Find.All<DerbyGameFlowManager>());
    }

    [Fact]
    public void The_title_menu_asks_before_it_quits_and_Escape_closes_what_is_open_first()
    {
        using var game = AtTheTitle();
        game.ClickUi("SETTINGS");
        game.RunFor(0.5);
        Assert.True(game.Shows("DONE"));
        game.TapKey(Key.Escape);
        game.RunFor(0.5);
        // Escape closes the settings and does nothing more. Only the next press, with nothing
        // open, asks about quitting, and a third one closes that question again.
        Assert.False(game.Shows("DONE") || game.Shows(TitleMenu.QuitQuestion));

        game.TapKey(Key.Escape);
        game.RunFor(0.5);
        Assert.True(game.Shows(TitleMenu.QuitQuestion));
        game.TapKey(Key.Escape);
        game.RunFor(0.5);
        Assert.False(game.Shows(TitleMenu.QuitQuestion));

        game.ClickUi("QUIT");
        game.ClickUi("No");
        game.RunFor(0.5);
        Assert.False(App.IsQuitRequested || game.Shows(TitleMenu.QuitQuestion));

        game.ClickUi("QUIT");
        game.ClickUi("Yes");
        Assert.True(App.IsQuitRequested);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static TestGame AtTheTitle()
    {
        var game = After(levels: 2);
        game.ClickUi(GarageScreen.Title);
        game.RunUntilSceneShows(MainMenuManager.SceneName);
        return game;
    }

    [Theory]
    [InlineData(12, 1024, 768)]
    [InlineData(20, 1280, 720)]
    [InlineData(20, 2520, 1080)]
    public void The_panels_keep_clear_of_each_other_and_of_the_car(int levels, int width, int height)
    {
        using var game = After(levels);
        Display.Resize(width, height);
        game.RunFrames(3);

        var panels = Find.All<UiImage>().Where(image => image.Overhang > 0).Select(image => image.UiRect.ScreenRect).ToList();
        var window = new Rect(0, 0, width, height);
        var wheels = Car.WheelAnchors.Select(wheel => SceneCamera.Main!.WorldToScreen(wheel.Position).XY());
        // The exact count also keeps the checks below from passing on an empty list.
        Assert.Equal(7, panels.Count);
        Assert.All(panels, panel => Assert.True(window.Contains(panel.Min) && window.Contains(panel.Max)));
        // Each panel overlaps itself, so exactly one match means that it touches no other.
        Assert.All(panels, panel => Assert.Single(panels, other => Overlap(panel, other)));
        Assert.All(wheels, wheel => Assert.True(window.Contains(wheel) && !panels.Exists(panel => panel.Contains(wheel))));

        // The comparisons are strict, so panels that only share an edge do not count as
        // overlapping.
        static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
    }

    [Fact]
    public void A_portrait_hides_with_the_indicator_under_it()
    {
        using var game = new TestGame();
        var indicator = new SceneObject("Indicator").Add<SpriteVisual>();
        var portrait = indicator.AddChild("Portrait").Add<SpriteVisual>();
        portrait.SceneObject.Add<DerbyIconRenderer>();

        // Hiding comes first, so the portrait is seen to follow its parent both off and on again.
        foreach (var shown in (bool[])[false, true])
        {
            indicator.Enabled = shown;
            game.RunFrames();
            Assert.Equal(shown, portrait.Enabled);
        }
    }

    private static Points Scored(int playerId, int points) => new() { playerId = playerId, points = points };
}
