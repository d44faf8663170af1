using System;

namespace Tarnwick.Platform.Animation;

/// <summary>Which of its settings a kind of timeline clip heeds.</summary>
[Flags]
public enum ClipFeatures
{
    None = 0,
    Looping = 1,
    ClipIn = 4,
    Speed = 8,
    Blending = 16,
}

/// <summary>A span on a track, in seconds. Subclasses mark their fields as authored.</summary>
public class TimelineClip
{
    [Authored] public string DisplayName = "";
    [Authored] public double Start;
    [Authored] public double Duration;

    /// <summary>How far into its content the clip begins.</summary>
    [Authored] public double ClipIn;

    [Authored] public double Speed = 1;

    /// <summary>How long its weight takes to rise to 1.</summary>
    [Authored] public double BlendIn;

    public double End => Start + Duration;

    public virtual ClipFeatures Features => ClipFeatures.None;

    /// <summary>Makes the clip's own state for one play, if it has any; the mixer finds it in its input.</summary>
    public virtual object? CreatePlayable(TimelineDirector director) => null;

    /// <summary>The time within the clip's content at a time of the timeline.</summary>
    public double LocalTime(double time) =>
        (Has(ClipFeatures.ClipIn) ? ClipIn : 0) + ((time - Start) * (Has(ClipFeatures.Speed) ? Speed : 1));

    /// <summary>A clip covers its start but not its end, unless that is the end of the timeline.</summary>
    internal float WeightAt(double time, double timelineEnd)
    {
        var covers = time >= Start && (time < End || End >= timelineEnd);
        return !covers ? 0 : Has(ClipFeatures.Blending) && time < Start + BlendIn ? (float)((time - Start) / BlendIn) : 1;
    }

    private bool Has(ClipFeatures feature) => (Features & feature) != 0;
}
