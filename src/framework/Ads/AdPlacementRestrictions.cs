using System;
using Tarnwick.Platform;

namespace BrontalEngine.Ads;

/// <summary>The gates that a request obeys.</summary>
[Flags]
public enum AdRestrictionMask : byte
{
    None = 0,
    AdBlocker = 1,
    Interval = 2,
    Cap = 4,
    All = 255,
}

/// <summary>The least real time between two shows, in seconds.</summary>
public record struct AdIntervalSettings(bool HasInterval, float Interval);

/// <summary>The most shows in one run.</summary>
public record struct AdCapSettings(bool HasCap, int Cap);

/// <summary>A provider's weight, in percent, in the random choice among those that are ready.</summary>
public record struct AdBalanceSettings(bool HasBalance, int Balance);

/// <summary>Counts the shows of this run and limits them: globally, for a placement or for one provider of a placement.</summary>
public sealed class AdPlacementRestrictions
{
    [Authored] public AdIntervalSettings IntervalSettings;
    [Authored] public AdCapSettings CapSettings;
    [Authored] public AdBalanceSettings BalanceSettings;

    private float lastShowTime = float.MinValue;

    public int ShowCount { get; set; }

    /// <param name="nonAlloc">Leaves the error's message empty.</param>
    public bool Passes(AdRestrictionMask mask, bool nonAlloc, out AdError error)
    {
        error = AdError.Empty;
        if (mask.HasFlag(AdRestrictionMask.Cap) && HasReachedCap())
        {
            error = new AdError(AdErrorType.CapReached, nonAlloc ? null : $"The cap of {CapSettings.Cap} shows has been reached");
        }
        else if (mask.HasFlag(AdRestrictionMask.Interval) && IsWaitingForInterval())
        {
            error = new AdError(
                AdErrorType.WaitingForInterval,
                nonAlloc
                    ? null
                    : $"Waiting for the ad interval ({GetTimeTillAvailable()} out of {IntervalSettings.Interval} second(s) left).");
        }

        return error.Type == AdErrorType.None;
    }

    public bool HasReachedCap() => CapSettings.HasCap && ShowCount >= CapSettings.Cap;

    public bool IsWaitingForInterval() => IntervalSettings.HasInterval && GetTimeSinceLastShow() < IntervalSettings.Interval;

    public float GetTimeTillAvailable() =>
        IntervalSettings.HasInterval ? Maths.Clamp(IntervalSettings.Interval - GetTimeSinceLastShow(), 0, IntervalSettings.Interval) : 0;

    public float GetTimeSinceLastShow() => Clock.RealTime - lastShowTime;

    /// <summary>-1 without an interval.</summary>
    public float GetIntervalEndTime() => IntervalSettings.HasInterval ? lastShowTime + IntervalSettings.Interval : -1;

    public float GetBalanceNormalized() => BalanceSettings.HasBalance ? Maths.Clamp01(BalanceSettings.Balance / 100f) : 0;

    public void ProcessAdShown(bool setLastShowTime)
    {
        ShowCount++;
        if (setLastShowTime)
        {
            SetLastShowTime();
        }
    }

    public void SetLastShowTime() => lastShowTime = Clock.RealTime;

    public void ResetState() => (lastShowTime, ShowCount) = (float.MinValue, 0);
}
