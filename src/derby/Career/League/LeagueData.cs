using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Skarvel.Gameplay.Career;

/// <summary>A season as it is stored. The names of the fields are the keys of the stored JSON.</summary>
public sealed class LeagueData
{
    public List<MatchData> matches = [];
}

/// <summary>One match of a season.</summary>
public sealed class MatchData
{
    /// <summary>Part of the stored form; always 0.</summary>
    public int index;

    /// <summary>First place first.</summary>
    public List<Points>? results;

    [JsonIgnore]
    public bool IsPlayed => results is { Count: > 0 };
}

/// <summary>What one driver earned in one match.</summary>
public sealed class Points
{
    public int playerId;
    public int points;
}
