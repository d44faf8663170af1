/*
 * Opens the platform connection and sends events over it. InitializeAfterConsent runs
 * TenjinConnect the first time, which sets _initComplete; from then on IsReady is true, TrackEvent
 * sends, and OnPauseChanged starts TenjinConnect again on a resume.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Connects to the attribution platform after consent, and again on every return from the background.</summary>
public class TenjinAttributionSource : AttributionSourceBase
{
    [Authored] public ITenjinSdk sdk = null!;
    [Authored] public string apiKeyAndroid = "";
    [Authored] public string apiKeyIOS = "";
    [Authored] public bool deactivateSKAdNetworkHandling;

    private bool _initComplete;

    private ITenjinSdk Instance => sdk.GetInstance(apiKeyAndroid);

    public override bool QueryActive() => !string.IsNullOrEmpty(apiKeyAndroid);

    public override bool IsReady() => _initComplete;

    public override IEnumerator<Wait> InitializeAfterConsent()
    {
        if (!_initComplete)
        {
            yield return Wait.For(TenjinConnect());
        }
    }

    public override void OnPauseChanged(bool paused)
    {
        // A resume before the first connection is ignored, so that connecting is left to
        // InitializeAfterConsent and does not run ahead of consent.
        if (!paused && _initComplete)
        {
            StartRoutine(TenjinConnect());
        }
    }

    public void RequestTrackingAuthorizationWithCompletionHandler(Action<int> onStatus) =>
        Instance.RequestTrackingAuthorizationWithCompletionHandler(onStatus);

    /// <summary>Conversion values belong to another kind of device; here they go nowhere.</summary>
    public virtual void UpdateConversionValue(int value)
    {
    }

    public void TrackEvent(string name)
    {
        if (_initComplete)
        {
            Instance.SendEvent(name);
        }
    }

    public bool IsIOS14_5() => false;

    private IEnumerator<Wait> TenjinConnect()
    {
        Instance.Connect();
        // The flag is still false only on the first connection, so the impressions are subscribed
        // to once, however often the game resumes, and only where a MaxAdSource is in place.
        if (!_initComplete && Find.First<ZarnCore>()?.FindServiceSource<MaxAdSource>() is not null)
        {
            Instance.SubscribeAppLovinImpressions();
        }

        _initComplete = true;
        yield return Wait.EndOfFrame;
    }
}
