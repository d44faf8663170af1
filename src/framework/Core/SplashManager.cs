using System.Collections.Generic;
using BrontalEngine.Ads;
using BrontalEngine.Billing;
using BrontalEngine.RC;
using BrontalEngine.RC.RCProvider;
using Tarnwick.Platform;

namespace BrontalEngine;

/// <summary>
/// Holds a splash scene until the ad providers and the store have started and the remote configuration has been fetched, or for a
/// limited time, and then moves on.
/// </summary>
public class SplashManager : Component
{
    private const float FirstWait = 0.1f;

    /// <summary>Real seconds, for ads, store and remote configuration together.</summary>
    [Authored] public float MaxWaitTime = 10;
    [Authored] public string ContinueScene = "";
    [Authored] public bool WaitForAdProviders = true;
    [Authored] public bool WaitForBillers = true;
    [Authored] public bool WaitForRemoteConfig = true;

    private float waitStart;

    // A manager that the build lacks is not waited for.
    private bool IsWaiting =>
        (WaitForAdProviders && AdManager.Instance is { AreAdsEnabled: true, HaveProvidersInitialized: false })
        || (WaitForBillers && BillingManager.Instance is { IsBillingEnabled: true, Billers.Count: > 0, HasBillerInitialized: false })
        || (WaitForRemoteConfig && RemoteConfigManager.Instance is { FetchStatus: FetchStatus.Pending });

    public float GetElapsedTime() => Clock.RealTime - waitStart;

    protected override void OnWake() => Run(WaitAndContinue());

    private IEnumerator<Wait> WaitAndContinue()
    {
        yield return Wait.Seconds(FirstWait);
        waitStart = Clock.RealTime;
        yield return Wait.While(() => IsWaiting && GetElapsedTime() <= MaxWaitTime);
        if (IsWaiting)
        {
            Log.Warning($"Forcing transition from splash scene because the max wait time was exceeded ({MaxWaitTime} seconds).");
        }

        yield return Wait.For(Scenes.LoadOverFrames(ContinueScene));
    }
}
