using System;
using System.Collections.Generic;
using System.Numerics;
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;
using Zarn.Core;
using static Orbel.InputPointerSource;

namespace Orbel.Levels;

/// <summary>Which values of an action's state count as a failure.</summary>
public enum ActionStateAsFailResult
{
    None,
    BelowZero,
    Zero,
    AboveZero,
}

/// <summary>
/// One thing that happens in a scripted level, on an object of its own. Its owner initialises it, runs its routine and tells it of
/// its end; it is used once. Its state, a number and a text, is stored at the end for later conditions to read.
/// </summary>
public abstract partial class LevelAction(bool canSetExecutionMode) : Component, IMarkerReceiver
{
    public const string PreviousIntKey = "_previousAction.state.int";
    public const string PreviousStringKey = "_previousAction.state.string";

    [Authored] public ActionExecutionMode executionMode;

    protected bool _canSetExecutionMode = canSetExecutionMode;

    private LevelDesigner? _level;
    private SceneObject? _container;
    private AuthoredEvent? _onComplete;
    private AuthoredEvent? _onFail;
    private bool _stateChanged;
    private int _lastStateTriggerInt;
    private string _lastStateTriggerString = "";
    private bool _activeAndRunning;
    private bool _aborted;
    private ActionInputPointer? _userInputPointer;
    private ActionInputPointer? _objectInputPointer;

    public event Action? OnActionStart;

    public event Action? OnActionEnd;

    public enum ActionExecutionMode
    {
        Active,
        Disabled,

        /// <summary>Runs only after another action of its list has failed.</summary>
        OnFailOnly,
    }

    public bool Succeeded { get; set; } = true;

    /// <summary>
    /// The pointer to read now: the action's object pointer or user pointer while its source is active, else the level's.
    /// </summary>
    public InputPointerBase InputPointer =>
        _objectInputPointer?.IsSourceActive() == true ? _objectInputPointer
        : _userInputPointer?.IsSourceActive() == true ? _userInputPointer
        : GetLevel()!.GetUserInputPointer();

    public static int GetPreviousActionStateInt() => Dss.GetInt(PreviousIntKey, 0);

    public static string? GetPreviousActionStateString() => Dss.HasKey(PreviousStringKey) ? Dss.GetString(PreviousStringKey, "") : null;

    /// <summary>The action's own work. It runs on the owner's component.</summary>
    public abstract IEnumerator<Wait> ExecuteAction();

    public virtual void InitializeAction(LevelDesigner level, SceneObject container)
    {
        (_level, _container) = (level, container);
        _userInputPointer = SceneObject.Add<ActionInputPointer>(pointer => pointer.InitAction(this));
        _objectInputPointer = SceneObject.Add<ActionInputPointer>(pointer => pointer.InitAction(this));
        _activeAndRunning = true;
        SceneObject.Active = true;
        OnActionStart.RaiseGuarded();
    }

    /// <summary>Gives a running action its outcome. Its owner notices, stops the routine and tells it of its end.</summary>
    public virtual void AbortAction(bool succeeded)
    {
        if (_activeAndRunning)
        {
            (_activeAndRunning, _aborted, Succeeded) = (false, true, succeeded);
        }
    }

    public void NotifyActionEnd()
    {
        _activeAndRunning = false;
        SavePreviousState();
        ref var outcome = ref Succeeded ? ref _onComplete : ref _onFail;
        outcome?.Fire();
        outcome = null;
        OnActionEnd.RaiseGuarded();
    }

    /// <summary>True from the initialisation to the end or the abort.</summary>
    public new bool IsRunning() => _activeAndRunning;

    public bool IsAborted() => _aborted;

    public void SetExecutionModeActive() => executionMode = ActionExecutionMode.Active;

    public void SetExecutionModeDisabled() => executionMode = ActionExecutionMode.Disabled;

    public void SetExecutionModeOnFailOnly() => executionMode = ActionExecutionMode.OnFailOnly;

    public LevelDesigner? GetLevel() => _level ?? GetLevelRoot();

    public LevelDesigner? GetLevelRoot() => Transform.Parent?.InParents<LevelDesigner>();

    public SceneObject? GetActionContainer() => _container;

    public SceneCamera? GetActiveCamera() => GetLevel()?.GetMainCamera();

    public Collider? Raycast(Vector2 screenPosition) =>
        GetActiveCamera() is { } camera && Casts.Ray(camera.RayThrough(screenPosition), out var hit) ? hit.Collider : null;

    public void ActivateAllChildren(bool active)
    {
        foreach (var child in (Transform[])[.. Transform.Children])
        {
            child.SceneObject.Active = active;
        }
    }

    /// <summary>The action's own pointer of that kind when it has a source; for the user, else the level's.</summary>
    public InputPointerBase? GetInputPointer(PointerController controller) =>
        OwnPointer(controller) is { } own && own.HasSource() ? own
        : controller == PointerController.User ? GetLevel()?.GetUserInputPointer()
        : null;

    /// <summary>Does nothing before the initialisation.</summary>
    public void RegisterInputPointer(InputPointerSource source)
    {
        if (OwnPointer(source.GetPointerController()) is { } pointer)
        {
            pointer.InitSource(source);
            OnPointerSourceChange(pointer);
        }
    }

    public void SetState(int state) => (_stateChanged, _lastStateTriggerInt) = (true, state);

    public void SetState(string state) => (_stateChanged, _lastStateTriggerString) = (true, state);

    public void TriggerStateChange(int state) => TriggerStateChange(state, _lastStateTriggerString);

    public void TriggerStateChange(string state) => TriggerStateChange(_lastStateTriggerInt, state);

    public void TriggerStateChange(int intState, string stringState)
    {
        _stateChanged = true;
        OnStateTrigger(intState, stringState);
    }

    public int GetLastStateTriggerInt() => _lastStateTriggerInt;

    public string GetLastStateTriggerString() => _lastStateTriggerString;

    public bool ActionStateToFailResult(ActionStateAsFailResult mode) => mode switch
    {
        ActionStateAsFailResult.BelowZero => _lastStateTriggerInt < 0,
        ActionStateAsFailResult.Zero => _lastStateTriggerInt == 0,
        ActionStateAsFailResult.AboveZero => _lastStateTriggerInt > 0,
        _ => false,
    };

    public bool ActionStateToSucceedResult(ActionStateAsFailResult mode) => !ActionStateToFailResult(mode);

    /// <summary>An action that never changed its state leaves that of the last one that did.</summary>
    public void SavePreviousState()
    {
        if (_stateChanged)
        {
            Dss.SetInt(PreviousIntKey, _lastStateTriggerInt);
            Dss.SetString(PreviousStringKey, _lastStateTriggerString);
            Dss.Save();
        }
    }

    public virtual void OnNotify(TimelineDirector origin, TimelineMarker marker)
    {
        switch (marker)
        {
            case ActionStateMarker state:
                TriggerStateChange(state.intState, state.stringState);
                break;
            case HapticsMarker cue:
                Haptic(cue.haptics);
                break;
        }
    }

    /// <summary>Fires the start event and keeps the other two for the end.</summary>
    public void HandleStockEvents(AuthoredEvent? onStart, AuthoredEvent? onComplete, AuthoredEvent? onFail = null)
    {
        onStart?.Fire();
        (_onComplete, _onFail) = (onComplete, onFail);
    }

    public IEnumerator<Wait> PlayTimelineEnd(TimelineDirector director, Action<TimelinePlayer.EndState>? onEnd = null) =>
        PlayerOf(director).PlayEnd(onEnd);

    public IEnumerator<Wait> PlayTimelineSection(TimelineDirector director, Action<TimelinePlayer.EndState>? onEnd = null) =>
        PlayerOf(director).PlaySection(onEnd);

    public IEnumerator<Wait> PlayTimelineTime(TimelineDirector director, float seconds, Action<TimelinePlayer.EndState>? onEnd = null) =>
        PlayerOf(director).PlayTime(seconds, onEnd);

    public void PlaySound(SoundClip? clip) => SceneObject.GetOrAdd<SoundSource>().PlayOnce(clip);

    /// <summary>None plays nothing.</summary>
    public void Haptic(StockHaptics kind)
    {
        if (kind != StockHaptics.None)
        {
            OrbelHaptics.Haptic((OrbelHaptics.HapticsPresetType)kind);
        }
    }

    protected virtual void OnPointerSourceChange(InputPointerBase pointer)
    {
    }

    protected virtual void OnStateTrigger(int intState, string stringState) =>
        (_lastStateTriggerInt, _lastStateTriggerString) = (intState, stringState);

    private static TimelinePlayer PlayerOf(TimelineDirector director)
    {
        var player = director.SceneObject.GetOrAdd<TimelinePlayer>();
        player.timeline = director;
        return player;
    }

    private ActionInputPointer? OwnPointer(PointerController controller) =>
        controller == PointerController.Object ? _objectInputPointer : _userInputPointer;
}
