using System;

namespace BrontalEngine.Ads.AdProviders.ApplovinImpl;

/// <summary>The seam for AppLovin. Its start-up never reports.</summary>
public sealed class AppLovinAdProvider : UnavailableAdProvider
{
    protected override void InitializeSdkInternal(Action<InitializationResult> callback)
    {
    }
}
