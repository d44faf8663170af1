using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>A moment of a timeline that is announced each time play crosses it. Subclasses mark their fields as authored.</summary>
public abstract class TimelineMarker
{
    /// <summary>Seconds.</summary>
    [Authored] public double Time;

    public virtual string Id => GetType().Name;

    internal static double LastTime(List<TimelineMarker> markers)
    {
        var last = 0.0;
        foreach (var marker in markers)
        {
            last = Math.Max(last, marker.Time);
        }

        return last;
    }
}
