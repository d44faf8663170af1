/*
 * Reports a successful start-up within the call itself, then answers for each placement that its
 * ad is cached but cannot be shown, so CanShowAd stays false.
 */
using System;
using BrontalEngine.Ads.Showing;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders.Fuse;

/// <summary>Would open a link to more games. It starts successfully but supports no placement.</summary>
public class GetMoreGamesAdProvider : AdProvider
{
    public const string SettingsKeyUrl = "gmg_link";

    [Authored] public string Url = "";

    public override bool IsSdkAvailable() => true;

    public virtual void LoadSettings()
    {
    }

    protected override void InitializeInternal()
    {
    }

    /// <summary>
    /// FireInitialized runs before InitializeSdk returns, so listeners must subscribe to
    /// OnInitialized beforehand to hear the result.
    /// </summary>
    protected override void InitializeSdkInternal(Action<InitializationResult> callback) => callback(InitializationResult.Successful);

    protected override bool CanShowAdInternal(AdPlacement placement) => false;

    protected override void ShowAdInternal(AdShowCommand command)
    {
        if (command.AdPlacement is { } placement && CanShowAdInternal(placement))
        {
            OnAdOpeningInternal();
            App.OpenLink(Url);
            OnAdClosedInternal();
        }
    }

    protected override void CacheAdInternal(AdPlacement placement)
    {
    }

    /// <summary>
    /// There is nothing to load, so the answer is true, which keeps the base CacheAd from reaching
    /// CacheAdInternal.
    /// </summary>
    protected override bool IsAdCachedInternal(AdPlacement placement) => true;
}
