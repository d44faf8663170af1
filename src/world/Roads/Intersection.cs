using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Roads;

/// <summary>A junction at the end of lanes, naming the roads that meet there.</summary>
public sealed class Intersection : Component
{
    [Authored] public List<Road> ConnectingRoads = [];

    /// <summary>Any road but the one arrived by, each as likely; a road listed twice may still be the one arrived by.</summary>
    public Road? GetRoad(Road? previousRoad) => GetRandomConnectingRoad(previousRoad);

    public Road? GetRandomConnectingRoad(Road? previousRoad)
    {
        var skipped = previousRoad is null ? -1 : ConnectingRoads.IndexOf(previousRoad);
        var count = ConnectingRoads.Count - (skipped >= 0 ? 1 : 0);
        if (count == 0)
        {
            return null;
        }

        var pick = Rng.Integer(0, count);
        return ConnectingRoads[skipped >= 0 && pick >= skipped ? pick + 1 : pick];
    }
}
