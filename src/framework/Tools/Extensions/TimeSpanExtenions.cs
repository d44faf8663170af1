using System;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Waiting times as the player reads them.</summary>
public static class TimeSpanExtenions
{
    /// <summary>"2 hrs" from one hour on, otherwise "5:07 min".</summary>
    public static string ToFormattedString(this TimeSpan span) =>
        span.TotalHours >= 1 ? $"{Math.Floor(span.TotalHours)} hrs" : $"{span.Minutes}:{span.Seconds:00} min";
}
