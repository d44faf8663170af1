/*
 * Hands events, user properties, attribution and ad data to the shared FirebaseWrapper.
 * InitializeBeforeConsent obtains the wrapper and waits until its dependency check has ended,
 * whatever the outcome. Calls go through WhenReady, which is null until the platform is available,
 * so earlier ones are dropped without an error.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The analytics source that hears everything.</summary>
public class FirebaseAnalyticsSource : AnalyticsSourceBase
{
    [Authored] public IFirebaseSdk sdk = null!;

    /// <summary>Whether impressions are reported beside their revenue.</summary>
    [Authored] public bool usingGoogleBidder = true;

    private FirebaseWrapper? _firebase;

    public bool WasClientAttributed { get; private set; }

    private FirebaseWrapper? WhenReady => IsReady() ? _firebase : null;

    public override bool IsReady() => _firebase?.IsFirebaseAvailable() ?? false;

    public override IEnumerator<Wait> InitializeBeforeConsent()
    {
        _firebase = FirebaseWrapper.FindOrCreate(sdk);
        // Returns the wrapper's own wait, so this method is no iterator and _firebase is set as
        // soon as it is called, not at the first step.
        return _firebase.WaitForInitialization();
    }

    public override void TrackEvent(string eventName, Dictionary<string, object?>? parameters) =>
        WhenReady?.TrackEvent(eventName, parameters);

    public override void SetUserProperty(string name, string value) => WhenReady?.SetUserProperty(name, value);

    public override void InstallAttribution(string? source, string? campaign, string? medium, string? creative)
    {
        // Stays true once set. It records that an attribution arrived while the platform was
        // ready, even one that is not forwarded below.
        WasClientAttributed |= IsReady();

        // The platform attributes its own network's installs by itself.
        if (source?.Contains("google", StringComparison.OrdinalIgnoreCase) == false)
        {
            // A null source does not get here either, because the comparison with false fails for
            // null.
            WhenReady?.InstallAttribution(source, campaign, medium, creative);
        }
    }

    public override void AdUserLevelData(AdUserLevelData data)
    {
        WhenReady?.TrackRevenue(data);
        // App-open ads are reported as revenue only. A null format passes this test, but the
        // wrapper drops impressions without a format.
        if (usingGoogleBidder && !"app open".Equals(data.adFormat, StringComparison.OrdinalIgnoreCase))
        {
            WhenReady?.AdUserLevelData(data);
        }
    }
}
