using System;
using System.Text.Json;
using Tarnwick.Platform.Devices;

namespace Zarn.Core;

// Safe mode: weak devices, listed by a part of their model name, are spared some or all kinds of ad.
public partial class PQ
{
    private const int NotInSafeMode = -1;

    private static bool _lowMem;

    private int _safeMode = NotInSafeMode;

    public static bool IsSafeModeDevice() => GetSafeModeLevel() >= 0;

    public static int GetSafeModeLevel() => _instance?._safeMode ?? NotInSafeMode;

    public static bool AllowBanners() => GetSafeModeLevel() != 0;

    public static bool AllowInterstitials() => !IsSafeModeDevice() || (GetSafeModeLevel() >= 3 && !_lowMem);

    /// <summary>The levels are not nested: 2 allows rewarded ads and 3 does not.</summary>
    public static bool AllowRewarded() => !IsSafeModeDevice() || (GetSafeModeLevel() is 2 or >= 4 && !_lowMem);

    private void SettleSafeMode()
    {
        AddSafeModeDevices(SettingsService.GetVariable("zn_safeModeDevices", ""));
        if (IsSafeModeDevice())
        {
            AnalyticsService.TrackEvent("zn_safeMode");
            Device.LowMemory += static () => _lowMem = true;
        }
    }

    /// <summary>The last matching entry wins; an entry without a device ends the list.</summary>
    private void AddSafeModeDevices(string? json)
    {
        foreach (var entry in ReadDevices(json))
        {
            if (entry?.device is null)
            {
                return;
            }

            if (Device.Model.Contains(entry.device, StringComparison.OrdinalIgnoreCase))
            {
                _safeMode = entry.level;
            }
        }
    }

    private static SafeModeDevice?[] ReadDevices(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? [] : JsonSerializer.Deserialize<SafeModeDevice?[]>(json) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public sealed record SafeModeDevice(string? device, int level);
}
