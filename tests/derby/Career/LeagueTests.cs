/*
 * Checks the league that forms the last chapter: how a result is scored, how the standings are
 * kept, how a season ends and how damaged data is taken up again. Seasons in progress are not
 * played but written into the save by the two Season helpers, which store both the league's
 * matches and the career's own place. Those two records can be made to disagree, which is how a
 * crash between their saves is imitated. The player has the id -1 and appears as YOU.
 */
using System;
using System.Linq;
using System.Text.Json;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class LeagueTests
{
    /// <summary>
    /// Entries are joined in the order of the list, so a comparison checks the ranking as well as
    /// the points.
    /// </summary>
    private static string Standings => string.Join(", ", League.entries.Select(entry => $"{entry.playerName} {entry.points}"));

    [Fact]
    public void A_result_is_scored_shown_and_kept()
    {
        using var game = Launch(Saved(2, 0));
        var match = game.StartFromGarage();
        Assert.Equal("Austin 0, Isa 0, Liam 0, Sophia 0, Mateo 0, YOU 0", Standings);

        match.FinishIn(1);
        game.RunFor(3);

        Assert.Equal(6, Find.First<DerbyGameUI>()!.proMatchResult!.AllInChildren<LeagueTableRowUI>().Count);
        Assert.True(game.Shows("Sophia"));
        game.Relaunch();
        game.ReachGarage();
        Assert.Equal("YOU 10, Austin 5, Isa 3, Liam 2, Sophia 1, Mateo 0", Standings);
        using var stored = JsonDocument.Parse(Dss.GetString("_game_pro_league", ""));
        // The match at index 11 is the twelfth and not yet played; it is stored all the same, with
        // null for its results.
        Assert.Equal("""{"index":0,"results":null}""", JsonSerializer.Serialize(stored.RootElement.GetProperty("matches")[11]));
    }

    /// <summary>
    /// The extra car takes first place, but its ten points go to nobody: Mateo, second on the
    /// track, gets the five of a second place. The player comes seventh, beyond the places that
    /// score.
    /// </summary>
    [Fact]
    public void A_stranger_and_a_seventh_place_score_nothing()
    {
        using var game = Launch(Saved(2, 0));
        var match = game.StartFromGarage();
        var stranger = match.SpawnAi(match.Mission.Opponents[0], match.SpawnPoints[0])!;
        stranger.SceneObject.Name = "Stumpy";

        match.FinishIn(7);

        Assert.Equal((0, 7), (match.Rankings.FindIndex(car => car.ObjectName == "Stumpy"), match.PlayerPosition));
        Assert.Equal("Mateo 5, Sophia 3, Liam 2, Isa 1, Austin 0, YOU 0", Standings);
    }

    /// <summary>
    /// A win gives 20 + 10 = 30 against 25 and takes the season; second place gives 20 + 5 = 25, a
    /// tie, which counts as lost. The total becomes 20 + 12 = 32 and the progress wraps round to
    /// 2-0.
    /// </summary>
    [Theory]
    [InlineData(1, "season_won")]
    [InlineData(2, "season_lost")]
    public void The_twelfth_match_ends_the_season_once_and_a_tie_is_lost(int place, string outcome)
    {
        // Mateo, who will finish last, leads by the five points of a second place.
        using var game = Launch(Season(played: 11, (4, 25), (-1, 20)));

        game.StartFromGarage().FinishIn(place);

        Assert.Equal(["season_completed", outcome], game.EventNames("season_"));
        Assert.Equal((32, "2-0"), (LevelsCompleted, DerbyGameFlowManager.GetProgressId()));

        var stored = Dss.GetString(DerbyLeagueData.DataSlot, "");
        // Starts the mission directly instead of choosing a new season. This further match must
        // change neither the stored league nor the total, and must log no second end of the
        // season.
        game.ContinueToGarage().StartMission();
        game.ReachMatch().FinishIn(1);

        Assert.Equal((32, stored), (LevelsCompleted, Dss.GetString(DerbyLeagueData.DataSlot, "")));
        Assert.Single(game.EventNames("game_flow_complete"));
        Assert.Equal(2, game.EventNames("season_").Length);
    }

    /// <summary>
    /// Twelve played matches are saved as level 0 of the next loop, 32 levels in all. The new match
    /// makes 33, while the league begins again at one, whoever won the old season.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    public void A_season_that_is_over_offers_a_new_one_also_after_a_relaunch(int rivalPoints, int playerPoints)
    {
        using var game = Launch(Season(played: 12, (3, rivalPoints), (-1, playerPoints)));

        game.StartFromGarage(GarageScreen.NewSeason).FinishIn(1);

        Assert.Equal((1, 33), (League.matchesPlayed, LevelsCompleted));
    }

    /// <summary>
    /// Text that is cut short or has the wrong root is replaced with a warning. Readable data with
    /// gaps is filled up silently, and a match with any usable result still counts as played.
    /// </summary>
    [Theory]
    [InlineData("{\"matches\": [{\"res", 0, true)]
    [InlineData("[1, 2]", 0, true)]
    [InlineData("{\"matches\": null}", 0, false)]
    [InlineData("{\"matches\": [{\"results\": [null, {\"playerId\": 9, \"points\": 4}]}, null]}", 1, false)]
    public void A_damaged_league_is_repaired_or_begun_anew(string stored, int played, bool warns)
    {
        using var game = Launch(Saved(2, 0, (DerbyLeagueData.DataSlot, stored)));
        game.ReachGarage();

        Assert.Equal((played, 12, 6), (League.matchesPlayed, League.leagueMatches, League.entries.Count));
        Assert.Equal(warns, game.Warnings.Any(warning => warning.Contains("league")));
    }

    /// <summary>
    /// The career is saved one match behind the league: 20 + 4 = 24 against five played, or 20 + 11
    /// = 31 against twelve. The first launch must catch up by one and the second must add nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 25)]
    [InlineData(12, 32)]
    public void A_match_that_only_the_league_saved_before_a_crash_counts_once(int played, int levels)
    {
        using var game = Launch(Season(played, placeAfter: played - 1, (-1, 10)));
        game.ReachGarage();
        Assert.Equal(levels, LevelsCompleted);

        game.Relaunch();
        game.ReachGarage();
        Assert.Equal(levels, LevelsCompleted);
    }

    private static Action<string> Season(int played, params (int Id, int Points)[] totals) => Season(played, placeAfter: played, totals);

    /// <summary>A save whose first match brought all the points so far.</summary>
    private static Action<string> Season(int played, int placeAfter, params (int Id, int Points)[] totals)
    {
        var matches = Enumerable.Range(0, played)
            .Select(index => new { results = totals.Select(total => new { playerId = total.Id, points = index == 0 ? total.Points : 0 }) });
        // The place is split into loop and level: 11 gives loop 0 and level 11, 12 gives loop 1
        // and level 0.
        return Saved(
            2, placeAfter % 12, ("skv_loop", placeAfter / 12), (DerbyLeagueData.DataSlot, JsonSerializer.Serialize(new { matches })));
    }
}
