using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.UI;

namespace Zarn.Flow;

/// <summary>
/// Runs the game as a chain of tasks (levels, scenes and views), one at a time, and covers the loading with a transition view.
/// A subclass decides which task comes next.
/// </summary>
public abstract class GameFlowBase : Component, IFunnelProvider
{
    internal const string DefaultLevelFolder = "Levels";

    [Authored] public string? gameFlowId;
    [Authored] public bool attachToAnalyticsFunnel;
    [Authored] public bool startFlowOnStart = true;
    [Authored] public bool blockInputOnTransition = true;
    [Authored] public AnimatedDisplayObject? transitionView;

    private Action<FlowTaskResult>? _runningCompleteEvent;
    private FlowTaskResult? _lastResult;
    private string? _runningId;

    /// <summary>Empty unless the running task is a level.</summary>
    private string? _levelScene;
    private LevelBase? _levelPrefab;

    /// <summary>From a start request until the task reports its start.</summary>
    private bool _inTransition;

    public event Action<FlowTask>? onStartedTask;

    public event Action<FlowTask, FlowTaskResult>? onEndedTask;

    public virtual string GetFunnelId() => gameFlowId ?? "";

    public virtual int GetFunnelStep() => OnGetFunnelStep();

    public virtual string GetFunnelStepTitle() => OnGetFunnelStepTitle() ?? "";

    public virtual bool InTransition() => _inTransition || string.IsNullOrEmpty(OnGetFunnelStepTitle());

    public FlowTaskResult? GetLastResult() => _lastResult;

    public void StartFlow() => OnStartFlow();

    public void StartLevelTask(string levelId, string sceneHandler, int progress, Action<FlowTaskResult>? completeEvent) =>
        StartLevel(levelId, null, sceneHandler, progress, completeEvent);

    public void StartLevelTask(LevelBase template, string sceneHandler, int progress, Action<FlowTaskResult>? completeEvent) =>
        StartLevel(template.ObjectName, template, sceneHandler, progress, completeEvent);

    /// <summary>Loads the running level again, for the same completion callback. False when the running task is no level.</summary>
    public bool RestartLevelTask(int progress)
    {
        if (string.IsNullOrEmpty(_levelScene) || string.IsNullOrEmpty(_runningId))
        {
            return false;
        }

        var (id, scene) = (_runningId, _levelScene);
        BehindTransition(() => LoadLevel(id, scene, progress));
        return true;
    }

    public void StartSceneTask(string sceneId, string? sceneVariable, Action<FlowTaskResult>? completeEvent) => BehindTransition(() =>
    {
        (_runningCompleteEvent, _runningId, _levelScene) = (completeEvent, sceneId, "");
        HandleBlockInput(true);
        OnTaskLoading(sceneId);
        SceneTaskManager.LoadScene(sceneId, sceneVariable);
    });

    /// <summary>Places the view in the current scene, with no transition and no input block.</summary>
    public void StartViewTask(string viewId, string? viewVariable, string resourceFolder, Action<FlowTaskResult>? completeEvent)
    {
        (_runningCompleteEvent, _runningId, _levelScene, _inTransition) = (completeEvent, viewId, "", true);
        OnTaskLoading(viewId);
        if (Library.Load<ViewTaskManager>($"{resourceFolder}/{viewId}") is not { } template)
        {
            OnTaskError(new FlowTaskResult { id = viewId, error = $"View [{viewId}] not found" });
            return;
        }

        var view = template.CreateCopy();
        view.SetTaskId(viewId);
        view.OnLoad(viewVariable);
    }

    /// <summary>A block that covers a scene change needs no release: it goes with the old scene's manager.</summary>
    public void HandleBlockInput(bool block)
    {
        if (blockInputOnTransition)
        {
            Find.First<SceneManagerBase>()?.BlockInput(block);
        }
    }

    /// <summary>True when the flow has taken the loading of the level scene over.</summary>
    public virtual bool OverrideLevelSceneLoading(string? levelId, LevelBase? template, string sceneHandler, int progress) => false;

    /// <summary>Comes just before a task is loaded.</summary>
    public virtual void OnTaskLoading(string taskId)
    {
    }

    public virtual void OnTaskStart(FlowTask task)
    {
        _inTransition = false;
        if (transitionView.Exists())
        {
            Run(HideTransitionView());
        }

        onStartedTask?.Invoke(task);
    }

    public virtual void OnTaskComplete(FlowTask task, FlowTaskResult result)
    {
        Deliver(result);
        onEndedTask?.Invoke(task, result);
    }

    /// <summary>The task could not be loaded.</summary>
    public virtual void OnTaskError(FlowTaskResult result) => Deliver(result);

    public virtual string LevelResourcesPath() => DefaultLevelFolder;

    protected abstract void OnStartFlow();

    protected abstract int OnGetFunnelStep();

    protected abstract string? OnGetFunnelStepTitle();

    protected override void OnEnabled()
    {
        if (attachToAnalyticsFunnel)
        {
            AnalyticsService.AttachFunnel(this);
        }
    }

    protected override void OnFirstFrame()
    {
        SceneObject.KeepAlive();
        transitionView.OrNull()?.SetActive(true);
        if (startFlowOnStart)
        {
            OnStartFlow();
        }
    }

    protected override void OnDisabled()
    {
        if (AnalyticsService.GetAttachedFunnel() == this)
        {
            AnalyticsService.AttachFunnel(null);
        }
    }

    private void StartLevel(string id, LevelBase? template, string scene, int progress, Action<FlowTaskResult>? completeEvent) =>
        BehindTransition(() =>
        {
            (_runningCompleteEvent, _runningId, _levelScene, _levelPrefab) = (completeEvent, id, scene, template);
            LoadLevel(id, scene, progress);
        });

    private void LoadLevel(string id, string scene, int progress)
    {
        OnTaskLoading(id);
        if (_levelPrefab.Exists())
        {
            LevelSceneManager.LoadLevel(_levelPrefab, scene, progress);
        }
        else
        {
            LevelSceneManager.LoadLevel(id, scene, progress);
        }
    }

    private void BehindTransition(Action load)
    {
        _inTransition = true;
        HandleBlockInput(true);
        if (transitionView.Exists())
        {
            transitionView.SetActiveAnimated(true, _ => load());
        }
        else
        {
            load();
        }
    }

    private IEnumerator<Wait> HideTransitionView()
    {
        yield return Wait.NextFrame;
        transitionView.OrNull()?.SetActiveAnimated(false);
    }

    private void Deliver(FlowTaskResult result)
    {
        _lastResult = result;
        _runningCompleteEvent?.Invoke(result);
    }
}
