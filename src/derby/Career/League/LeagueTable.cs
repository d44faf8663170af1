using System.Collections.Generic;

namespace Skarvel.Gameplay.Career;

/// <summary>The standings of a season, leader first.</summary>
public sealed record LeagueTable(int matchesPlayed, int leagueMatches, List<LeagueTableEntry> entries)
{
    public bool IsSeasonOver => matchesPlayed >= leagueMatches;

    public bool IsPlayerLeading => entries[0].playerId < 0;
}

/// <summary>One driver's line in the standings. Positions count from 1.</summary>
public sealed record LeagueTableEntry(int position, int playerId, string playerName, int points);
