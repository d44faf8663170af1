using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Zarn.Core;
using static Skarvel.Gameplay.Career.DerbyUpgradePathData;

namespace Skarvel.Gameplay.Career;

/// <summary>How the last match of this run ended.</summary>
public enum MatchResult
{
    /// <summary>Before the first result, and during a match.</summary>
    None = -1,
    Won,
    Second,
    Passed,
    Failed,
}

/// <summary>The career's car progression: the items of the upgrade path, the bought levels, and the car that results from them.</summary>
public static partial class SkarvelCarUpgradeSystem
{
    private const float UnlockShare = 0.999f;

    private static CarDatabase? _carDatabase;
    private static DerbyUpgradePathData? _upgradePath;
    private static int _progress;

    static SkarvelCarUpgradeSystem() => Statics.Track(typeof(SkarvelCarUpgradeSystem));

    private enum ItemState
    {
        Locked,
        Unlocked,
        Active,
    }

    public static MatchResult LastMatchResult { get; private set; } = MatchResult.None;

    private static List<UpgradePathItem> Items => _upgradePath?.items ?? [];

    private static IEnumerable<UpgradePathItem> EarnedItems => Items.Where(item => item.level <= _progress);

    /// <summary>Only the first call counts.</summary>
    public static void InitializeCarDatabase(CarDatabase database, DerbyUpgradePathData? path, int progress)
    {
        if (_carDatabase is not null)
        {
            return;
        }

        (_carDatabase, _upgradePath, _progress) = (database, path, progress);
        if (progress == 0)
        {
            UnlockEarnedItems();
        }
    }

    public static DerbyUpgradePathData? GetProgressMetaData() => _upgradePath;

    public static void OnProgress(int levelsCompleted)
    {
        Log.Info($"*** OnProgress => {levelsCompleted}");
        _progress = levelsCompleted;
    }

    /// <summary>Also unlocks what the garage was about to: the player may start before its bar has filled.</summary>
    public static void OnDerbyMissionStart(DerbyMission mission)
    {
        LastMatchResult = MatchResult.None;
        UnlockEarnedItems();
    }

    public static void OnDerbyMissionEnd(DerbyMission mission, DerbyGameMode gameMode, bool succeeded)
    {
        LastMatchResult = !succeeded ? MatchResult.Failed : gameMode.PlayerPosition switch
        {
            1 => MatchResult.Won,
            2 => MatchResult.Second,
            _ => MatchResult.Passed,
        };
    }

    public static bool IsSingleSelectUpgrade(UpgradePathItem? item) => item is not null && IsSingleSelectUpgrade(item.updateType);

    public static bool IsSingleSelectUpgrade(UpgradeType type) => type is UpgradeType.Car or UpgradeType.SkinBody or UpgradeType.SkinWheels;

    public static bool IsProgressItemUnlocked(UpgradePathItem item) => IsProgressItemUnlocked(item.guid);

    public static bool IsProgressItemUnlocked(string guid) => GetState(guid) >= ItemState.Unlocked;

    public static bool IsProgressItemActive(string guid) => GetState(guid) >= ItemState.Active;

    public static UpgradePathItem? GetProgressItem(string guid) => Items.Find(item => item.guid == guid);

    /// <summary>What it takes to unlock an item that is still locked, and when it happens; empty for an unknown item.</summary>
    public static string UnlockHint(string guid)
    {
        if (GetProgressItem(guid) is not { } item)
        {
            return "";
        }

        var left = item.level - _progress;
        var when = $"The {item.label} unlocks once you have passed {item.level} {Matches(item.level)}";
        return left > 0 ? $"{when}: {left} more to go." : $"{when}, back in the garage after this one.";

        static string Matches(int count) => count == 1 ? "match" : "matches";
    }

    /// <summary>How far the player has come toward the next unlock; null when there is none left.</summary>
    public static ProgressItemInfo? GetProgressItem()
    {
        var index = Items.FindIndex(item => item.level >= _progress);
        if (index < 0)
        {
            return null;
        }

        var (current, start) = (Items[index], index > 0 ? Items[index - 1].level : 0);
        float ShareAt(int progress) => current.level == start ? 1 : Maths.Fraction(start, current.level, progress);
        var next = Items.Skip(index).FirstOrDefault(item => item.level > current.level);
        return new ProgressItemInfo(ShareAt(_progress), ShareAt(_progress - 1), ShareAt(_progress) >= UnlockShare, current, next);
    }

    /// <summary>Unlocks the item and all others of its level. One that was active is so no longer.</summary>
    public static void UnlockProgressItem(UpgradePathItem item)
    {
        foreach (var unlocked in Items.Where(other => other != item && other.level == item.level).Prepend(item))
        {
            Unlock(unlocked);
        }

        DataStorageService.Save();
    }

    /// <summary>
    /// For the garage as it opens: unlocks what is still locked below the progress. The item at the progress is left to its bar.
    /// </summary>
    public static void UnlockMissedItems() => UnlockLockedItems(item => item.level < _progress);

    public static void ActivateProgressItem(string guid)
    {
        if (!IsProgressItemUnlocked(guid))
        {
            return;
        }

        if (GetProgressItem(guid) is { } item && IsSingleSelectUpgrade(item))
        {
            DeactivateProgressItemsByTpe(item.updateType);
        }

        SetActive(guid, true);
    }

    public static void DeactivateProgressItem(string guid)
    {
        if (IsProgressItemUnlocked(guid))
        {
            SetActive(guid, false);
        }
    }

    public static void DeactivateProgressItemsByTpe(UpgradeType type)
    {
        foreach (var item in EarnedItems.Where(item => item.updateType == type))
        {
            DeactivateProgressItem(item.guid);
        }
    }

    private static string KeyOf(string guid) => $"i.{guid}";

    private static ItemState GetState(string guid) =>
        string.IsNullOrEmpty(guid) ? ItemState.Locked : (ItemState)DataStorageService.GetInt(KeyOf(guid), 0);

    private static void SetState(string guid, ItemState state) => DataStorageService.SetInt(KeyOf(guid), (int)state);

    private static void UnlockEarnedItems() => UnlockLockedItems(item => item.level <= _progress);

    /// <summary>Leaves unlocked items alone, so that the player's selection stays.</summary>
    private static void UnlockLockedItems(Func<UpgradePathItem, bool> isDue)
    {
        var due = Items.FindAll(item => isDue(item) && !IsProgressItemUnlocked(item));
        if (due.Count > 0)
        {
            due.ForEach(Unlock);
            DataStorageService.Save();
        }
    }

    private static void Unlock(UpgradePathItem item)
    {
        SetState(item.guid, ItemState.Unlocked);
        Find.All<DerbyProgressItemBinding>().ForEach(binding => binding.OnUnlockNow(item.guid));
    }

    private static void SetActive(string guid, bool active)
    {
        SetState(guid, active ? ItemState.Active : ItemState.Unlocked);
        DataStorageService.Save();
        Find.All<DerbyProgressItemBinding>().ForEach(binding => binding.OnActivateNow(guid, active));
    }

    /// <param name="progress">0 to 1, from the previous unlock to <paramref name="data"/>.</param>
    /// <param name="progressLast">The same one level earlier.</param>
    public sealed record ProgressItemInfo(
        float progress, float progressLast, bool unlockedThisRound, UpgradePathItem data, UpgradePathItem? dataNext);
}
