using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>
/// Holds a timeline and plays it; <see cref="TimelineAuthoring"/> fills it. Tracks are copied with the director and their bindings
/// remapped. Times are seconds.
/// </summary>
public sealed class TimelineDirector : Component
{
    [Authored] public List<TimelineTrack> Tracks = [];

    /// <summary>Markers for the receivers on the director's own object.</summary>
    [Authored] public List<TimelineMarker> Markers = [];

    [Authored] public PlayWrap Wrap;
    [Authored] public bool PlayOnEnable;

    /// <summary>Goes on while the game is paused.</summary>
    [Authored] public bool UsesRealTime;

    /// <summary>For a timeline that lasts longer than what is on it.</summary>
    [Authored] public double MinimumDuration;

    /// <summary>Keeps a timeline of a whole number of frames from taking one more through rounding.</summary>
    private const double Tolerance = 1e-5;

    private readonly List<TrackMixer> mixers = [];
    private readonly List<(TimelineMarker Marker, TimelineTrack? Track)> cues = [];
    private double time;
    private double preparedDuration;
    private bool isStarting;

    /// <summary>Counts seeks and stops, so that a step can tell when a receiver or a mixer has overruled it.</summary>
    private int jumps;

    /// <summary>Raised when the timeline has been torn down, at its end or by <see cref="Stop"/>.</summary>
    public event Action<TimelineDirector>? Stopped;

    /// <summary>Also true at speed 0 and while holding at the end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// True from the first play or evaluation until it stops. Tracks and markers added meanwhile count from the next play.
    /// </summary>
    public bool IsPrepared { get; private set; }

    /// <summary>0 stands still but goes on evaluating. Stopping sets it back to 1.</summary>
    public double Speed { get; set; } = 1;

    public double Duration => IsPrepared ? preparedDuration : Measure();

    /// <summary>Setting it skips the markers on the way, and shows at the next evaluation.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = value > 0 ? Math.Min(value, Duration) : 0;
            jumps++;
        }
    }

    /// <summary>Plays on from <see cref="Time"/>; the first frame shows that very time.</summary>
    public void Play()
    {
        isStarting |= !IsPlaying;
        Prepare();
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Goes on after a pause; a stopped timeline stays stopped.</summary>
    public void Resume() => IsPlaying = IsPrepared;

    /// <summary>Goes back to time 0 without showing it, and tears the mixers down.</summary>
    public void Stop()
    {
        (IsPlaying, Speed, Time) = (false, 1, 0);
        if (!IsPrepared)
        {
            return;
        }

        IsPrepared = false;
        TrackMixer[] retired = [.. mixers];
        mixers.Clear();
        foreach (var mixer in retired)
        {
            mixer.OnPlayableDestroy();
        }

        Stopped.RaiseGuarded(this);
    }

    /// <summary>Shows the current time now. No marker fires.</summary>
    public void Evaluate()
    {
        Prepare();
        for (var i = 0; i < mixers.Count; i++)
        {
            mixers[i].Evaluate(time, preparedDuration);
        }
    }

    internal override void OnAnimate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var step = isStarting ? 0 : Speed * (UsesRealTime ? Clock.RealDelta : Clock.Delta);
        isStarting = false;
        var (from, before) = (time, jumps);
        var (exit, entry) = step < 0 ? (0.0, preparedDuration) : (preparedDuration, 0.0);
        var overshoot = (from + step - exit) * Math.Sign(step);
        var ends = step != 0 && overshoot >= -Tolerance;
        var wraps = ends && Wrap == PlayWrap.Loop && preparedDuration > 0;
        var to = wraps ? entry + (Math.Sign(step) * (Math.Max(overshoot, 0) % preparedDuration)) : ends ? exit : from + step;

        time = to;
        Evaluate();
        Deliver(from, wraps ? exit : to, entry, before);
        if (wraps)
        {
            Deliver(entry, to, entry, before);
        }
        else if (ends && Wrap == PlayWrap.None && jumps == before)
        {
            Stop();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private double Measure()
    {
        var end = MinimumDuration;
        foreach (var track in Tracks)
        {
            end = Math.Max(end, track.End);
        }

        return Math.Max(end, TimelineMarker.LastTime(Markers));
    }

    private void Prepare()
    {
        if (IsPrepared)
        {
            return;
        }

        (preparedDuration, IsPrepared) = (Measure(), true);
        cues.Clear();
        Markers.ForEach(marker => AddCue(marker, null));
        foreach (var track in Tracks)
        {
            track.Markers.ForEach(marker => AddCue(marker, track));
            if (track.CreateTrackMixer(this) is { } mixer)
            {
                mixer.Connect(this, track);
                mixers.Add(mixer);
            }
        }
    }

    private void AddCue(TimelineMarker marker, TimelineTrack? track) =>
        cues.Insert(cues.FindLastIndex(cue => cue.Marker.Time <= marker.Time) + 1, (marker, track));

    /// <summary>
    /// Fires the markers after <paramref name="from"/> up to and at <paramref name="to"/>, and those at the entry on leaving it.
    /// </summary>
    private void Deliver(double from, double to, double entry, int jumpsBefore)
    {
        var direction = Math.Sign(to - from);
        for (var i = 0; direction != 0 && i < cues.Count && jumps == jumpsBefore; i++)
        {
            var (marker, track) = cues[direction > 0 ? i : cues.Count - 1 - i];
            if ((from == entry || (marker.Time - from) * direction > 0) && (to - marker.Time) * direction >= 0)
            {
                Notify(track?.Binding as SceneEntity ?? this, marker);
            }
        }
    }

    private void Notify(SceneEntity addressee, TimelineMarker marker)
    {
        if (!addressee.Exists())
        {
            return;
        }

        foreach (var receiver in addressee.GetAll<IMarkerReceiver>())
        {
            ((Component)receiver).Guard(_ => receiver.OnNotify(this, marker));
        }
    }
}
