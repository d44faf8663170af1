/*
 * Runs a director under control through a chain of routines: Control refuses or cancels what is
 * running, TakeControl claims the player and starts the director, and FollowUntilReleased checks
 * once a frame for a reason to stop. Markers reach OnNotify, which raises flags for the routine's
 * next check and records the section's time. Apart from that, OnFrame counts loops by comparing
 * the director's time with that of the frame before, whether or not a play is controlled. A play
 * that ends or is cancelled stores an EndState and hands it to the callback, where the pausing and
 * freezing variants act only on completion.
 */
using System;
using System.Collections.Generic;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Timeline;

/// <summary>
/// Controls one director: plays it to its end, to the next section or for a time, as a routine that reports how the play ended.
/// Afterwards the timeline may be paused, or frozen, which is playing at speed 0.
/// </summary>
public class TimelinePlayer : Component, IMarkerReceiver
{
    /// <summary>
    /// Only Time mode reads the limit, and it needs a real one: with -1 the first check already
    /// releases, since 0 &gt;= -1.
    /// </summary>
    private const float NoLimit = -1;

    /// <summary>Left empty, it is the director on the same object.</summary>
    [Authored] public TimelineDirector? timeline;

    [Authored] public TimelineAutoPlay autoPlay;

    private bool _endInFrame;
    private bool _sectionInFrame;

    /// <summary>Scaled seconds of the controlled play.</summary>
    private float _playTime;

    private float _speed = 1;
    private bool isControlling;
    private TimelinePlayMode _currentPlayMode;
    private bool _cancel;
    private int _looped;
    /// <summary>
    /// Stays 0 until the first section marker, so a rewind before that goes to the start.
    /// </summary>
    private double _lastSectionTime;
    /// <summary>
    /// Tells the next OnFrame that the time was set back on purpose, so that it is not counted as a
    /// loop.
    /// </summary>
    private bool _rewinded;
    private EndState _lastState;

    /// <summary>The director's time when loops were last counted.</summary>
    private double? countedTime;

    /// <summary>
    /// None is the state between plays. Passed to Control it has no release of its own: the play
    /// lasts until a cancel, a held end or a director that no longer plays.
    /// </summary>
    public enum TimelinePlayMode
    {
        None,
        End,
        Section,
        Time,
    }

    public enum TimelineAutoPlay
    {
        None,
        Start,
        LevelStart,
    }

    /// <summary>
    /// Looked up at first use and then kept; while nothing is found, the next use looks again.
    /// </summary>
    private TimelineDirector? Director => (timeline ??= Get<TimelineDirector>()).OrNull();

    public IEnumerator<Wait> PlayEnd(Action<EndState>? onEnd = null) => Control(TimelinePlayMode.End, onEnd);

    public IEnumerator<Wait> PlaySection(Action<EndState>? onEnd = null) => Control(TimelinePlayMode.Section, onEnd);

    public IEnumerator<Wait> PlayTime(float seconds, Action<EndState>? onEnd = null) => Control(TimelinePlayMode.Time, onEnd, seconds);

    /// <summary>One controlled play.</summary>
    /// <param name="restart">Play from the beginning instead of going on.</param>
    /// <param name="cancelRunning">Whether a running play gives way to this one; otherwise this one is refused.</param>
    public IEnumerator<Wait> Control(
        TimelinePlayMode mode, Action<EndState>? onEnd, float timeLimit = NoLimit, bool restart = false, bool cancelRunning = true)
    {
        // This is an iterator, so even this check waits until the routine is run, and a refusal is
        // reported then, not at the call.
        if (Director is not { } director)
        {
            Report(mode, completed: false, loops: 0, onEnd);
        }
        else if (isControlling && !cancelRunning)
        {
            Log.Warning("TimelinePlayer is already controlling (playing) the timeline");
            Report(mode, completed: false, loops: 0, onEnd);
        }
        else
        {
            yield return Wait.For(CancelCurrent());
            yield return Wait.For(TakeControl(director, mode, timeLimit, restart, onEnd));
        }
    }

    /// <summary>
    /// Ends the control, not the timeline: the director plays on from where it is.
    /// </summary>
    public IEnumerator<Wait> CancelCurrent()
    {
        while (isControlling)
        {
            // Set again each frame, because another waiting play may take over first and clear the
            // flag; this one then cancels that play too.
            _cancel = true;
            yield return Wait.NextFrame;
        }
    }

    public void PlayTillEndThenPause() => Run(PlayEnd(PauseIfCompleted));

    public void PlayTillEndThenPauseFreeze() => Run(PlayEnd(FreezeIfCompleted));

    public void PlaySectionThenPause() => Run(PlaySection(PauseIfCompleted));

    public void PlaySectionThenFreeze() => Run(PlaySection(FreezeIfCompleted));

    public void PlayTimeThenPause(float seconds) => Run(PlayTime(seconds, PauseIfCompleted));

    public void PlayTimeThenFreeze(float seconds) => Run(PlayTime(seconds, FreezeIfCompleted));

    public void Play() => Director?.Play();

    public void Pause() => Director?.Pause();

    public void Stop() => Director?.Stop();

    public void RewindToLastSector(bool pause)
    {
        if (Director is not { } director)
        {
            return;
        }

        director.Time = _lastSectionTime;
        if (pause)
        {
            director.Pause();
        }

        director.Evaluate();
        _rewinded = true;
    }

    /// <summary>Reaches only a timeline that has been started and not stopped.</summary>
    public void SetSpeed(float factor)
    {
        if (Director is not { } director)
        {
            return;
        }

        // Kept even if the director is not prepared, so GetSpeedFactor tells the factor last asked
        // for, which need not be the director's speed.
        _speed = factor;
        if (director.IsPrepared)
        {
            director.Speed = factor;
        }
    }

    public float GetSpeedFactor() => _speed;

    public void SwitchToGameTime() => Director?.UsesRealTime = false;

    public void SwitchToUnscaledGameTime() => Director?.UsesRealTime = true;

    public bool IsPlaying() => Director is { IsPlaying: true };

    public bool IsHoldingAtEnd() => Director is { IsPlaying: true } director && IsAtHeldEnd(director);

    public bool IsControlling() => isControlling;

    public TimelinePlayMode GetCurrentPlayMode() => _currentPlayMode;

    public int GetLoopCount() => _looped;

    public double GetLastSectionTime() => _lastSectionTime;

    public bool CheckRelease(TimelinePlayMode mode, float timeLimit) => mode switch
    {
        TimelinePlayMode.End => _endInFrame,
        TimelinePlayMode.Section => _sectionInFrame,
        TimelinePlayMode.Time => _playTime >= timeLimit,
        _ => false,
    };

    /// <summary>Whether a play ends when the timeline starts over.</summary>
    public bool CheckWrapRelease(TimelinePlayMode mode, float timeLimit) => mode switch
    {
        TimelinePlayMode.End => true,
        TimelinePlayMode.Time when _playTime <= timeLimit => true,
        TimelinePlayMode.Time or TimelinePlayMode.Section => Director?.Wrap != PlayWrap.Loop,
        _ => false,
    };

    /// <summary>
    /// Whatever is not completed counts as cancelled, a refusal and a missing director included.
    /// </summary>
    public EndState UpdateLastState(TimelinePlayMode mode, bool completed, int loops) =>
        _lastState = new EndState(mode, completed, !completed, loops, _looped, this, Director);

    public virtual void OnNotify(TimelineDirector origin, TimelineMarker marker)
    {
        if (origin != Director)
        {
            return;
        }

        // Or-ed, so that a later marker in the same frame does not erase the end marker.
        _endInFrame |= marker is EndMarker;
        if (marker is SectionMarker)
        {
            (_sectionInFrame, _lastSectionTime) = (true, origin.Time);
        }
    }

    protected override void OnWake() => Find.First<LevelDesigner>()?.onStart.Listen(OnLeveStart);

    /// <summary>
    /// Counting starts from the present time, so a jump made while disabled is not taken for a
    /// loop.
    /// </summary>
    protected override void OnEnabled() => countedTime = Director?.Time;

    protected override void OnFirstFrame()
    {
        if (autoPlay == TimelineAutoPlay.Start)
        {
            // Plays without control: IsControlling stays false and no EndState is reported.
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (Director is not { } director)
        {
            return;
        }

        var (last, now) = (countedTime ?? director.Time, director.Time);
        // Loop counts a drop in time, as from 4.9 to 0.1. Hold counts the arrival at the end: with
        // a duration of 5, going from 4.9 to 5 counts, and staying at 5 does not. Otherwise only a
        // return to exactly 0 counts.
        var hasLooped = director.Wrap switch
        {
            PlayWrap.Loop => now < last && !_rewinded,
            PlayWrap.Hold => now > last && now >= director.Duration,
            _ => now == 0 && last > 0 && !_rewinded,
        };
        _looped += hasLooped ? 1 : 0;
        (countedTime, _rewinded) = (now, false);
    }

    private static bool IsAtHeldEnd(TimelineDirector director) => director.Wrap == PlayWrap.Hold && director.Time >= director.Duration;

    private static void StartOrGoOn(TimelineDirector director, bool restart)
    {
        // From a held end the play has to start over, or FollowUntilReleased would find the end
        // again after one frame and finish.
        if (restart || IsAtHeldEnd(director))
        {
            director.Time = 0;
        }

        director.Resume();
        director.Play();
    }

    private void OnLeveStart()
    {
        // Nothing here stops listening, so the event can come when this component no longer
        // exists.
        if (autoPlay == TimelineAutoPlay.LevelStart && this.Exists())
        {
            Play();
        }
    }

    private void PauseIfCompleted(EndState state)
    {
        // A cancelled play may have given way to another on the same director, which a pause would
        // interrupt.
        if (state.completed)
        {
            Pause();
        }
    }

    private void FreezeIfCompleted(EndState state)
    {
        if (state.completed)
        {
            SetSpeed(0);
        }
    }

    private void Report(TimelinePlayMode mode, bool completed, int loops, Action<EndState>? onEnd)
    {
        UpdateLastState(mode, completed, loops);
        onEnd?.Invoke(_lastState);
    }

    private IEnumerator<Wait> TakeControl(
        TimelineDirector director, TimelinePlayMode mode, float timeLimit, bool restart, Action<EndState>? onEnd)
    {
        // The count runs on across plays, so the difference at the end gives the loops of this
        // one.
        var loopsBefore = _looped;
        (isControlling, _currentPlayMode, _playTime) = (true, mode, 0);
        _cancel = _endInFrame = _sectionInFrame = false;
        try
        {
            StartOrGoOn(director, restart);
            yield return Wait.For(FollowUntilReleased(director, mode, timeLimit));
        }
        finally
        {
            // Also when the routine is stopped from outside: the next play would wait for this one for ever.
            (isControlling, _currentPlayMode) = (false, TimelinePlayMode.None);
        }

        // Comes after the finally block, so the callback finds the player free and can start the
        // next play. A routine stopped from outside does not get here and reports nothing.
        Report(mode, completed: !_cancel, _looped - loopsBefore, onEnd);
    }

    private IEnumerator<Wait> FollowUntilReleased(TimelineDirector director, TimelinePlayMode mode, float timeLimit)
    {
        var lastTime = director.Time;
        // A director that stops playing for another reason ends the play too, and that counts as
        // completed.
        while (director.IsPlaying && !_cancel && !CheckRelease(mode, timeLimit))
        {
            // Cleared after the check and before the wait, so a marker that arrives during the
            // wait is still there for the next check.
            _endInFrame = _sectionInFrame = false;
            // Under Loop, time that went back means a new round. That ends End plays, and Time
            // plays too, as _playTime is still below the limit here: a limit of 10 on a 4-second
            // timeline, played from 0 at normal speed, ends after about 4 seconds. Section plays
            // go on into the next round.
            if (director.Wrap == PlayWrap.Loop && director.Time < lastTime && CheckWrapRelease(mode, timeLimit))
            {
                yield break;
            }

            lastTime = director.Time;
            yield return Wait.NextFrame;
            // A held timeline still counts as playing at its end, so IsPlaying would not end the
            // loop. This applies to every mode.
            if (IsAtHeldEnd(director))
            {
                yield break;
            }

            _playTime += Clock.Delta;
        }
    }

    /// <summary>How a controlled play ended. Only a cancel, a refusal or the lack of a director is not completed.</summary>
    public readonly record struct EndState(
        TimelinePlayMode mode, bool completed, bool cancelled, int loopsSinceLastPlay, int loopsSinceStart, TimelinePlayer player,
        TimelineDirector? timeline);
}
