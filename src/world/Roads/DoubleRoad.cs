namespace Tarnwick.OpenWorld.Roads;

/// <summary>A road with lanes both ways.</summary>
public sealed class DoubleRoad : Road
{
    public override Lane? GetConnectingLane(Lane lane) => FindClosestLane(lane);
}
