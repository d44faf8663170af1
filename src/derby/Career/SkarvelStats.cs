using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;
using Zarn.Core;

namespace Skarvel.Gameplay.Career;

/// <summary>The career's stored counters.</summary>
public static class SkarvelStats
{
    public const string PROP_PREFIX = "_skvstat.";

    private const string KeyEvents = PROP_PREFIX + "events";
    private const string KeyWins = PROP_PREFIX + "wins";
    private const string KeyPass = PROP_PREFIX + "pass";
    private const string KeyTopThree = PROP_PREFIX + "top3";
    private const string KeyLosses = PROP_PREFIX + "losses";
    private const string KeyWrecked = PROP_PREFIX + "wrecked";
    private const string KeyGotWrecked = PROP_PREFIX + "gotWrecked";
    private const string KeyUpgrades = PROP_PREFIX + "upgrades";
    private const string KeyFreePick = PROP_PREFIX + "freePick";

    /// <summary>
    /// The wrecks of the match under way, which reach the store when it ends or is left: a save in the middle of a brawl would
    /// cost the step in which it falls.
    /// </summary>
    private static (int Dealt, int Taken) unsavedWrecks;

    static SkarvelStats() => Statics.Track(typeof(SkarvelStats));

    public static int Events => Read(KeyEvents);

    public static int EventWins => Read(KeyWins);

    public static int EventPass => Read(KeyPass);

    /// <summary>
    /// Finishes in the first three places, passed or not: second place in a match that only a win passes still counts.
    /// A save from before this counter was kept starts it at the passes, which were the top-three finishes then.
    /// </summary>
    public static int TopThreeFinishes => DataStorageService.HasKey(KeyTopThree) ? Read(KeyTopThree) : EventPass;

    /// <summary>Whether the match that ended last in this run finished in the top three.</summary>
    public static bool LastEventInTopThree { get; private set; }

    public static int EventLosses => Read(KeyLosses);

    public static int OpponentsWrecked => Added(KeyWrecked, unsavedWrecks.Dealt);

    public static int WreckedByOpponents => Added(KeyGotWrecked, unsavedWrecks.Taken);

    public static int Upgrades => Read(KeyUpgrades);

    /// <summary>
    /// Whether a passed match has earned a free upgrade that is still to be picked. It is kept across a quit;
    /// a save from before it was kept has none waiting.
    /// </summary>
    public static bool FreePickWaiting => DataStorageService.GetInt(KeyFreePick, 0) != 0;

    /// <summary>Matches that were started and never judged.</summary>
    public static int EventIncomplete => CalcIncomplete();

    public static int CalcIncomplete() => Events - EventPass - EventLosses;

    public static void OnDerbyEventStart(DerbyMission mission)
    {
        LastEventInTopThree = false;
        Count(KeyEvents);
    }

    public static void OnDerbyEventEnd(DerbyMission mission, DerbyGameMode gameMode, bool succeeded)
    {
        if (gameMode.PlayerPosition == 1)
        {
            Increment(KeyWins);
        }

        LastEventInTopThree = gameMode.PlayerPosition is >= 1 and <= 3;
        DataStorageService.SetInt(KeyTopThree, TopThreeFinishes + (LastEventInTopThree ? 1 : 0));
        if (succeeded)
        {
            DataStorageService.SetInt(KeyFreePick, 1);
        }

        Count(succeeded ? KeyPass : KeyLosses);
    }

    public static void OnWreckOpponent() => unsavedWrecks.Dealt++;

    public static void OnWreckedByOpponent() => unsavedWrecks.Taken++;

    /// <summary>Stores and saves the wrecks counted since the last time; nothing when there are none.</summary>
    public static void SaveWrecks()
    {
        if (unsavedWrecks == default)
        {
            return;
        }

        (var dealt, var taken, unsavedWrecks) = (OpponentsWrecked, WreckedByOpponents, default);
        DataStorageService.SetInt(KeyWrecked, dealt);
        DataStorageService.SetInt(KeyGotWrecked, taken);
        DataStorageService.Save();
    }

    /// <summary>Any upgrade, free or not, uses up a waiting free pick.</summary>
    public static void OnUpgrade(string upgradeId)
    {
        DataStorageService.SetInt(KeyFreePick, 0);
        Count(KeyUpgrades);
    }

    /// <summary>Whatever is stored, a counter is not negative and has room for one more.</summary>
    private static int Read(string key) => int.Clamp(DataStorageService.GetInt(key, 0), 0, int.MaxValue - 1);

    private static void Increment(string key) => DataStorageService.SetInt(key, Read(key) + 1);

    private static int Added(string key, int unsaved) => (int)long.Clamp((long)Read(key) + unsaved, 0, int.MaxValue - 1);

    private static void Count(string key)
    {
        Increment(key);
        DataStorageService.Save();
    }
}
