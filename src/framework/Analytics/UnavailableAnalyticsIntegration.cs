using System.Collections.Generic;

namespace BrontalEngine.Analytics.Integrations;

/// <summary>The adapter of a service whose library is not part of the build.</summary>
public abstract class UnavailableAnalyticsIntegration : AnalyticsIntegration
{
    public override bool IsPlatformSupported() => false;

    public override void TrackEvent(string eventName)
    {
    }

    public override void TrackEvent(string eventName, float data)
    {
    }

    public override void TrackEvent(string eventName, IReadOnlyDictionary<string, object> data)
    {
    }
}
