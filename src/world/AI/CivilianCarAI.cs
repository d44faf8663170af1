using Tarnwick.AI.Agents.Base;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.OpenWorld.Traffic;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.City;

/// <summary>A town driver: it follows its lane node by node and, at the lane's end, takes a road that the junction offers.</summary>
public sealed class CivilianCarAI : CarAI
{
    [Authored] public Lane? Lane;

    /// <summary>Kilometres an hour. Carried with the driver; the car's own top speed keeps it to town pace.</summary>
    [Authored] public float SpeedKmh = 25;

    /// <summary>Metres; a node nearer than this is reached.</summary>
    [Authored] public float NodeCompletionDistance = 4;

    /// <summary>Degrees; the widest turn into a new lane.</summary>
    [Authored] public float MaxRoadFacingAngle = 100;

    public int LaneNodeIndex { get; set; }

    public bool IsNodeReached(Transform node) => Vector3Distance(node) < NodeCompletionDistance;

    public void SetNodeIndex(int index)
    {
        if (Lane is null)
        {
            return;
        }

        LaneNodeIndex = index;
        Target = Lane.GetNode(index);
    }

    public void OnNodeReached()
    {
        if (Lane is not null && Lane.NodeCount == LaneNodeIndex + 1)
        {
            SelectNewLane();
        }
        else
        {
            SetNodeIndex(LaneNodeIndex + 1);
        }
    }

    /// <summary>The next lane: the junction's choice, or the nearest facing lane ahead. Without one the driver stops deciding.</summary>
    public void SelectNewLane()
    {
        var reference = Lane.OrNull()?.GetExitNode() ?? Transform;
        var next = Lane.OrNull() is { ConnectedIntersection: { } junction } lane
            ? junction.GetRoad(lane.Road)?.GetClosestFacingLane(reference, MaxRoadFacingAngle)
            : TrafficManager.Instance?.GetClosestFacingLane(reference, MaxRoadFacingAngle);
        if (next is null)
        {
            Enabled = false;
            return;
        }

        Lane = next;
        SetNodeIndex(0);
    }

    /// <summary>
    /// Stops and forgets the lane, so that a car waiting in its pool does not hold on to a chunk that the streamer has let go.
    /// </summary>
    public void LeaveTraffic()
    {
        Enabled = false;
        (Lane, Target, LaneNodeIndex) = (null, null, 0);
    }

    /// <summary>Available to scene bindings.</summary>
    public void OnFinished() => Enabled = false;

    protected override void OnFirstFrame()
    {
        if (Lane is null)
        {
            SelectNewLane();
        }
    }

    protected override void UpdateAI()
    {
        if (Target.Exists() && IsNodeReached(Target))
        {
            OnNodeReached();
        }

        DriveToTarget();
    }

    private float Vector3Distance(Transform node) => System.Numerics.Vector3.Distance(Transform.Position, node.Position);
}
