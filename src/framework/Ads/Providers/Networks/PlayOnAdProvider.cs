using System;

namespace BrontalEngine.Ads.AdProviders.PlayOnImpl;

/// <summary>The seam for PlayOn. Its start-up never reports.</summary>
public sealed class PlayOnAdProvider : UnavailableAdProvider
{
    protected override void InitializeSdkInternal(Action<InitializationResult> callback)
    {
    }
}
