/*
 * Drives the game through chapters, nodes and entries. The position is held in three fields
 * (chapter, node, index among the node's valid entries), and ExecuteStep decides from them whether
 * to start a chapter, a node or an entry. OnStartLevel saves the position and starts the task; its
 * callback leads to OnEndLevel, which replays the entry or moves on through EnterEntry, OnEndNode
 * and OnEndChapter. OrbelInitialize must have run first, since the walk relies on the config and
 * on the indices given there.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.Flow;
using static Orbel.LevelsNode;
using static Zarn.Flow.FlowTaskResult;

namespace Orbel;

/// <summary>
/// Walks the chapter graphs entry by entry, from the saved one on. The walk runs inside one call until it has started a task,
/// and goes on when that task reports its end.
/// </summary>
public partial class OrbelGameFlow : GameFlowBase
{
    public const string LevelScene = "orbel_level";
    public const string ViewFolder = "Views";

    /// <summary>
    /// Invalid entries carry -1 as their own index, so GetCurrentLevelEntry refuses negative values
    /// instead of searching for them.
    /// </summary>
    private const int NoEntry = -1;

    /// <summary>The nodes that the walk has entered since a task last started.</summary>
    private readonly HashSet<FlowNode> walked = [];

    private FlowProgress progress = new();
    private ChapterGraph? _currentChapterGraph;
    private FlowNode? _currentNode;
    /// <summary>
    /// Counts valid entries only: with an invalid entry followed by A and B, index 1 means B.
    /// </summary>
    private int _currentLevelIndex;

    /// <summary>The result by which an entry's content was last reported missing.</summary>
    private FlowTaskResult? missingContent;

    /// <summary>Whether a task has started since the game was launched or last started over.</summary>
    private bool hasPlayed;

    /// <summary>
    /// While hasPlayed is still false, this tells OnEndChapter that the new round has started no
    /// task so far.
    /// </summary>
    private bool hasStartedOver;

    public LevelEntry? GetCurrentLevelEntry() => _currentChapterGraph is not null && _currentLevelIndex >= 0
        ? (_currentNode as LevelsNode)?.levels.Find(entry => entry.rt_levelNodeIndex == _currentLevelIndex)
        : null;

    public int GetOverallFunnelStep() => PlayerData.LevelsCompleted;

    /// <summary>
    /// No node means the chapter begins at its start node. A node with a current entry is taken up
    /// at that entry, as after a resume, without passing OnStartNode; a node without one is entered
    /// from its beginning.
    /// </summary>
    public void ExecuteStep()
    {
        if (_currentNode is null)
        {
            OnStartChapter(_currentChapterGraph!);
        }
        else if (_currentNode is LevelsNode node && GetCurrentLevelEntry() is { } entry)
        {
            OnStartLevel(node, entry);
        }
        else
        {
            OnStartNode(_currentNode);
        }
    }

    /// <summary>
    /// Without a current entry the progress becomes empty, which a later resume treats as no saved
    /// place.
    /// </summary>
    public void CurrentLevelToProgress() => progress = (GetCurrentLevelEntry(), _currentChapterGraph) is ({ } entry, { } graph)
        ? new(entry.checkPointId, graph.GetChapterId(), graph.rt_chapterIndex, entry.rt_funnelId, entry.rt_funnelStep, entry.rt_funnelTitle)
        : new();

    /// <summary>A checkpoint completes at once, without a result.</summary>
    public void StartTask(LevelEntry entry, Action<FlowTaskResult?> onComplete)
    {
        switch (entry.type)
        {
            // Tested before the plain cases below, so that a scene that cannot be loaded is
            // reported instead of started.
            case LevelType.CustomLevel or LevelType.CustomScene when !Scenes.CanLoad(entry.scene):
                // The same result is kept in missingContent, by which OnEndLevel tells missing
                // content from a failed level that has to be replayed.
                onComplete(missingContent = new FlowTaskResult { id = entry.scene, error = $"Scene [{entry.scene}] not found" });
                break;
            case LevelType.LevelDesigner:
                StartLevelTask(entry.Designer()!, LevelScene, 0, onComplete);
                break;
            case LevelType.CustomLevel:
                StartLevelTask(entry.id, entry.scene, 0, onComplete);
                break;
            case LevelType.CustomScene:
                StartSceneTask(entry.scene, entry.parameter, onComplete);
                break;
            case LevelType.CustomView:
                StartViewTask(entry.id, entry.parameter, ViewFolder, onComplete);
                break;
            default:
                onComplete(null);
                break;
        }
    }

    public override void OnTaskStart(FlowTask task)
    {
        // Once something is played, nodes may be entered again, so a graph can loop as long as
        // each round starts a task.
        walked.Clear();
        hasPlayed = true;
        PQ.SetActive(true);
        UpdateAdCooldown();
        base.OnTaskStart(task);
    }

    public override void OnTaskComplete(FlowTask task, FlowTaskResult result)
    {
        PQ.SetActive(false);
        PlaceInterstitial(task, result);
        base.OnTaskComplete(task, result);
    }

    public override void OnTaskError(FlowTaskResult result)
    {
        missingContent = result;
        base.OnTaskError(result);
    }

    protected override void OnStartFlow()
    {
        // This already walks on to the first task, so when the funnel is attached, progress
        // describes the entry that was reached.
        LoadProgress();
        if (attachToAnalyticsFunnel && AnalyticsService.GetAttachedFunnel() != this)
        {
            AnalyticsService.AttachFunnel(this);
        }
    }

    protected override int OnGetFunnelStep() => progress.FunnelStep;

    protected override string OnGetFunnelStepTitle() => progress.FunnelTitle;

    protected virtual void SaveProgress() => progress.Save();

    protected virtual void LoadProgress()
    {
        // The funnel title is not among the stored values; it is filled again when OnStartLevel
        // rebuilds the progress.
        progress = progress.WithStored();
        ResumeFromProgress();
    }

    protected virtual void ResumeFromProgress()
    {
        var (chapter, node, entry) = progress.InstanceId.Length > 0 ? LocateProgress() : default;
        // Each part falls back alone: without a chapter the first one is used, and without a node
        // or entry the null and NoEntry make ExecuteStep begin at the chapter's start.
        _currentChapterGraph = chapter ?? _config.chapters.FirstOrDefault();
        _currentNode = node;
        _currentLevelIndex = entry?.rt_levelNodeIndex ?? NoEntry;
        if (_currentChapterGraph is null)
        {
            Log.Error("Orbel Config has no chapters");
            return;
        }

        ExecuteStep();
    }

    protected virtual void OnStartChapter(ChapterGraph chapter)
    {
        _currentNode = chapter.FindStartNode();
        if (_currentNode is null)
        {
            Log.Error("Chapter has no start node");
            return;
        }

        OnStartNode(_currentNode);
    }

    /// <summary>
    /// After the last chapter the game ends, unless no task has started and content was missing or
    /// the game had already started over. Then the walk returns to chapter 0 with walked kept, so a
    /// full round without a task meets a known node and stops in OnStartNode.
    /// </summary>
    protected virtual void OnEndChapter(ChapterGraph chapter)
    {
        if (chapter.rt_chapterIndex + 1 < _config.chapters.Count)
        {
            EnterChapter(chapter.rt_chapterIndex + 1);
        }
        else if (!hasPlayed && (hasStartedOver || missingContent is not null))
        {
            // Passing over what cannot be played finishes nothing, and must not cost the player the saved game.
            EnterChapter(0);
        }
        else
        {
            OnEndGame();
        }
    }

    protected virtual void OnEndGame()
    {
        (hasPlayed, hasStartedOver) = (false, true);
        // The flags are changed before this point, so that a walk begun by the restart sees them.
        PlayerData.NotifyGameCompleted();
        AnalyticsService.TrackEvent("orbel_flow_completed");
        OrbelRt.RestartGame();
    }

    protected virtual void OnStartNode(FlowNode node)
    {
        // Two branches that lead to each other would otherwise recurse without end: A, B, then A
        // again is refused here.
        if (!walked.Add(node))
        {
            Log.Error($"The flow has stopped: chapter \"{_currentChapterGraph?.GetChapterId()}\" goes round without anything to play.");
        }
        else if (node is BranchNode branch)
        {
            OnEndNode(branch, branch.Evaluate());
        }
        else if (node is LevelsNode levels)
        {
            levels.rt_running = true;
            EnterEntry(levels, 0);
        }
    }

    protected virtual void OnEndNode(FlowNode current, FlowNode? next)
    {
        // Must come before ExecuteStep. With an old index of 3, a following node of five entries
        // would be taken up at its fourth entry instead of its first.
        _currentLevelIndex = NoEntry;
        if (current is LevelsNode levels)
        {
            (levels.rt_running, levels.ed_title) = (false, "");
        }

        if (next is null)
        {
            OnEndChapter(_currentChapterGraph!);
        }
        else
        {
            _currentNode = next;
            ExecuteStep();
        }
    }

    protected virtual void OnStartLevel(LevelsNode node, LevelEntry entry)
    {
        // Saved before the task starts, so a game closed in the middle of a level resumes at this
        // entry.
        CurrentLevelToProgress();
        SaveProgress();
        gameFlowId = entry.rt_funnelId;
        node.rt_running = true;
        // The second of five entries, titled "intro" at step 7, reads "2/5 intro [7]".
        node.ed_title = $"{entry.rt_levelNodeIndex + 1}/{node.rt_activeLevelCount} {entry.rt_funnelTitle} [{entry.rt_funnelStep}]";
        // The callback can run inside this call, for a checkpoint or a missing scene, so the walk
        // may already be further on when StartTask returns.
        StartTask(entry, result => OnEndLevel(node, entry, result));
    }

    protected virtual void OnEndLevel(LevelsNode node, LevelEntry entry, FlowTaskResult? result)
    {
        // Missing content is neither counted as completed nor retried, as a retry would only fail
        // the same way again.
        if (result is not null && result == missingContent)
        {
            Log.Error($"The entry \"{entry.rt_funnelTitle}\" is passed over: {result.error}.");
        }
        else if (result is null || OnResolveLevelPass(node, entry, result))
        {
            AnalyticsService.TrackEvent("orbel_level_passed");
            PlayerData.NotifyLevelCompleted();
        }
        else
        {
            // A level that was not passed starts again at the same entry, and the return keeps the
            // index from moving on.
            OnStartLevel(node, entry);
            return;
        }

        EnterEntry(node, _currentLevelIndex + 1);
    }

    /// <summary>
    /// An explicit level result outweighs the succeeded flag: skipping or giving up passes, while
    /// Fail and Abort do not. The flag counts only when the result is None.
    /// </summary>
    protected virtual bool OnResolveLevelPass(LevelsNode node, LevelEntry entry, FlowTaskResult result) =>
        result.levelResult == LevelResult.None ? result.succeeded : result.levelResult is not (LevelResult.Fail or LevelResult.Abort);

    private void EnterChapter(int index)
    {
        (_currentChapterGraph, _currentNode, _currentLevelIndex) = (_config.chapters[index], null, NoEntry);
        // With the node cleared, ExecuteStep goes to OnStartChapter.
        ExecuteStep();
    }

    private void EnterEntry(LevelsNode node, int index)
    {
        _currentLevelIndex = index;
        // An index one past the last valid entry finds nothing, which ends the node; a node
        // without valid entries ends at index 0 in the same way.
        if (GetCurrentLevelEntry() is { } entry)
        {
            OnStartLevel(node, entry);
        }
        else
        {
            OnEndNode(node, node.GetNextNode());
        }
    }

    /// <summary>The saved entry or, when the graphs have changed since, the nearest thing to it that is left.</summary>
    private (ChapterGraph? Chapter, LevelsNode? Node, LevelEntry? Entry) LocateProgress()
    {
        // The instance id is looked for in all chapters first, so an entry moved to another
        // chapter is still found. Only valid entries match, so one that was switched off falls
        // through to the search below.
        foreach (var chapter in _config.chapters)
        {
            if (chapter.QueryInstanceId(progress.InstanceId) is { } node)
            {
                return (chapter, node, node.QueryInstanceId(progress.InstanceId));
            }
        }

        // Next comes the entry with the same funnel id and step in the chapter of the saved id. If
        // that is gone too, the chapter alone is returned, and with no such chapter all three
        // parts are null.
        var namesake = _config.chapters.Find(chapter => chapter.GetChapterId() == progress.ChapterId);
        var samePlace = namesake?.QueryFunnelId(progress.FunnelId, progress.FunnelStep);
        return (namesake, samePlace, samePlace?.QueryFunnelId(progress.FunnelId, progress.FunnelStep));
    }
}
