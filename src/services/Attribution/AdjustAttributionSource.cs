using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The settings of an attribution provider that is not connected. It never takes part.</summary>
public class AdjustAttributionSource : AttributionSourceBase
{
    [Authored] public string iosAppToken = "";
    [Authored] public string androidAppToken = "";
    [Authored] public bool deactivateSKAdNetworkHandling;

    public override bool QueryActive() => false;

    public void AdjustStart()
    {
    }
}
