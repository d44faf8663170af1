/*
 * Plays a timeline while the finger is down and ends when a marker state or the timeline's end
 * decides. Each pass of ExecuteAction first tests the state, then handles a press through
 * PressStep or a release through ReleaseStep, then updates the progress and looks for a completed
 * loop. _done is the shared stop signal, set by the state test, by the loop count and by the
 * callback of the running timeline. Success is worked out only after the loop, from the last
 * marker state.
 */
using System.Collections.Generic;
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>
/// A finger held down plays a timeline and lifted stops it; the state that the timeline's markers set at the moment of pressing
/// or releasing decides, or the action completes when the timeline reaches its end.
/// </summary>
public partial class ActionPressTiming : LevelActionStandardNav
{
    /// <summary>
    /// Picks the pointer condition under which TestState reads the marker state; with Never, only
    /// the timeline's end finishes the action.
    /// </summary>
    [Authored] public CheckStateWhen checkStateWhen;
    [Authored] public ActionStateAsFailResult stateAsFailResult = ActionStateAsFailResult.BelowZero;

    /// <summary>Required.</summary>
    [Authored] public TimelineDirector? pressTimeline;

    [Authored] public ActiveAnimationMode mode;

    /// <summary>Playback speed in <see cref="ActiveAnimationMode.TillSection"/>.</summary>
    [Authored] public float modeSpeed = 1;

    /// <summary>Pauses the timeline by setting its player's speed to 0, so that it keeps playing in place.</summary>
    [Authored] public bool useFreezeToPause;

    [Authored] public UiImage? fillImage;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onPress = new();
    [Authored] public AuthoredEvent onRelease = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();

    private bool _done;
    private float _progress;
    private bool _pressed;
    private bool _inputEnabled = true;

    public enum CheckStateWhen
    {
        Never,
        OnPress,
        OnRelease,
        WhilePressed,
        WhileReleased,
    }

    public enum ActiveAnimationMode
    {
        PauseResume,
        RevertToLastSection,
        TillSection,
    }

    /// <summary>
    /// Null without a timeline or without a player on its object; the loop-count comparisons are
    /// then false.
    /// </summary>
    private TimelinePlayer? Player => pressTimeline.OrNull()?.Get<TimelinePlayer>();

    public void EnableInput(bool enable) => _inputEnabled = enable;

    public void SwitchModePressRelease() => mode = ActiveAnimationMode.PauseResume;

    public void SwitchModeRevertToLastSection() => mode = ActiveAnimationMode.RevertToLastSection;

    public void SwitchModeTillSection() => mode = ActiveAnimationMode.TillSection;

    public float GetProgress() => _progress;

    /// <summary>
    /// Fires the event only; the timeline is started by the loop in ExecuteAction.
    /// </summary>
    public void OnPress() => onPress.Fire();

    public void OnRelease() => onRelease.Fire();

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        UpdateProgress();
        yield return Wait.NextFrame;
        while (!_done)
        {
            var pointer = InputPointer;
            // Tested before the steps below, because a release may rewind the timeline or play it
            // on, and the state has to be the one the player reacted to.
            TestState(pointer);
            if (_inputEnabled && pointer.GetPointerButtonDown() && !pointer.IsPointerOverInteractableUI())
            {
                OnPress();
                _pressed = true;
                yield return Wait.For(PressStep());
            }

            // A press ends once, by its finger or by input being switched off while it lasts.
            if (_pressed && (!_inputEnabled || pointer.GetPointerButtonUp()))
            {
                OnRelease();
                _pressed = false;
                yield return Wait.For(ReleaseStep());
            }

            UpdateProgress();
            // Adds to the verdict instead of replacing it, so a decision made earlier in the pass
            // survives a loop count of 0.
            _done |= Player?.GetLoopCount() >= 1;
            if (!_done)
            {
                yield return Wait.NextFrame;
            }
        }

        // A marker state can decide halfway through, with the timeline still playing.
        if (pressTimeline.OrNull() is { IsPlaying: true })
        {
            PauseTimeline();
        }

        UpdateProgress();
        Succeeded = ActionStateToSucceedResult(stateAsFailResult);
    }

    public override void AbortAction(bool succeeded)
    {
        base.AbortAction(succeeded);
        PauseTimeline();
    }

    private void TestState(InputPointerBase pointer)
    {
        var due = checkStateWhen switch
        {
            CheckStateWhen.OnPress => pointer.GetPointerButtonDown(),
            CheckStateWhen.OnRelease => pointer.GetPointerButtonUp(),
            CheckStateWhen.WhilePressed => pointer.GetPointerButton(),
            CheckStateWhen.WhileReleased => !pointer.GetPointerButton(),
            _ => false,
        };
        if (due)
        {
            // State 0 means undecided and lets the loop go on; a positive or negative state ends
            // it. Plain assignment loses no earlier verdict, as the loop is entered only while
            // _done is false.
            _done = GetLastStateTriggerInt() != 0;
        }
    }

    private IEnumerator<Wait> PressStep()
    {
        if (pressTimeline.OrNull() is not { } director)
        {
            yield return Wait.NextFrame;
            yield break;
        }

        if (director.Wrap == PlayWrap.Loop)
        {
            // A frozen loop would otherwise stay at speed 0 after the first release.
            ResumeTimeline(1);
            director.Play();
        }
        else
        {
            ResumeTimeline(mode == ActiveAnimationMode.TillSection ? modeSpeed : 1);
            // Runs beside the main loop instead of being waited for, so that a release can be
            // noticed during playback. A looping timeline has no such callback and is caught by
            // the loop count in ExecuteAction.
            Run(PlayTimelineEnd(director, state => _done |= state.loopsSinceLastPlay >= 1));
        }

        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> ReleaseStep()
    {
        if (pressTimeline.OrNull() is not { IsPlaying: true } director)
        {
            yield break;
        }

        switch (mode)
        {
            case ActiveAnimationMode.PauseResume:
                PauseTimeline();
                break;
            case ActiveAnimationMode.RevertToLastSection when !_done:
                // Rewinds without pausing, so that PauseTimeline can then stop it in whichever way
                // useFreezeToPause asks for. Once the action is decided, the timeline is not
                // rewound.
                Player?.RewindToLastSector(pause: false);
                PauseTimeline();
                break;
            case ActiveAnimationMode.TillSection when !_done && Player is { } player:
                var speed = player.GetSpeedFactor();
                player.SetSpeed(modeSpeed > 0 ? modeSpeed : 1);
                // The main loop waits here until the section has played out, so no new press is
                // handled meanwhile.
                yield return Wait.For(PlayTimelineSection(director));
                // The section ran over the timeline's end: the action is done, and the time is put
                // at the end so that the last pose is shown.
                if (player.GetLoopCount() > 0 && !_done)
                {
                    _done = true;
                    director.Time = director.Duration;
                }

                if (useFreezeToPause)
                {
                    // Speed 0 is itself the pause here, so the earlier speed must not be put back;
                    // after a real pause it can be.
                    player.SetSpeed(0);
                }
                else
                {
                    player.Pause();
                    player.SetSpeed(speed);
                }

                break;
        }
    }

    private void UpdateProgress()
    {
        if (pressTimeline.OrNull() is { } director)
        {
            // After a completed loop the time may have wrapped to the start, so progress is held
            // at 1; a zero duration also gives 1 and avoids the division. Otherwise 1.5 s of 6 s
            // gives 0.25.
            _progress = Player?.GetLoopCount() >= 1 || director.Duration == 0 ? 1 : (float)(director.Time / director.Duration);
        }

        fillImage?.Fill = _progress;
    }

    private void PauseTimeline()
    {
        if (pressTimeline.OrNull() is not { } director)
        {
            return;
        }

        if (useFreezeToPause)
        {
            // Freezing needs a player, so one is added if the timeline's object has none.
            director.SceneObject.GetOrAdd<TimelinePlayer>().SetSpeed(0);
        }
        else
        {
            director.Pause();
        }
    }

    private void ResumeTimeline(float speed)
    {
        if (pressTimeline.OrNull() is not { } director)
        {
            return;
        }

        if (useFreezeToPause)
        {
            director.SceneObject.GetOrAdd<TimelinePlayer>().SetSpeed(speed);
        }
        else
        {
            director.Resume();
        }
    }
}
