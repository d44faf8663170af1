/*
 * Lets any code send events through static methods without holding a manager. Each call looks up
 * the receiver afresh, and without one the event is lost, not queued. AwakeManager creates the
 * receiver and turns sending on, so events sent before that go nowhere.
 */
using System.Collections.Generic;
using BrontalEngine.Analytics.Integrations;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace BrontalEngine.Analytics;

/// <summary>Forwards events to one adapter, and drops them when there is none for this platform.</summary>
public class AnalyticsManager : Manager<AnalyticsManager>
{
    [Authored] public AnalyticsIntegration? AnalyticsIntegrationPrefab;

    static AnalyticsManager() => Statics.Track(typeof(AnalyticsManager));

    /// <summary>
    /// Switching this off stops events but keeps the adapter, so they resume when it is switched on
    /// again.
    /// </summary>
    public static bool AreAnalyticsEnabled { get; set; }

    public override bool IsPersistentManager => true;

    public AnalyticsIntegration? AnalyticsIntegration { get; private set; }

    private static AnalyticsIntegration? Receiver => AreAnalyticsEnabled ? Instance?.AnalyticsIntegration : null;

    public static void TrackEvent(string eventName) => Receiver?.TrackEvent(eventName);

    public static void TrackEvent(string eventName, float data) => Receiver?.TrackEvent(eventName, data);

    public static void TrackEvent(string eventName, IReadOnlyDictionary<string, object> data) => Receiver?.TrackEvent(eventName, data);

    protected override void AwakeManager()
    {
        // The prefab itself is asked, so an unsupported adapter is never copied. A missing prefab
        // gives null, which also fails the comparison.
        if (AnalyticsIntegrationPrefab?.IsPlatformSupported() == true)
        {
            AnalyticsIntegration = AnalyticsIntegrationPrefab.CreateCopy(Transform);
            AreAnalyticsEnabled = true;
        }
    }
}
