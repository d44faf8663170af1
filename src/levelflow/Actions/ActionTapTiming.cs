/*
 * Plays an activity timeline while ExecuteAction polls for taps once a frame and judges a tap by
 * the last state that was triggered. PerfectTap ends at the first tap whose state is not 0;
 * TapSequence plays a tap timeline for a good tap and goes on. OnStateTrigger works beside that
 * loop and shares its flags: it opens and closes zones, lifts the tap block and reports misses.
 * The loop ends through _done, set by a deciding tap, a fatal miss or the activity's end, and
 * Succeeded is set after it.
 */
using System;
using System.Collections.Generic;
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>
/// A tap at the right moment of a running activity. State markers on the activity open tap zones (above 0) and fail zones
/// (below 0); one decisive tap, or one tap in each zone of a sequence, decides the result.
/// </summary>
public partial class ActionTapTiming : LevelActionStandardNav
{
    /// <summary>When set, a tap counts only when the pointer's ray hits it.</summary>
    [Authored] public Collider? targetObject;

    [Authored] public TapMode tapMode;

    /// <summary>In a sequence, a missed zone ends the action.</summary>
    [Authored] public bool missTapEndsActivity = true;

    /// <summary>Scaled seconds that the activity goes on after a fatal miss.</summary>
    [Authored] public float missTapEndsDelay;

    /// <summary>Slows the activity to a stop over that time instead.</summary>
    [Authored] public bool missTapEndsSlowMo;

    [Authored] public bool pauseActivityInTap = true;

    /// <summary>One is played for each good tap, in order; the last one repeats.</summary>
    [Authored] public List<TimelineDirector> tapTimelines = [];

    /// <summary>Pauses a timeline by setting its player's speed to 0, so that it keeps playing in place.</summary>
    [Authored] public bool useFreezeToPause;

    [Authored] public ActionStateAsFailResult stateAsFailResult = ActionStateAsFailResult.BelowZero;
    [Authored] public TimelineDirector? activityTimeline;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onTap = new();
    [Authored] public AuthoredEvent onTapStatePlus = new();
    [Authored] public AuthoredEvent onTapStateMinus = new();
    [Authored] public AuthoredEvent onTapStateZero = new();
    [Authored] public AuthoredEvent onMissTap = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();

    private bool _done;
    private bool _finished;
    /// <summary>
    /// A tap zone is open and has not been tapped yet; in a sequence, a marker of 0 or below then
    /// counts as a miss.
    /// </summary>
    private bool _enterTapZone;
    /// <summary>
    /// Set by a good tap so that one zone takes one tap; a marker above or below 0 lifts it, one of
    /// 0 does not.
    /// </summary>
    private bool _blockTap;
    private bool _missedTapFatal;

    /// <summary>The result as it stood when the fatal miss came; markers that fire during the run-out change nothing.</summary>
    private bool _resultAtMiss;

    /// <summary>
    /// Index of the next tap timeline. Missed zones raise it as well, so after a miss the next good
    /// tap plays a later one.
    /// </summary>
    private int _tap;
    private TimelinePlayer? _player;

    public enum TapMode
    {
        PerfectTap,
        TapSequence,
    }

    public bool CheckSucceededState() => ActionStateToSucceedResult(stateAsFailResult);

    public bool IsInFailZone() => GetLastStateTriggerInt() < 0;

    public bool IsInTapZone() => GetLastStateTriggerInt() > 0;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        if (activityTimeline.OrNull() is { } activity)
        {
            _player = activity.SceneObject.GetOrAdd<TimelinePlayer>();
            _player.timeline = activity;
            // Runs beside the tap loop; the player is set first because CheckActivityFinished
            // reads its loop count.
            Run(PlayTimelineEnd(activity));
        }

        while (!_done)
        {
            if (!IsTap() || _blockTap)
            {
                CheckActivityFinished();
                yield return Wait.NextFrame;
                continue;
            }

            onTap.Fire();
            var state = GetLastStateTriggerInt();
            (state > 0 ? onTapStatePlus : state < 0 ? onTapStateMinus : onTapStateZero).Fire();
            // Read again because a handler of the events just fired may have changed the state;
            // this later value decides.
            state = GetLastStateTriggerInt();
            if (state == 0)
            {
                CheckActivityFinished();
                // A tap at state 0 decides nothing, and waiting a frame keeps the same tap from
                // being read twice.
                yield return Wait.NextFrame;
            }
            else if (tapMode == TapMode.PerfectTap)
            {
                _done = true;
            }
            else if (state > 0)
            {
                (_enterTapZone, _blockTap) = (false, true);
                // The flags above change first, since markers can fire during this wait: the
                // zone's closing is then not taken for a miss.
                yield return Wait.For(PlayTapTimeline());
                CheckActivityFinished();
                yield return Wait.NextFrame;
            }
            else
            {
                yield return Wait.For(PlayTapTimeline());
                _done = true;
            }
        }

        if (_missedTapFatal)
        {
            yield return Wait.For(MissFinish());
            Succeeded = _resultAtMiss;
            yield break;
        }

        if (activityTimeline.OrNull() is { IsPlaying: true } playing)
        {
            PauseActivity(playing);
        }

        Succeeded = tapMode == TapMode.PerfectTap ? CheckSucceededState() : !(ActionStateToFailResult(stateAsFailResult) && _finished);
    }

    public override void AbortAction(bool succeeded)
    {
        base.AbortAction(succeeded);
        if (activityTimeline.OrNull() is { } activity)
        {
            PauseActivity(activity);
        }

        foreach (var timeline in tapTimelines)
        {
            if (timeline.OrNull() is { IsPlaying: true } playing)
            {
                playing.Pause();
            }
        }
    }

    protected override void OnStateTrigger(int intState, string stringState)
    {
        base.OnStateTrigger(intState, stringState);
        if (intState > 0)
        {
            (_enterTapZone, _blockTap) = (true, false);
            return;
        }

        // Keeps the block at 0 and lifts it below 0, so a tap in a fail zone counts even after a
        // good one.
        _blockTap &= intState == 0;
        if (_enterTapZone && tapMode == TapMode.TapSequence)
        {
            MissTap();
        }
    }

    private void MissTap()
    {
        onMissTap.Fire();
        // Misses during the run-out still fire the event but cannot replace the stored result.
        if (missTapEndsActivity && !_missedTapFatal)
        {
            (_done, _missedTapFatal, _resultAtMiss) = (true, true, CheckSucceededState());
        }

        _tap++;
    }

    private bool IsTap()
    {
        var pointer = InputPointer;
        return !pointer.IsPointerOverInteractableUI() && pointer.GetPointerButtonDown()
            && (targetObject is null || pointer.RaycastCollider() == targetObject);
    }

    private void CheckActivityFinished()
    {
        // A looping activity does not finish by itself. Without a player the comparison with null
        // is false, so nothing finishes then either.
        if (!_done && activityTimeline.OrNull() is { Wrap: not PlayWrap.Loop } && _player?.GetLoopCount() >= 1)
        {
            (_done, _finished) = (true, true);
        }
    }

    private IEnumerator<Wait> PlayTapTimeline()
    {
        // With two timelines, a _tap of 5 is held at index 1, the last. An empty list or a missing
        // entry skips the playback, but the tap is still counted.
        if (tapTimelines.Count > 0 && tapTimelines[Math.Clamp(_tap, 0, tapTimelines.Count - 1)].OrNull() is { } tap)
        {
            var activity = activityTimeline.OrNull();
            if (pauseActivityInTap && activity is not null)
            {
                PauseActivity(activity);
            }

            yield return Wait.For(PlayTimelineEnd(tap));
            if (activity is not null)
            {
                ResumeActivity(activity);
            }
        }

        _tap++;
    }

    private IEnumerator<Wait> MissFinish()
    {
        if (activityTimeline.OrNull() is not { } activity)
        {
            yield break;
        }

        if (missTapEndsDelay <= 0)
        {
            activity.Pause();
        }
        else if (!missTapEndsSlowMo)
        {
            yield return Wait.Seconds(missTapEndsDelay);
            PauseActivity(activity);
        }
        else if (activity.Get<TimelinePlayer>() is { } player)
        {
            var start = player.GetSpeedFactor();
            for (var left = missTapEndsDelay; left >= 0; left -= Clock.Delta)
            {
                // Falls in a straight line whatever the frame rate: from a speed of 1 with a delay
                // of 2, a frame of 0.02 s takes off 0.01.
                player.SetSpeed(Math.Max(0, player.GetSpeedFactor() - (Clock.Delta / missTapEndsDelay * start)));
                yield return Wait.NextFrame;
            }

            // Frame times rarely add up to the delay exactly, so what is left of the speed is
            // removed here.
            player.SetSpeed(0);
        }
    }

    /// <summary>
    /// Has to use the same means as ResumeActivity: a director that was paused is not started again
    /// by a change of speed. Without a player it pauses the director even when freezing is chosen.
    /// </summary>
    private void PauseActivity(TimelineDirector activity)
    {
        if (useFreezeToPause && _player is not null)
        {
            _player.SetSpeed(0);
        }
        else
        {
            activity.Pause();
        }
    }

    private void ResumeActivity(TimelineDirector activity)
    {
        if (useFreezeToPause && _player is not null)
        {
            // Goes back to a speed of 1, not to the speed before the pause.
            _player.SetSpeed(1);
        }
        else
        {
            activity.Resume();
        }
    }
}
