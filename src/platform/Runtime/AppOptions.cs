using System;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Platform;

/// <summary>What a host tells an application when it starts it.</summary>
public sealed record AppOptions
{
    public required Catalogue Catalogue { get; init; }

    /// <summary>An existing folder for preferences, save files and the log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Null starts in an empty scene.</summary>
    public string? FirstScene { get; init; }

    public int Seed { get; init; }

    public bool IsDevelopment { get; init; }

    /// <summary>Pixels.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);

    /// <summary>Null runs silent.</summary>
    public SoundMixer? SoundOutput { get; init; }

    /// <summary>Answers in UTC.</summary>
    public Func<DateTime> WallClock { get; init; } = () => DateTime.UtcNow;

    /// <summary>The player's time zone, in which the wall clock is read as local time.</summary>
    public Func<TimeZoneInfo> TimeZone { get; init; } = () => TimeZoneInfo.Local;

    /// <summary>Hears every log line, from the first.</summary>
    public Action<LogLine>? LogListener { get; init; }

    /// <summary>Shows a checked web address to the player.</summary>
    public Action<Uri>? OpenLink { get; init; }
}
