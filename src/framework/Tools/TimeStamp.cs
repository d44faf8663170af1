using System;

namespace BrontalEngine.Tools.Timing;

/// <summary>A number of seconds that reads as minutes and seconds.</summary>
public class TimeStamp(float seconds = 0) : IComparable<TimeStamp>
{
    private const int SecondsPerMinute = 60;

    public float Seconds { get; set; } = seconds;

    public int Minutes => SecondsToMinutes(Seconds);

    public static int SecondsToMinutes(float seconds) => (int)MathF.Floor(seconds / SecondsPerMinute);

    /// <summary>65.7 reads "01:05"; a negative time reads as zero.</summary>
    public static string FormatTime(float seconds)
    {
        var (minutes, rest) = Math.DivRem((int)MathF.Max(seconds, 0), SecondsPerMinute);
        return $"{minutes:00}:{rest:00}";
    }

    public override string ToString() => FormatTime(Seconds);

    /// <summary>Sorts the longest time first.</summary>
    public virtual int CompareTo(TimeStamp? other) => other?.Seconds.CompareTo(Seconds) ?? -1;
}
