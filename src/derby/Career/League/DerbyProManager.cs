/*
 * Keeps the current season in memory as two fields that belong together: the stored league data
 * and the standings built from it. Both are loaded on wake and again when a new season starts. A
 * passed mission fills the first unplayed match, commits the season, rebuilds the standings and
 * then shows the match result. Before a match, the rivals' names, visuals and difficulty are
 * written to the mission.
 */
using System.Collections.Generic;
using System.Linq;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;
using Zarn.Core;
using static Skarvel.Gameplay.Career.DerbyGameChapter;

namespace Skarvel.Gameplay.Career;

/// <summary>Runs the pro league's season: sends the five rivals into every match and records each one that is passed.</summary>
public sealed class DerbyProManager : DerbyGameEventReceiver
{
    private const float RivalDifficulty = 1;

    /// <summary>By finishing place.</summary>
    private readonly int[] pointTable = [10, 5, 3, 2, 1, 0];

    private LeagueData _league = null!;
    private LeagueTable _leagueTable = null!;

    public LeagueData GetLeagueData() => _league;

    public LeagueTable GetLeagueTable() => _leagueTable;

    public void StartNewSeason()
    {
        // The reset has to come before the fetch, or both fields would go on holding the old
        // season.
        DerbyLeagueData.ResetLeagueData();
        FetchSeason();
    }

    public void ApplyMission(SkarvelMissionManager mission, DerbyGameFlowLevel level)
    {
        var rivals = DerbyLeagueData.GetOpponentPlayerInfo();
        mission.SetOpponentsCount(rivals.Count);
        foreach (var (slot, name, visuals) in rivals)
        {
            mission.SetOpponentDifficulty(slot, RivalDifficulty);
            mission.SetOpponentName(slot, name);
            mission.SetOpponentRandomVisualsToggle(slot, visuals);
        }
    }

    public override void OnDerbyMissionSucceed(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
        // With every match played there is nothing to fill, so a further success neither changes
        // the season nor reports its end again.
        if (_league.matches.Find(match => !match.IsPlayed) is not { } match)
        {
            return;
        }

        // The spread runs the lazy Score here. An empty result would leave the match unplayed, and
        // the next success would fill it again.
        match.results = [.. Score(gameMode)];
        DerbyLeagueData.CommitLeagueData(_league);
        _leagueTable = DerbyLeagueData.BuildLeagueTable(_league);
        if (Find.First<DerbyGameUI>()?.proMatchResult is { } table)
        {
            table.UpdateMatchData(match);
            table.SceneObject.Active = true;
        }

        if (_leagueTable.IsSeasonOver)
        {
            AnalyticsService.TrackEvent("season_completed");
            AnalyticsService.TrackEvent(_leagueTable.IsPlayerLeading ? "season_won" : "season_lost");
        }
    }

    /// <summary>What a place in a match, from 1, scores; <see cref="DerbyGameMode.Unranked"/> scores nothing.</summary>
    public int PointsFor(int place) => place >= 1 ? pointTable.ElementAtOrDefault(place - 1) : 0;

    protected override void OnWake() => FetchSeason();

    private void FetchSeason()
    {
        _league = DerbyLeagueData.FetchLeagueData();
        _leagueTable = DerbyLeagueData.BuildLeagueTable(_league);
    }

    /// <summary>
    /// A car that is neither the player's nor a rival's takes its place but gets no entry. Places beyond the table earn nothing.
    /// </summary>
    private IEnumerable<Points> Score(DerbyGameMode gameMode)
    {
        // Index counts from 0, as the point table does: third place is 2 and earns 3 points.
        foreach (var (place, car) in gameMode.Rankings.Index())
        {
            var isPlayer = car == gameMode.PlayerCar;
            var id = isPlayer ? DerbyLeagueData.PlayerId : DerbyLeagueData.GetPlayerIdFromName(car.ObjectName);
            // The player is tested separately because a negative id otherwise means that the car
            // is no rival.
            if (isPlayer || id >= 0)
            {
                yield return new Points { playerId = id, points = pointTable.ElementAtOrDefault(place) };
            }
        }
    }
}
