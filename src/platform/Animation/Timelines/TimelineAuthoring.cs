using System.Linq;

namespace Tarnwick.Platform.Animation;

/// <summary>Fills a director's timeline, one chained call for each track. Times are seconds.</summary>
public static class TimelineAuthoring
{
    public static TimelineDirector Track(this TimelineDirector director, TimelineTrack track)
    {
        director.Tracks.Add(track);
        return director;
    }

    /// <summary>Keys a property; <paramref name="ease"/> shapes the way from each key to the next, and null is linear.</summary>
    public static TimelineDirector Animate<TTarget, TValue>(
        this TimelineDirector director, TTarget target, AnimatedProperty<TTarget, TValue> property, Curve? ease,
        params (float Time, TValue Value)[] keys)
        where TTarget : Entity =>
            director.Track(new PropertyTrack { Binding = target, Keys = new Keyframes<TTarget, TValue>(property, ease, keys) });

    /// <summary>Keeps an object active during the spans and inactive outside them. Stopping leaves it as it is.</summary>
    public static TimelineDirector Activate(
        this TimelineDirector director, SceneObject target, params (double Start, double End)[] spans) =>
        director.Track(new ActivationTrack
        {
            Binding = target,
            Clips = [.. spans.Select(span => new TimelineClip { Start = span.Start, Duration = span.End - span.Start })],
        });

    /// <summary>Plays motion clips on an object, each fading in over the one before.</summary>
    public static TimelineDirector Perform(
        this TimelineDirector director, SceneEntity target, double fadeSeconds,
        params (double Start, double End, MotionClip Clip)[] spans) =>
        director.Track(new MotionTrack
        {
            Binding = target,
            Clips = [.. spans.OrderBy(span => span.Start).Select((span, index) => new MotionTrack.Span
            {
                Start = span.Start,
                Duration = span.End - span.Start,
                Motion = span.Clip,
                BlendIn = index == 0 ? 0 : fadeSeconds,
            })],
        });

    /// <summary>Sets a marker for the receivers on an object, by default the director's own.</summary>
    public static TimelineDirector Mark(this TimelineDirector director, double time, TimelineMarker marker, SceneEntity? addressee = null)
    {
        marker.Time = time;
        if (addressee is not null)
        {
            return director.Track(new TimelineTrack { Binding = addressee, Markers = [marker] });
        }

        director.Markers.Add(marker);
        return director;
    }

    /// <summary>Sets a signal and returns the event that it fires: <c>director.Signal(2, "Open").Call(door, d => d.Open())</c>.</summary>
    public static AuthoredEvent Signal(this TimelineDirector director, double time, string name) =>
        director.Mark(time, new SignalMarker { Name = name }).SceneObject.GetOrAdd<SignalReceiver>().On(name);
}
