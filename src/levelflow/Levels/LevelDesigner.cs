using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Zarn.Core;
using Zarn.Flow;
using static Zarn.Flow.FlowTaskResult;

namespace Orbel.Levels;

/// <summary>A level's own answer to a question that the configuration answers otherwise.</summary>
public enum BooleanConfiguration
{
    DefaultConfig,
    Yes,
    No,
}

/// <summary>A level's own policy for an interstitial.</summary>
public enum AdModeConfiguration
{
    DefaultConfig,
    Cooldown,
    None,
    Always,
}

/// <summary>
/// A scripted level. It runs the steps under its child "Steps" in order and hands its result to the level scene or to the component
/// that embeds it. It is used once: a retry or a rescue makes a new one.
/// </summary>
public partial class LevelDesigner : LevelBase
{
    public const string StepsRootName = "Steps";

    /// <summary>Rebuilt from the hierarchy when the level starts.</summary>
    [Authored] public List<LevelStepMeta> steps = [];

    /// <summary>A scenery scene to load beside the level; empty for none.</summary>
    [Authored] public string sceneName = "";

    [Authored] public BooleanConfiguration giveUpAllowed;
    [Authored] public AdModeConfiguration giveUpAdMode;
    [Authored] public AdModeConfiguration retryAdMode;
    [Authored] public AdModeConfiguration levelCompleteAdMode;
    [Authored] public BooleanConfiguration bannerAdMode;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onEnd = new();
    [Authored] public Sprite? icon;
    [Authored] public string description = "";

    /// <summary>Seconds between the end and the hand-off of the result. While it is negative the hand-off is held.</summary>
    [Authored] public float levelEndDelay;

    private RunState _running = RunState.PendingStart;
    private int _currentProgress;
    private LevelResult _earlyResult;
    private LevelResult? _levelResult;
    private OrbelLevelSceneManager? _manager;
    private EmbeddedLevel? _managerEmbedded;

    /// <summary>The level has begun, and the flow has yet to hear of it.</summary>
    private bool owesStartReport;

    private enum RunState
    {
        PendingStart = -1,
        Ended,
        Running,
        PendingFinish,

        /// <summary>The task is completed or a restart asked for. Nothing leads out of this state.</summary>
        HandedOn,
    }

    private SceneObject StepsRoot => Transform.Child(StepsRootName)?.SceneObject ?? AddChild(StepsRootName);

    public LevelResult GetLevelResult() => _levelResult ?? LevelResult.None;

    /// <summary>Once the level has a result, the step in which it came.</summary>
    public int GetCurrentStep() => _currentProgress;

    /// <summary>Also true during the end delay.</summary>
    public new bool IsRunning() => _running is RunState.Running or RunState.PendingFinish;

    public bool IsPendingStart() => _running == RunState.PendingStart;

    public bool IsPendingFinish() => _running == RunState.PendingFinish;

    public bool IsFinished() => _running is RunState.Ended or RunState.HandedOn;

    public bool IsRunningEmbedded() => _managerEmbedded.Exists();

    public void EnableUiOverlay(bool show) => _manager.OrNull()?.ShowOverlay(show);

    public void BuildListFromHierarchy() => LevelStepMeta.Rebuild(steps, StepsRoot.Transform);

    public override void OnLoaded(int levelProgress)
    {
        (_manager, _managerEmbedded) = (Find.First<OrbelLevelSceneManager>(), Find.First<EmbeddedLevel>());
        InitUserInputPointer();
        NumberObjects();
        if (!HandOnEarlyResult())
        {
            base.OnLoaded(levelProgress);
            Run(LoadAndStart());
        }
    }

    public void EndLevel(bool succeed) => EndLevel(succeed ? LevelResult.Succeed : LevelResult.Fail);

    /// <summary>The first result of a running level wins.</summary>
    public void EndLevel(LevelResult result)
    {
        if (_running != RunState.Running || _levelResult is not null)
        {
            return;
        }

        _levelResult = result;
        ReportStart();
        if (result == LevelResult.Fail && !IsRunningEmbedded())
        {
            TrackLevelEvent(LevelTrackingEvent.Fail, 0);
        }

        onEnd.Fire();
        Run(HandOffAfterDelay(result));
    }

    /// <summary>A failure restarts the level; every other result completes its task.</summary>
    public void DefaultLevelContinue(LevelResult result)
    {
        if (result == LevelResult.Fail)
        {
            RetryLevel(keepProgress: false);
        }
        else
        {
            Finish(result == LevelResult.None ? LevelResult.Succeed : result);
        }
    }

    public void SucceedLevel() => Finish(LevelResult.Succeed);

    public void SkipLevel() => Finish(LevelResult.Skip);

    public void GiveUpLevel() => Finish(LevelResult.GiveUp);

    public void AbortLevel() => Finish(LevelResult.Abort);

    public void PassLevel() => Finish(LevelResult.Pass);

    public void RetryLevel(bool keepProgress)
    {
        if (Enter(RunState.HandedOn))
        {
            RestartLevel(keepProgress ? _currentProgress : 0);
        }
    }

    public override void RestartLevel(int progress)
    {
        CarryTo(progress);
        ReportStart();
        base.RestartLevel(progress);
    }

    private bool Enter(RunState state)
    {
        if (_running == RunState.HandedOn)
        {
            return false;
        }

        _running = state;
        return true;
    }

    /// <summary>Whatever ends or restarts the level calls this first, so that the flow never hears of an end before the start.</summary>
    private void ReportStart()
    {
        if (owesStartReport)
        {
            owesStartReport = false;
            TriggerTaskStart();
        }
    }

    private void Finish(LevelResult result)
    {
        if (IsPendingStart())
        {
            _earlyResult = result;
        }
        else if (Enter(RunState.HandedOn))
        {
            ReportStart();
            TrackLevelEvent(Enum.Parse<LevelTrackingEvent>(result.ToString()), 0);
            TriggerTaskComplete(result, null, "");
        }
    }

    /// <summary>A result that was asked for before the first step takes the place of the whole level.</summary>
    private bool HandOnEarlyResult()
    {
        if (_earlyResult == LevelResult.None)
        {
            return false;
        }

        owesStartReport = true;
        Enter(RunState.Running);
        DefaultLevelContinue(_earlyResult);
        return true;
    }

    private IEnumerator<Wait> LoadAndStart()
    {
        yield return Wait.For(LoadScenery());
        if (Find.First<ILevelWarmUp>() is { WarmUpDelay: > 0 } warmUp)
        {
            yield return Wait.Seconds(warmUp.WarmUpDelay);
        }

        ChooseCamera();
        owesStartReport = true;
        onStart.Fire();
        if (!HandOnEarlyResult())
        {
            Run(RunSteps());
            ReportStart();
        }
    }

    /// <summary>During an end delay the remaining steps are still entered, and fire their events without running any action.</summary>
    private IEnumerator<Wait> RunSteps()
    {
        Enter(RunState.Running);
        BuildListFromHierarchy();
        TakeCarried();
        for (var index = GetProgressParameter(); index < steps.Count && IsRunning(); index++)
        {
            if (_levelResult is null)
            {
                _currentProgress = index;
                KeepStepStart(index);
            }

            var step = steps[index].instance;
            step.InitializeAction(this, StepsRoot);
            yield return Wait.For(step.ExecuteAction());
        }

        EndLevel(succeed: true);
    }

    private IEnumerator<Wait> HandOffAfterDelay(LevelResult result)
    {
        if (levelEndDelay != 0)
        {
            Enter(RunState.PendingFinish);
            yield return Wait.While(() => levelEndDelay < 0);
        }

        if (levelEndDelay > 0)
        {
            yield return Wait.Seconds(levelEndDelay);
        }

        if (_running == RunState.HandedOn)
        {
            yield break;
        }

        _manager.OrNull()?.OnLevelEnd(result);
        if (result == LevelResult.Succeed)
        {
            _managerEmbedded.OrNull()?.OnLevelComplete();
        }
        else
        {
            _managerEmbedded.OrNull()?.OnLevelFail();
        }

        Enter(RunState.Ended);
    }
}
