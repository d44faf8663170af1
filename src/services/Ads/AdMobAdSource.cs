using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The settings of an ad network that is not connected. It takes part and never fills.</summary>
public class AdMobAdSource : AdSourceBase
{
    [Authored] public string iosInterstitialId = "";
    [Authored] public string iosRewardedId = "";
    [Authored] public string iosOpenAdId = "";
    [Authored] public string androidInterstitialId = "";
    [Authored] public string androidRewardedId = "";
    [Authored] public string androidOpenAdId = "";
}
