/*
 * Sets what AnalyticsManager needs from a service: a platform check, which is made on the prefab
 * before it is copied, and three forms of event.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Analytics.Integrations;

/// <summary>The adapter to one analytics service.</summary>
public abstract class AnalyticsIntegration : Component
{
    public abstract bool IsPlatformSupported();

    public abstract void TrackEvent(string eventName);

    public abstract void TrackEvent(string eventName, float data);

    public abstract void TrackEvent(string eventName, IReadOnlyDictionary<string, object> data);
}
