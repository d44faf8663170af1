using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.Placements;

/// <summary>The placements that the ad manager registers when it wakes.</summary>
public sealed class AdPlacementDatabase : Asset
{
    [Authored] public List<AdPlacement> Placements = [];
}
