/*
 * Plays derby career matches in a test game and checks how each result moves the career on. A test
 * usually launches from a save made by Saved with a chapter, a level and extra keys, reaches a
 * match through the garage, then forces its end by a finishing place, a retirement or broken cars.
 * It then compares the progress, the counters in SkarvelStats, the texts on screen and the logged
 * events. Chapters and levels count from zero. Career, LevelsCompleted, Launch and Saved come in
 * through the static import of CareerRoad.
 */
using System;
using System.Linq;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Scenery;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class CareerFlowTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: third is enough at 0-0 and 0-2, only a win at 1-2,
    /// and at 2-0 even sixth place moves on to 2-1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, "0-1")]
    [InlineData(0, 0, 4, "0-0")]
    [InlineData(0, 2, 3, "0-3")]
    [InlineData(0, 2, 4, "0-2")]
    [InlineData(1, 2, 1, "1-3")]
    [InlineData(1, 2, 2, "1-2")]
    [InlineData(2, 0, 6, "2-1")]
    public void The_place_decides_whether_the_career_moves_on(int chapter, int level, int place, string progress)
    {
        using var game = Launch(Saved(chapter, level));
        // Passing is read off the expected progress: starting from 0-2, "0-3" means a pass and
        // "0-2" a failure. A wrong progress text in a row would therefore also turn round the
        // other expectations below.
        var passes = progress != $"{chapter}-{level}";
        // Kept so that the check at the end can look at the change, whatever count the save begins
        // with.
        var topThreeBefore = SkarvelStats.TopThreeFinishes;

        var match = game.StartFromGarage();
        match.FinishIn(place);
        game.RunFor(0.6);

        Assert.Equal(progress, DerbyGameFlowManager.GetProgressId());
        // A failed match whose cause is None was driven to its end, so the title speaks of not
        // qualifying; any other cause gives the general failure title. Chapter 2 has a title of
        // its own, and sixth place there earns no points although the career moves on.
        var failed = match.GameOverCause == GameOverCause.None ? ResultViews.NotQualifiedTitle : ResultViews.FailTitle;
        Assert.True(game.Shows(chapter == 2 ? "NO POINTS" : passes ? ResultViews.SucceedTitle : failed));
        Assert.Equal(!passes, game.Shows(ResultViews.Restart));
        Assert.Equal(["derby_start", "derby_end", passes ? "derby_succeed" : "derby_fail"], game.EventNames("derby_"));
        // The events must carry the level that was played, not the one reached by passing it: a
        // pass at 0-2 is logged as 0-2, although the progress already reads 0-3.
        Assert.All(
            game.AnalyticsEvents.Where(line => line.Name.StartsWith("derby_")),
            line => Assert.Equal($"{chapter}-{level}", line["skv_progress"]));
        Assert.Equal(passes ? (1, 0) : (0, 1), (SkarvelStats.EventPass, SkarvelStats.EventLosses));
        // The top three are counted apart from passing. Second place at 1-2 is a loss and still
        // adds one here.
        Assert.Equal((place <= 3 ? 1 : 0, place <= 3), (SkarvelStats.TopThreeFinishes - topThreeBefore, SkarvelStats.LastEventInTopThree));
    }

    /// <summary>
    /// A null in the last column marks chapter 2, where only the title is checked along with the
    /// absence of a restart button.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "finish 4th", "DID NOT QUALIFY", "You finished 4th: only the top 3 go through.\nHave another go.")]
    [InlineData(0, 0, "retire", "RETIRED", "You retired from the match.")]
    [InlineData(0, 0, "wreck", "KNOCKED OUT", "Your car was wrecked in 6th place.\nBeat the dents out")]
    [InlineData(0, 2, "wreck", "KNOCKED OUT", "Your car was wrecked in 6th place.\nBeat the dents out")]
    [InlineData(2, 0, "retire", "RETIRED", null)]
    [InlineData(2, 0, "finish 6th", "NO POINTS", null)]
    [InlineData(2, 0, "finish 2nd", "5 POINTS", null)]
    public void The_result_says_what_happened(int chapter, int level, string end, string title, string? said)
    {
        using var game = Launch(Saved(chapter, level));
        var match = game.StartFromGarage();
        // The ending is applied only once the match is under way, because retiring and wrecking
        // act on a running match and on a player car that must exist.
        game.RunUntil(() => match.IsUnderWay);

        // The place is the single digit at index 7 of the text: in "finish 4th" that is '4', and
        // '4' - '0' gives 4. A place of two digits or another wording before it would be misread.
        Action ending = end switch
        {
            "retire" => match.RetirePlayer,
            "wreck" => () => match.PlayerCar!.VehicleDamage!.Break(),
            _ => () => match.FinishIn(end[7] - '0'),
        };
        ending();
        game.RunUntil(() => game.Shows(title), timeoutSeconds: 10);

        Assert.True(said is null ? !game.Shows(ResultViews.Restart) : game.Shows(said), string.Join(" / ", game.VisibleTexts));
        Assert.False(game.Shows(ResultViews.SucceedTitle) || game.Shows("won't take you through"));
        var ui = Find.First<DerbyGameUI>()!;
        // The advice to try again belongs only to a driver who finished too low; a wrecked one is
        // told about the dents instead.
        Assert.Equal(title == "DID NOT QUALIFY", game.Shows("Have another go.") && !game.Shows("dents"));
        // TrueForAll also holds for an empty list, so the rows with other titles fail if failIcons
        // has no entries.
        Assert.Equal(title == "DID NOT QUALIFY", ui.failIcons.TrueForAll(icon => icon.Sprite == ui.placedIcon));
    }

    /// <summary>
    /// Calls the end handler directly while the player has no position yet. The first call passes
    /// 0-0; the level that is then current is turned into a custom match that only a win passes,
    /// and the second call must pass that too. Two passes and no loss show that Unranked is not
    /// compared with the limit as if it were a place.
    /// </summary>
    [Fact]
    public void An_unranked_player_passes_even_where_only_a_win_goes_through()
    {
        using var game = Launch(Saved(0, 0));
        var match = game.StartFromGarage();
        Assert.Equal(DerbyGameMode.Unranked, match.PlayerPosition);

        Career.OnDerbyMissionEnd(match.Mission, match);
        Assert.Equal(1, LevelsCompleted);

        (Career.GetCurrentLevel().customMatch, Career.GetCurrentLevel().levelPassPosition) = (true, 1);
        Career.OnDerbyMissionEnd(match.Mission, match);
        Assert.Equal((2, 2, 0), (LevelsCompleted, SkarvelStats.EventPass, SkarvelStats.EventLosses));
    }

    /// <summary>
    /// Closing the game one or four seconds after the disqualification must give the same career.
    /// The expected totals are the start plus one: 0 + 1 for the first chapter, and 20 + 1 for
    /// chapter 2, as the two chapters before it hold ten levels each.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 4, 1)]
    [InlineData(2, 1, 21)]
    public void A_disqualified_players_pass_counts_once_whenever_the_game_is_closed(int chapter, double secondsLater, int levels)
    {
        using var game = Launch(Saved(chapter, 0));
        var match = game.StartFromGarage();
        // Three bots go out first, so that the player, who loses the wheels with index 2 and above
        // next, is placed high enough to pass despite being disqualified.
        match.SpawnedCars.Take(3).ToList().ForEach(bot => bot.VehicleDamage!.Break());
        match.PlayerCar!.AllInChildren<WheelPart>().FindAll(wheel => wheel.WheelData.Index >= 2).ForEach(wheel => wheel.Break());
        game.RunFor(secondsLater);

        game.Relaunch();
        game.ReachGarage();

        Assert.Equal((levels, 1), (LevelsCompleted, SkarvelStats.EventPass));
    }

    /// <summary>
    /// Level 9 is the last of chapter 1, so a win there brings the total to 20 and the next match
    /// is a league match. The event name counts chapters from zero, and the opponents must come in
    /// the very order of the league's names.
    /// </summary>
    [Fact]
    public void The_end_of_the_second_chapter_turns_the_player_pro()
    {
        using var game = Launch(Saved(1, 9));

        game.StartFromGarage().FinishIn(1);

        Assert.Equal(["c1_complete"], game.EventNames("c1"));
        Assert.Equal(20, LevelsCompleted);
        game.ContinueToGarage();
        Assert.Equal(DerbyLeagueData.OpponentNames, game.StartFromGarage().Mission.Opponents.Select(opponent => opponent.Visual.Name));
    }

    /// <summary>
    /// The empty settings leave the built-in start and increment in force, while the second row
    /// replaces both, so the same level is checked with either source of difficulty.
    /// </summary>
    [Theory]
    [InlineData("{}", 4, 60)]
    [InlineData("""{"game_diff_start": 0.5, "game_diff_increment": 0.1}""", 7, 200)]
    public void Opponents_grow_with_the_wins(string settings, int wins, float health)
    {
        using var game = Launch(Saved(0, 2, ("_skvstat.wins", wins)), TestGame.RemoteSettings(settings));

        var mission = game.StartFromGarage().Mission;

        Assert.Equal(("Oval01-day", DerbyGameLandscape360.Landscape360.Green), (mission.LevelName, DerbyGameLandscape360.Preset));
        Assert.Equal(5, mission.Opponents.Length);
        Assert.All(mission.Opponents, opponent => Assert.Equal(health, opponent.Difficulty.Health, tolerance: 0.01));
    }

    /// <summary>
    /// The expected health is ten times the expected level: 4 gives 40 and 7 gives 70. The last two
    /// rows differ in chapter and level but share six wins, which shows that the wins decide and
    /// not the place in the career.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 4, 40)]
    [InlineData(0, 0, 6, 7, 70)]
    [InlineData(1, 1, 6, 7, 70)]
    public void A_derby_without_characters_follows_the_wins_too(int chapter, int level, int wins, int levels, float health)
    {
        using var game = Launch(Saved(chapter, level, ("_skvstat.wins", wins)));

        var match = game.StartFromGarage();

        // Guards the premise: if the level data made this a custom match, the numbers below would
        // no longer test a derby without characters.
        Assert.False(Career.GetCurrentLevel().customMatch);
        Assert.Equal(5, match.Mission.Opponents.Length);
        Assert.All(match.Mission.Opponents, opponent =>
        {
            var difficulty = opponent.Difficulty;
            Assert.Equal(
                (levels, levels, levels, levels),
                (difficulty.ArmorLevel, difficulty.BrakesLevel, difficulty.EngineLevel, difficulty.HandlingLevel));
        });
        // Health is read from the cars as spawned, so a level that is right in the mission but is
        // not applied to the car is noticed. The player's car is left out because these figures
        // are for opponents.
        Assert.All(
            match.SpawnedCars.Where(car => car != match.PlayerCar),
            car => Assert.Equal(health, car.VehicleDamage!.MaxHealth, tolerance: 0.01));
    }

    [Fact]
    public void A_custom_match_brings_its_character_who_alone_wears_an_icon()
    {
        using var game = Launch(Saved(0, 6));

        var opponents = game.StartFromGarage().Mission.Opponents;

        Assert.Equal("Meg", opponents[0].Visual.Name);
        Assert.True(opponents[0].Difficulty.Health > opponents[1].Difficulty.Health);
        // Inactive objects are searched too, so an icon that is merely hidden on another car would
        // also break the count of one.
        var icon = Assert.Single(Find.All<DerbyIconRenderer>(includeInactive: true));
        Assert.Equal("icon-Meg", icon.ObjectName);
        Assert.NotNull(icon.Require<SpriteVisual>().Sprite);
    }

    [Fact]
    public void A_receiver_that_throws_costs_no_progress()
    {
        using var game = Launch(Saved(0, 0));
        var match = game.StartFromGarage();
        // The receiver has to be in the scene before the finish, since it throws while the success
        // is being announced. The checks then ask for exactly one logged error, the new level in
        // the store and a completed mission.
        new SceneObject("Faulty").Add<FaultyReceiver>();

        match.FinishIn(1);

        Assert.Single(game.TakeErrors());
        Assert.Equal(1, Dss.GetInt("skv_level", 0));
        Assert.NotNull(TwMissionManager.CompletedMission);
    }

    private sealed class FaultyReceiver : DerbyGameEventReceiver
    {
        public override void OnDerbyMissionSucceed(
            DerbyMission mission, DerbyGameMode gameMode, DerbyGameChapter.DerbyGameFlowLevel level) =>
            throw new InvalidOperationException("Out of order.");
    }
}
