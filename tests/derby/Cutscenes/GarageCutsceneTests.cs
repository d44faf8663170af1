/*
 * Checks the cutscenes the garage plays after a finished season or on reaching a new chapter, and
 * what the garage offers afterwards. `After` and `AfterSeason` bring a game to the garage with a
 * given career, and the tests then wait for a title, skip or let the scene end, and look at the
 * controls and figures on stage. Several relaunch the game, because what must survive a restart
 * and what must not is part of the rule.
 */
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Derby.Tests.GarageVisit;

namespace Tarnwick.Derby.Tests;

public sealed class GarageCutsceneTests
{
    private const int Rival = 3;

    /// <summary>
    /// Sorted by name, so the comparisons don't depend on the order in which figures are found.
    /// </summary>
    private static string[] OnStage => [.. Find.All<RealCharacter>().Select(figure => figure.ObjectName).Order()];

    [Theory]
    [InlineData(DerbyLeagueData.PlayerId, "CHAMPION!", "Meg")]
    [InlineData(Rival, "SEASON OVER", "Sophia")]
    public void A_finished_season_is_played_out_and_leaves_the_garage_offering_a_new_one(int winner, string title, string speaker)
    {
        using var game = AfterSeason(winner, DerbyLeagueData.LeagueMatches);
        var camera = SceneCamera.Main!.Transform;
        // Taken before the title appears, to show that the cutscene gives the camera back exactly
        // where it was.
        var home = (camera.LocalPosition, camera.LocalRotation);
        Assert.Null(game.FindControl(GarageScreen.Start));

        game.RunUntil(() => game.Shows(title));
        // Lets the scene get from its title to the speech; exactly one figure may be talking then.
        game.RunFor(1.5);
        Assert.Equal(speaker, Assert.Single(Find.All<RealCharacter>(), figure => figure.talking).ObjectName);
        Assert.False(game.Shows(GarageScreen.NewSeason));
        game.RunUntil(() => !Find.First<ConditionalCutscene>()!.Require<TimelineDirector>().IsPlaying);

        Assert.Equal(home, (camera.LocalPosition, camera.LocalRotation));
        Assert.Equal(["Abby", "Levi", "Meg"], OnStage);
        Assert.Null(game.FindControl(GarageScreen.Start));
        StartNewSeason(game);
    }

    [Fact]
    public void Closing_the_game_during_the_cutscene_loses_no_new_season_and_it_can_be_skipped()
    {
        using var game = AfterSeason(Rival, DerbyLeagueData.LeagueMatches);
        game.RunUntil(() => game.Shows("SEASON OVER"));

        // The season is still finished and no new one begun, so the cutscene must come again and
        // the offer with it.
        game.Relaunch();
        game.ClickUi(GarageCutscenes.Skip, timeoutSeconds: 15);
        game.RunFor(1);
        StartNewSeason(game);

        // Once the new season has begun, a relaunch must bring back neither the cutscene nor the
        // offer.
        game.Relaunch();
        game.RunUntilCarShows();
        game.RunUntilSettled();
        Assert.Null(Find.First<ConditionalCutscene>());
        Assert.Null(game.FindControl(GarageScreen.NewSeason));
        Assert.True(game.CanReach(game.FindControl(GarageScreen.Start)!));
    }

    [Fact]
    public void Nothing_plays_with_one_match_of_the_season_to_go()
    {
        using var game = AfterSeason(DerbyLeagueData.PlayerId, DerbyLeagueData.LeagueMatches - 1);

        Assert.Null(Find.First<ConditionalCutscene>());
        Assert.NotNull(game.FindControl(GarageScreen.Start));
    }

    [Theory]
    [InlineData(10, "Ten down")]
    [InlineData(20, "TURNING PRO")]
    public void A_new_chapter_is_marked_on_the_way_back_from_the_match_that_reached_it_but_not_after_a_relaunch(int levels, string text)
    {
        // One level short of the chapter, so the match that follows reaches it: 9 becomes 10.
        // Second place is enough to complete the level.
        using var game = After(levels - 1);
        game.StartFromGarage().FinishIn(2);
        game.ContinueToGarage();

        game.RunUntil(() => game.Shows(text));
        game.TapKey(Key.Escape);
        game.RunFor(1);
        Assert.True(game.CanReach(game.FindControl(GarageScreen.Start)!));

        // The level count is unchanged, but no match was just played, so nothing may play.
        game.Relaunch();
        game.RunUntilCarShows();
        Assert.Null(Find.First<ConditionalCutscene>());
    }

    [Fact]
    public void A_member_of_the_team_stands_in_the_workshop_from_the_moment_of_joining()
    {
        using var game = After(levels: 13);
        // Levi is not yet on stage this early; he has to appear by the time the garage has
        // settled, without a relaunch.
        game.RunFrames(2);
        Assert.Equal(["Meg"], OnStage);

        game.RunUntilSettled();

        Assert.Equal(["Levi", "Meg"], OnStage);
    }

    /// <summary>
    /// Gives the first `matches` matches to one winner. The slice refers to the same match objects
    /// as the league, so results set through it are stored with it. The relaunch is needed for the
    /// garage to open on the stored results.
    /// </summary>
    private static TestGame AfterSeason(int winner, int matches)
    {
        var game = After(levels: 20, ("skv_loop", 1));
        var league = DerbyLeagueData.FetchLeagueData();
        league.matches[..matches].ForEach(match => match.results = [new Points { playerId = winner, points = 10 }]);
        DerbyLeagueData.CommitLeagueData(league);
        game.Relaunch();
        game.RunUntilCarShows();
        game.RunFrames(2);
        return game;
    }

    /// <summary>
    /// Waiting for the derby mode makes sure the match has really started; by then the stored
    /// league must hold no played match.
    /// </summary>
    private static void StartNewSeason(TestGame game)
    {
        game.ClickUi(GarageScreen.NewSeason);
        game.RunUntil(() => Find.First<DerbyGameMode>() is not null);
        Assert.DoesNotContain(DerbyLeagueData.FetchLeagueData().matches, match => match.IsPlayed);
    }
}
