/*
 * Declares the calls that AnalyticsService makes on its sources, with empty bodies, so that a
 * source overrides only what it handles and the rest has no effect.
 */
using System.Collections.Generic;

namespace Zarn.Core;

/// <summary>A receiver of analytics. The base ignores everything.</summary>
public class AnalyticsSourceBase : SourceBase<AnalyticsService>
{
    public virtual void TrackEvent(string eventName, Dictionary<string, object?>? parameters)
    {
    }

    public virtual void SetUserProperty(string name, string value)
    {
    }

    public virtual void InstallAttribution(string? source, string? campaign, string? medium, string? creative)
    {
    }

    public virtual void AdUserLevelData(AdUserLevelData data)
    {
    }
}
