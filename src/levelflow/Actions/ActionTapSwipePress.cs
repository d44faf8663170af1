/*
 * Runs a progress loop beside one input loop, and the action lasts until that input loop sees
 * _done. The input loop calls Trigger for a tap, a long enough swipe or a held frame, and Trigger
 * plays a stretch of the timeline as the mode asks. RefreshProgress compares the player's loop
 * count with timelineLoops and is the one place that sets _done, which ends the loops that poll
 * it. In VariableSpeed a further loop, Force, turns the input into playback speed. Once
 * auto-complete has latched, it stands in for the player's input.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>
/// A task done by repeating an input: taps, swipes or a held press each drive a timeline on, until it has reached its end a set
/// number of times. It cannot fail.
/// </summary>
public partial class ActionTapSwipePress : LevelActionStandardNav
{
    /// <summary>Swipes are measured on a screen of this height, in pixels.</summary>
    private const float ReferenceHeight = 768;

    /// <summary>Reference pixels that make one swipe.</summary>
    private const float SwipeLength = 60;

    [Authored] public GameMechanic gameMechanic;

    /// <summary>When set, input counts only while the pointer's ray hits it.</summary>
    [Authored] public Collider? targetObject;

    [Authored] public StockHaptics activeHaptic = StockHaptics.None;
    [Authored] public TimelineDirector? activeTimeline;

    /// <summary>How many times the timeline must reach its end.</summary>
    [Authored] public int timelineLoops = 1;

    [Authored] public ActiveAnimationMode mode;

    /// <summary>Seconds played by a trigger in <see cref="ActiveAnimationMode.Time"/>.</summary>
    [Authored] public float activeTime = 1;

    /// <summary>Seconds played by a trigger in <see cref="ActiveAnimationMode.PauseResume"/>.</summary>
    [Authored] public float minActiveTime = 0.5f;

    [Authored] public float forceFactor = 1;

    /// <summary>Upper bound of the force and of the playback speed.</summary>
    [Authored] public float maxForceSpeed = 2;

    [Authored] public bool smoothenForce;

    /// <summary>Force lost per second by the smoothed force.</summary>
    [Authored] public float smoothDragFactor = 1;

    /// <summary>Force gained per second by the smoothed force.</summary>
    [Authored] public float smoothAccelFactor = 1;

    /// <summary>
    /// Stops between PauseResume windows by setting the player's speed to 0 instead of pausing it;
    /// Trigger sets the speed back to 1 for the next window.
    /// </summary>
    [Authored] public bool useFreezeToPause;
    [Authored] public bool autoComplete;

    /// <summary>Progress, 0 to 1, from which the task finishes by itself.</summary>
    [Authored] public float autoCompletePercentage = 0.9f;

    [Authored] public UiImage? fillImage;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();
    [Authored] public AuthoredEvent onIdle = new();
    [Authored] public AuthoredEvent onActive = new();

    private readonly List<float> _tapStamps = [];
    private float _progress;
    private bool _active;
    private bool _done;
    private float _force;
    private float _smoothForce;
    private bool _autoCompleteActive;

    /// <summary>Where the level's pointer was when the swipe's force was last measured.</summary>
    private Vector2 _forcePoint;

    public enum GameMechanic
    {
        Tap,
        Swipe,
        Press,
    }

    public enum ActiveAnimationMode
    {
        PauseResume,
        VariableSpeed,
        TillEnd,
        TillSection,
        Time,
    }

    private float EffectiveForce => smoothenForce ? _smoothForce : _force;

    private TimelinePlayer? Player => activeTimeline.OrNull()?.Get<TimelinePlayer>();

    /// <summary>
    /// Swipes are measured on the level's pointer, as every other input is, so that a replayed or scripted finger swipes too.
    /// </summary>
    private Vector2 PointerPoint => InputPointer.pointerPosition.XY();

    /// <summary>
    /// Converts screen pixels to reference pixels: at a height of 1536 the scale is 0.5, so a swipe
    /// needs more than 120 real pixels. The lower bound of 1 prevents a division by zero.
    /// </summary>
    private static float SwipeScale => ReferenceHeight / Math.Max(Display.Height, 1);

    public float GetProgress() => _progress;

    public bool IsMechanicActive() => _active || EffectiveForce > 0;

    public bool IsMechanicIdle() => !IsMechanicActive();

    public float GetMechanicForce() => _force;

    public float GetMechanicForceSmooth() => EffectiveForce;

    public bool IsCompleted() => _done;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        // Overwrites the authored value, because the smoothed force is kept up by Force, which
        // runs in VariableSpeed alone.
        smoothenForce &= mode == ActiveAnimationMode.VariableSpeed;
        Run(UpdateProgress());
        yield return Wait.For(gameMechanic switch
        {
            GameMechanic.Tap => RepeatMechanic(() => InputPointer.GetPointerButtonDown() && IsInRequiredArea(), 1, TapForce),
            GameMechanic.Swipe => SwipeMechanic(),
            _ => RepeatMechanic(() => InputPointer.GetPointerButton() && IsInRequiredArea(), 0.1f, PressForce),
        });
    }

    public override void AbortAction(bool succeeded)
    {
        base.AbortAction(succeeded);
        activeTimeline.OrNull()?.Pause();
    }

    private IEnumerator<Wait> UpdateProgress()
    {
        while (!_done)
        {
            RefreshProgress();
            yield return Wait.NextFrame;
        }

        RefreshProgress();
    }

    private void RefreshProgress()
    {
        if (_done)
        {
            _progress = 1;
        }
        else if (Player is { } player && activeTimeline.OrNull() is { } director)
        {
            var loops = player.GetLoopCount();
            if (loops < timelineLoops)
            {
                // Progress spans all loops: with a duration of 4, three loops wanted, one finished
                // and the time at 2, it is (2 + 4) / 12 = 0.5.
                var whole = director.Duration * timelineLoops;
                var candidate = whole > 0 ? (float)((director.Time + (director.Duration * loops)) / whole) : 0;
                // Progress may not fall, for example when the time jumps back to the start before
                // the loop count has risen.
                _progress = Math.Max(_progress, candidate);
            }
            else
            {
                (_done, _progress) = (true, 1);
                if (!player.IsHoldingAtEnd() && director.IsPlaying)
                {
                    player.Stop();
                }
            }

            // Latches: once the threshold is reached, auto-complete stays on and drives the task
            // to its end without input.
            _autoCompleteActive |= autoComplete && _progress >= autoCompletePercentage;
        }

        fillImage?.Fill = _progress;
    }

    /// <summary>
    /// Starts with onIdle, then compares the state once a frame and fires the matching event when
    /// it has changed.
    /// </summary>
    private IEnumerator<Wait> ActiveIdleEvents()
    {
        var wasActive = IsMechanicActive();
        onIdle.Fire();
        while (!_done)
        {
            if (IsMechanicActive() != wasActive)
            {
                wasActive = !wasActive;
                (wasActive ? onActive : onIdle).Fire();
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Taps and presses: each frame with the input, or with auto-complete, triggers once.</summary>
    private IEnumerator<Wait> RepeatMechanic(Func<bool> hasInput, float variableTime, Func<float> force)
    {
        StartMechanic(variableTime, force);
        while (!_done)
        {
            if (hasInput() || _autoCompleteActive)
            {
                Haptic(activeHaptic);
                // In TillEnd, TillSection and Time this lasts until the stretch has played, and
                // input is not read meanwhile. In PauseResume and VariableSpeed the playback runs
                // beside the loop, so the next frames can trigger again.
                yield return Wait.For(Trigger());
            }

            yield return Wait.NextFrame;
        }
    }

    private void StartMechanic(float variableTime, Func<float> force)
    {
        Run(ActiveIdleEvents());
        if (mode == ActiveAnimationMode.VariableSpeed)
        {
            // Replaces the authored seconds: 1 for taps, 0.5 for swipes and 0.1 for presses, which
            // trigger again while held.
            activeTime = variableTime;
            Run(Force(force));
        }
    }

    private IEnumerator<Wait> SwipeMechanic()
    {
        // Set before StartMechanic starts Force, so that the first measure does not count the
        // distance from an outdated point.
        _forcePoint = PointerPoint;
        StartMechanic(0.5f, SwipeForce);

        var last = PointerPoint;
        var movement = 0f;
        while (!_done)
        {
            if (_autoCompleteActive || (InputPointer.GetPointerButton() && IsInRequiredArea()))
            {
                // Adds up the path travelled, not the distance from the start, so moving back and
                // forth counts too.
                movement += _autoCompleteActive ? 0 : Vector2.Distance(last, PointerPoint) * SwipeScale;
                if (_autoCompleteActive || movement > SwipeLength)
                {
                    Haptic(activeHaptic);
                    yield return Wait.For(Trigger());
                    (movement, last) = (0, PointerPoint);
                    yield return Wait.NextFrame;
                }
            }
            else
            {
                // Lifting the finger or leaving the area discards a partial swipe; last still
                // follows the pointer, so the way to the next press does not count.
                movement = 0;
            }

            last = PointerPoint;
            yield return Wait.NextFrame;
        }
    }

    private bool IsInRequiredArea()
    {
        var pointer = InputPointer;
        return !pointer.IsPointerOverInteractableUI() && (targetObject is null || pointer.RaycastCollider() == targetObject);
    }

    private IEnumerator<Wait> Trigger()
    {
        if (activeTimeline.OrNull() is not { } director)
        {
            yield break;
        }

        switch (mode)
        {
            case ActiveAnimationMode.PauseResume:
                _active = true;
                if (Player is { } player)
                {
                    // Ends the window still running before a new one opens. PauseAfterWindow
                    // ignores a window that did not complete, so a cancelled one does not pause
                    // the timeline.
                    yield return Wait.For(player.CancelCurrent());
                }

                // The wait above may have let the timeline reach its last loop, so progress is
                // read again before a new window starts.
                RefreshProgress();
                if (_done)
                {
                    yield break;
                }

                if (useFreezeToPause)
                {
                    // Undoes the speed of 0 left by PauseAfterWindow; otherwise the new window
                    // would stand still.
                    Player?.SetSpeed(1);
                }

                Run(PlayTimelineTime(director, minActiveTime, PauseAfterWindow));
                break;
            case ActiveAnimationMode.VariableSpeed:
                _active = true;
                Run(PlayTimelineTime(director, activeTime, state => _active &= !state.completed));
                break;
            // Drops a trigger for the three modes below while a stretch is playing, so it must
            // stand before them and after the two that accept repeated triggers.
            case var _ when _active:
                break;
            case ActiveAnimationMode.TillEnd:
                _active = true;
                yield return Wait.For(PlayTimelineEnd(director));
                if (Player?.IsHoldingAtEnd() != true)
                {
                    director.Pause();
                }

                _active = false;
                break;
            case ActiveAnimationMode.TillSection:
                _active = true;
                yield return Wait.For(PlayTimelineSection(director));
                director.Pause();
                _active = false;
                break;
            default:
                _active = true;
                yield return Wait.For(PlayTimelineTime(director, activeTime));
                director.Pause();
                _active = false;
                break;
        }
    }

    private void PauseAfterWindow(TimelinePlayer.EndState state)
    {
        if (!state.completed)
        {
            return;
        }

        if (!state.player.IsHoldingAtEnd())
        {
            if (useFreezeToPause)
            {
                state.player.SetSpeed(0);
            }
            else
            {
                state.player.Pause();
            }
        }

        _active = false;
    }

    private IEnumerator<Wait> Force(Func<float> measure)
    {
        yield return Wait.Until(() => Player is not null);
        var player = Player!;
        while (!_done)
        {
            // Taken before the new measure, so the speed follows the input one frame late.
            var before = EffectiveForce;
            _force = measure();
            player.SetSpeed(Math.Min(before, maxForceSpeed));
            NoteTap();
            Smooth();
            yield return Wait.NextFrame;
        }

        player.SetSpeed(0);
    }

    private float TapForce()
    {
        if (_autoCompleteActive)
        {
            return 1;
        }

        var now = Clock.RealTime;
        _tapStamps.RemoveAll(stamp => now - stamp > 1);
        // Three taps within the last second give 3 × 0.33 = 0.99, about normal speed with a factor
        // of 1.
        return forceFactor * (_tapStamps.Count * 0.33f);
    }

    /// <summary>This frame's tap counts from the next frame on.</summary>
    private void NoteTap()
    {
        if (gameMechanic == GameMechanic.Tap && !_autoCompleteActive && InputPointer.GetPointerButtonDown() && IsInRequiredArea())
        {
            _tapStamps.Add(Clock.RealTime);
        }
    }

    private float SwipeForce()
    {
        var moved = Vector2.Distance(_forcePoint, PointerPoint);
        // Updated even while nothing is held, so that a new press is measured from where the
        // pointer is and not from the last swipe.
        _forcePoint = PointerPoint;
        // Measured per frame, not per second: 4 reference pixels since the last frame give 4 × 0.5
        // = 2 with a factor of 1.
        return _autoCompleteActive ? 1
            : !InputPointer.GetPointerButton() || !IsInRequiredArea() ? 0
            : forceFactor * (moved * SwipeScale * 0.5f);
    }

    /// <summary>
    /// Grows with the frame time: with a factor of 1, a frame of 0.02 s gives 2 and one of 0.01 s
    /// gives 1.
    /// </summary>
    private float PressForce() =>
        _autoCompleteActive ? 1
        : !InputPointer.GetPointerButton() || !IsInRequiredArea() ? 0
        : Clock.Delta * 100 * forceFactor;

    /// <summary>
    /// Steps towards the capped force without passing it: from 0.5, with a gain of 1 per second and
    /// a frame of 0.02 s, it reaches 0.52. The frame's _force must be measured first.
    /// </summary>
    private void Smooth()
    {
        var target = Math.Clamp(_force, 0, maxForceSpeed);
        _smoothForce = _smoothForce < target
            ? Math.Min(target, _smoothForce + (smoothAccelFactor * Clock.Delta))
            : Math.Max(target, _smoothForce - (smoothDragFactor * Clock.Delta));
    }
}
