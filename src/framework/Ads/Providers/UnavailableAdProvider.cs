/*
 * Gives network adapters a common refusal: start-up reports failure, the readiness questions
 * answer no, and show and load requests do nothing. AdShowModule therefore stops at its
 * initialization check and does not ask such a provider to show.
 */
using System;
using BrontalEngine.Ads.Showing;

namespace BrontalEngine.Ads.AdProviders;

/// <summary>The adapter of a network whose library is not part of the build.</summary>
public abstract class UnavailableAdProvider : AdProvider
{
    public override bool IsSdkAvailable() => false;

    /// <summary>
    /// Reports inside the call. An override that leaves the callback alone gives its caller no
    /// result at all.
    /// </summary>
    protected override void InitializeSdkInternal(Action<InitializationResult> callback) => callback(InitializationResult.Failed);

    protected override bool CanShowAdInternal(AdPlacement placement) => false;

    protected override bool IsAdCachedInternal(AdPlacement placement) => false;

    protected override void InitializeInternal()
    {
    }

    protected override void ShowAdInternal(AdShowCommand command)
    {
    }

    protected override void CacheAdInternal(AdPlacement placement)
    {
    }
}
