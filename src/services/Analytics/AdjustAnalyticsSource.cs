using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The settings of an analytics provider that is not connected. It takes part and sends nothing.</summary>
public class AdjustAnalyticsSource : AnalyticsSourceBase
{
    [Authored] public List<AdjustEventMapping> eventMappings = [];

    public sealed record AdjustEventMapping(string eventName, string adjustEventToken);
}
