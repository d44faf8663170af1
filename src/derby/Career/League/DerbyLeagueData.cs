/*
 * Keeps the pro league's season as JSON in one storage slot and works out the standings from it.
 * FetchLeagueData reads and repairs the season, and changes made to it last only once
 * CommitLeagueData has stored it. Totals are not read from a stored field: GetPointsForPlayer adds
 * up the match results each time, and BuildLeagueTable ranks the rivals and the player by them.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Tarnwick.Platform;
using Zarn.Core;
using CarVisuals = Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent.CarVisuals;

namespace Skarvel.Gameplay.Career;

/// <summary>The pro league's rivals, the stored season, and the table that follows from it.</summary>
public static class DerbyLeagueData
{
    public const string DataSlot = "_game_pro_league";
    public const int LeagueMatches = 12;

    /// <summary>A rival's id is its index in <see cref="OpponentNames"/>.</summary>
    public const int PlayerId = -1;

    public static readonly IReadOnlyList<string> OpponentNames = ["Austin", "Isa", "Liam", "Sophia", "Mateo"];

    /// <summary>
    /// In the order of OpponentNames, because GetOpponentPlayerInfo pairs the two by index. A new
    /// rival needs an entry in both.
    /// </summary>
    public static readonly IReadOnlyList<CarVisuals> OpponentVisuals =
        [CarVisuals.Austin, CarVisuals.Isa, CarVisuals.Liam, CarVisuals.Sophia, CarVisuals.Mateo];

    /// <summary>
    /// The serializer skips public fields unless told otherwise. Reading and writing share these
    /// options so that the two agree.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, WriteIndented = true };

    public static void ResetLeagueData() => Store("");

    public static void CommitLeagueData(LeagueData league) => Store(JsonSerializer.Serialize(league, Format));

    /// <summary>The stored season with its holes filled, or a fresh one.</summary>
    public static LeagueData FetchLeagueData()
    {
        var league = Parse(Dss.GetString(DataSlot, "")) ?? new LeagueData();
        // A missing match is replaced and not removed, so that the later matches keep their place
        // in the season. Missing results are simply dropped.
        league.matches = [.. (league.matches ?? []).Select(match => match ?? new MatchData())];
        league.matches.ForEach(match => match.results?.RemoveAll(result => result is null));
        // A season stored with 7 matches gets 5 empty ones; a longer one is not cut.
        while (league.matches.Count < LeagueMatches)
        {
            league.matches.Add(new MatchData());
        }

        return league;
    }

    /// <summary>
    /// An id past the last rival gives an empty name instead of throwing.
    /// </summary>
    public static string LookupName(int id) => id < 0 ? "YOU" : OpponentNames.ElementAtOrDefault(id) ?? "";

    /// <summary>-1 for a name that is no rival's.</summary>
    public static int GetPlayerIdFromName(string? name) => GetOpponentPlayerInfo().FindIndex(rival => rival.playerName == name);

    /// <summary>
    /// The sum runs in long because Sum over int throws on overflow; the clamp then brings it back
    /// into the range of int.
    /// </summary>
    public static int GetPointsForPlayer(int playerId, LeagueData league) =>
        (int)long.Clamp(
            league.matches.SelectMany(match => match.results ?? [])
                .Where(result => result.playerId == playerId).Sum(result => (long)result.points),
            int.MinValue,
            int.MaxValue);

    public static List<PlayerInfo> GetOpponentPlayerInfo() =>
        [.. OpponentNames.Select((name, id) => new PlayerInfo(id, name, OpponentVisuals[id]))];

    /// <summary>The sort is stable and the player comes last into it, so a tie goes against the player.</summary>
    public static LeagueTable BuildLeagueTable(LeagueData league)
    {
        // Places are positions in the sorted list, so equal points still get different places.
        // With no points scored, the rivals take places 1 to 5 in the order of their names' list,
        // and the player is sixth.
        var entries = Enumerable.Range(0, OpponentNames.Count)
            .Append(PlayerId)
            .Select(id => (Id: id, Points: GetPointsForPlayer(id, league)))
            .OrderByDescending(total => total.Points)
            .Select((total, index) => new LeagueTableEntry(index + 1, total.Id, LookupName(total.Id), total.Points));
        return new LeagueTable(league.matches.Count(match => match.IsPlayed), league.matches.Count, [.. entries]);
    }

    private static LeagueData? Parse(string text)
    {
        try
        {
            // JSON that holds only null also deserializes to null, and the caller then starts a
            // fresh season.
            return text.Length == 0 ? null : JsonSerializer.Deserialize<LeagueData>(text, Format);
        }
        catch (JsonException)
        {
            Log.Warning("The stored league cannot be read. Starting a new season.");
            return null;
        }
    }

    private static void Store(string text)
    {
        Dss.SetString(DataSlot, text);
        Dss.Save();
    }
}

/// <summary>One of the league's rivals.</summary>
public sealed record PlayerInfo(int playerId, string playerName, CarVisuals visuals);
