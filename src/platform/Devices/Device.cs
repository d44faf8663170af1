using System;
using System.Runtime.InteropServices;

namespace Tarnwick.Platform.Devices;

/// <summary>Facts about the machine, and the facilities of a phone that a desktop only keeps note of.</summary>
public static class Device
{
    public const int NeverSleep = -1;
    public const int SystemSleepTimeout = -2;

    static Device() => Statics.Track(typeof(Device));

    public static event Action? LowMemory;

    public static event Action<HapticPreset>? HapticPlayed;

    public static string Model { get; set; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string SystemDescription { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>Seconds until the screen sleeps, <see cref="NeverSleep"/> or <see cref="SystemSleepTimeout"/>.</summary>
    public static int SleepTimeout { get; set; } = SystemSleepTimeout;

    /// <summary>A desktop is held no way at all, unless it is set.</summary>
    public static DeviceOrientation Orientation { get; set; }

    public static bool IsGyroscopeOn { get; set; }

    public static bool IsMultiTouchOn { get; set; }

    public static void ReportLowMemory() => LowMemory.RaiseGuarded();

    public static void PlayHaptic(HapticPreset preset)
    {
        if (preset != HapticPreset.None)
        {
            HapticPlayed.RaiseGuarded(preset);
        }
    }
}
