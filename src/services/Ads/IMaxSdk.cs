using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    MRec,
    Banner,
}

public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    RewardEarned,
    Hidden,
}

/// <summary>What the mediation network tells of one ad.</summary>
/// <param name="Revenue">US dollars.</param>
/// <param name="ResponsesAreBidding">For each network response of the waterfall, whether it was a bid.</param>
public sealed record AdInfo(
    string NetworkName,
    string CreativeId,
    string AdUnitId,
    string Placement = "",
    double Revenue = 0,
    IReadOnlyList<bool>? ResponsesAreBidding = null);

public readonly record struct AdEvent(AdFormat Format, AdEventKind Kind, AdInfo? Info = null, int RewardAmount = 0);

/// <summary>What the mediation network tells of itself when it has started.</summary>
public sealed record MaxConfiguration(string CountryCode = "");

/// <summary>What the game needs of the ad mediation network. Its events come on the main thread.</summary>
public interface IMaxSdk
{
    event Action<MaxConfiguration>? Initialized;

    event Action<AdEvent>? AdEventRaised;

    void Initialize(string sdkKey);

    void SetHasUserConsent(bool hasConsent);

    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    /// <summary>Shows a loaded full-screen ad.</summary>
    void Show(AdFormat format, string unitId, string placement);

    /// <summary>Creates a banner or an MRec, hidden.</summary>
    void CreateView(AdFormat format, string unitId, AdService.AdDisplayPosition position);

    void SetBannerBackgroundColor(string unitId, Color color);

    void SetViewShown(string unitId, bool shown);
}
