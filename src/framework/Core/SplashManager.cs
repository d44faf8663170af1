using System.Collections.Generic;
using BrontalEngine.Ads;
using BrontalEngine.Billing;
using Tarnwick.Platform;

namespace BrontalEngine;

/// <summary>Holds a splash scene until the ad providers and the store have started, or for a limited time, and then moves on.</summary>
public class SplashManager : Component
{
    private const float FirstWait = 0.1f;

    /// <summary>Real seconds, for ads and store together.</summary>
    [Authored] public float MaxWaitTime = 10;
    [Authored] public string ContinueScene = "";
    [Authored] public bool WaitForAdProviders = true;
    [Authored] public bool WaitForBillers = true;

    private float waitStart;

    // A manager that the build lacks is not waited for.
    private bool IsWaiting =>
        (WaitForAdProviders && AdManager.Instance is { AreAdsEnabled: true, HaveProvidersInitialized: false })
        || (WaitForBillers && BillingManager.Instance is { IsBillingEnabled: true, Billers.Count: > 0, HasBillerInitialized: false });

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
