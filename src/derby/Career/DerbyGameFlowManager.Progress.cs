using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Orbel;
using Orbel.Levels;
using Tarnwick.Platform;
using Zarn.Core;
using static Skarvel.Gameplay.Career.DerbyGameChapter;

namespace Skarvel.Gameplay.Career;

// The player's place in the career, and how it is stored.
public sealed partial class DerbyGameFlowManager
{
    public const int DataVersion = 1;

    private const string ChapterKey = "skv_chapter";
    private const string LevelKey = "skv_level";
    private const string LoopKey = "skv_loop";
    private const string DataVersionKey = "skv_data_v";
    private const int FirstProChapter = 2;

    /// <summary>Far beyond what anybody plays; it keeps a damaged count from overflowing the progress.</summary>
    private const int MostLoops = 1_000_000;

    private int _chapterIndex = -1;
    private int _levelIndex = -1;

    private static readonly HashSet<string> DamagedKeys = [];

    private static int StoredChapter => StoredIndex(ChapterKey);

    private static int StoredLevel => StoredIndex(LevelKey);

    private static int StoredLoops => Math.Clamp(Dss.GetInt(LoopKey, 0), 0, MostLoops);

    /// <summary>Every pass of the career after the first replays only the last chapter. Without a career the count is 0.</summary>
    public static int GetLevelsCompleted(bool includeGameLooped)
    {
        if (GetInstance() is not { gameFlow.chapters: var chapters })
        {
            return 0;
        }

        var replayed = includeGameLooped ? StoredLoops * chapters[^1].levels.Count : 0;
        return StoredLevel + chapters.Take(StoredChapter).Sum(chapter => chapter.levels.Count) + replayed;
    }

    /// <summary>
    /// A place that no career holds, below 0 or past what a whole number holds, is damaged: it reads as 0, as if it were absent, and
    /// the log names it once.
    /// </summary>
    private static int StoredIndex(string key)
    {
        var text = Dss.GetString(key, "0");
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && index >= 0)
        {
            return index;
        }

        if (DamagedKeys.Add(key))
        {
            Log.Warning($"The saved career holds \"{text}\" for \"{key}\", which no career reaches; it is read as 0.");
        }

        return 0;
    }

    public static string GetProgressId() => $"{StoredChapter}-{StoredLevel}";

    public static bool AreWePro() => StoredChapter >= FirstProChapter;

    public DerbyGameFlowLevel GetCurrentLevel()
    {
        LoadPlace();
        return gameFlow.chapters[_chapterIndex].levels[_levelIndex];
    }

    public void SaveToNextLevel()
    {
        LoadPlace();
        _levelIndex = AreWePro() ? ActivateProHandling().GetLeagueTable().matchesPlayed : _levelIndex + 1;
        if (_levelIndex >= gameFlow.chapters[_chapterIndex].levels.Count)
        {
            (_chapterIndex, _levelIndex) = (_chapterIndex + 1, 0);
            OnDerbyChapterComplete();
            if (_chapterIndex >= gameFlow.chapters.Count)
            {
                // The level reaches the disk together with the count of passes through the career.
                Dss.SetInt(LevelKey, _levelIndex);
                OnDerbyGameFlowComplete();
                _chapterIndex = gameFlow.chapters.Count - 1;
            }
        }

        StorePlace();
        Log.Info($"*** PROGRESS => {_chapterIndex}:{_levelIndex}");
        TrackProgress("game_progress");
    }

    /// <summary>Runs while the completed chapter is still the stored one.</summary>
    public void OnDerbyChapterComplete()
    {
        Log.Info("*** CHAPTER COMPLETE ***");
        Broadcast(receiver => receiver.OnDerbyChapterComplete());
        AnalyticsService.TrackEvent($"c{StoredChapter}_complete");
        if (AreWePro())
        {
            ActivateProHandling();
        }
    }

    public void OnDerbyGameFlowComplete()
    {
        Log.Info("*** FLOW COMPLETE ***");
        Broadcast(receiver => receiver.OnDerbyGameFlowComplete());
        Dss.SetInt(LoopKey, StoredLoops + 1);
        Dss.Save();
        AnalyticsService.TrackEvent("game_flow_complete");
    }

    private static void TrackProgress(string eventName) =>
        AnalyticsService.TrackEvent(eventName, new() { ["skv_progress"] = GetProgressId() });

    /// <summary>
    /// Data from before the first version is dropped, except the level flow's; the storage keeps a copy of the file. A version that is
    /// merely unreadable drops nothing, and neither does a missing one beside a career: only a store without one is a first run.
    /// </summary>
    private static void UpdateDataVersion()
    {
        var hasVersion = Dss.HasKey(DataVersionKey);
        var version = Dss.GetInt(DataVersionKey, hasVersion ? int.MaxValue : -1);
        if (version == DataVersion)
        {
            return;
        }

        var careerKeys = Dss.GetKeys().Where(key => !IsLevelFlowKey(key)).ToList();
        if (!hasVersion && careerKeys.Count > 0)
        {
            Log.Warning($"The saved career has no data version; it is kept as version {DataVersion}.");
        }
        else if (version <= 0)
        {
            // Clearing the whole container, rather than key by key, makes the storage keep a copy of the old file.
            var flowProgress = Dss.GetKeys().Except(careerKeys).ToDictionary(key => key, key => Dss.GetString(key, ""));
            Dss.DeleteAllKeys();
            foreach (var (key, value) in flowProgress)
            {
                Dss.SetString(key, value);
            }
        }

        Dss.SetInt(DataVersionKey, DataVersion);
        Dss.Save();
    }

    /// <summary>
    /// The level flow keeps its place and its last action's state in the career's container too; a new player's first day writes
    /// them before any career does.
    /// </summary>
    private static bool IsLevelFlowKey(string key) => key.StartsWith(FlowProgress.KeyPrefix, StringComparison.Ordinal)
        || key is LevelAction.PreviousIntKey or LevelAction.PreviousStringKey;

    /// <summary>Moves the player to a level of the first pass through the career, counted from 0; for trying levels out.</summary>
    public void DeveloperJumpToLevel(int levelsCompleted)
    {
        LoadPlace();
        var remaining = Math.Max(levelsCompleted, 0);
        (_chapterIndex, _levelIndex) = (gameFlow.chapters.Count - 1, gameFlow.chapters[^1].levels.Count - 1);
        for (var chapter = 0; chapter < gameFlow.chapters.Count; chapter++)
        {
            var count = gameFlow.chapters[chapter].levels.Count;
            if (remaining < count)
            {
                (_chapterIndex, _levelIndex) = (chapter, remaining);
                break;
            }

            remaining -= count;
        }

        StorePlace();
        GenerateMission();
    }

    /// <summary>A place outside the career is moved into it, in storage too, because the static queries read it there.</summary>
    private void LoadPlace()
    {
        if (_chapterIndex >= 0)
        {
            return;
        }

        _chapterIndex = Math.Clamp(StoredChapter, 0, gameFlow.chapters.Count - 1);
        _levelIndex = Math.Clamp(StoredLevel, 0, gameFlow.chapters[_chapterIndex].levels.Count - 1);
        if ((_chapterIndex, _levelIndex) != (StoredChapter, StoredLevel))
        {
            StorePlace();
        }
    }

    /// <summary>
    /// The league is saved just before the place. A crash between the two would cost a match, or with the last one the whole season.
    /// </summary>
    private void CatchUpWithLeague()
    {
        var table = ActivateProHandling().GetLeagueTable();
        var isSeasonCounted = table.IsSeasonOver && _levelIndex == 0;
        if (table.matchesPlayed > _levelIndex && !isSeasonCounted)
        {
            SaveToNextLevel();
        }
    }

    private void StorePlace()
    {
        Dss.SetInt(ChapterKey, _chapterIndex);
        Dss.SetInt(LevelKey, _levelIndex);
        Dss.Save();
    }
}
