using System;
using System.Numerics;
using BrontalEngine.Props.Vehicles;
using Tarnwick.AI.Agents.Base;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.OpenWorld.Traffic;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.AI.Agents.City;

/// <summary>
/// A town driver: it follows its lane node by node and, at the lane's end, takes a road that the junction offers. It keeps its
/// distance from the car ahead and waits its turn at a junction.
/// </summary>
public sealed class CivilianCarAI : CarAI
{
    [Authored] public Lane? Lane;

    /// <summary>Kilometres an hour. Carried with the driver; the car's own top speed keeps it to town pace.</summary>
    [Authored] public float SpeedKmh = 25;

    /// <summary>Metres; a node nearer than this is reached.</summary>
    [Authored] public float NodeCompletionDistance = 4;

    /// <summary>Degrees; the widest turn into a new lane.</summary>
    [Authored] public float MaxRoadFacingAngle = 100;

    /// <summary>Metres from this car's middle to the car ahead below which it stands on the brake, when at rest.</summary>
    [Authored] public float StoppingGap = 5.5f;

    /// <summary>Metres from this car's middle to the car ahead within which it eases off, the more the nearer, when at rest.</summary>
    [Authored] public float FollowingGap = 13;

    /// <summary>Seconds of travel at the car's speed that both gaps grow by, so that a faster car brakes sooner.</summary>
    [Authored] public float Headway = 0.8f;

    /// <summary>Metres before the end of a lane at a junction at which the driver asks to cross, and stops unless it is its turn.</summary>
    [Authored] public float JunctionApproach = 11;

    /// <summary>
    /// Metres from a junction's middle, on the way out and past the entry of the new lane, at which the driver lets the next car
    /// across.
    /// </summary>
    [Authored] public float JunctionClearance = 9;

    /// <summary>Seconds behind a car that does not move before the driver nudges past it, as a driver held up by a wreck would.</summary>
    [Authored] public float Patience = 6;

    /// <summary>Seconds of the nudge, and its share of full throttle.</summary>
    [Authored] public float NudgeSeconds = 3;

    [Authored] public float NudgeThrottle = 0.35f;

    private const float StandingKmh = 1;

    private readonly CastHit[] hits = new CastHit[4];
    private int vehicleMask;
    private Intersection? crossing;
    private float waited;
    private float nudging;

    public int LaneNodeIndex { get; set; }

    /// <summary>The junction that this driver is crossing, or is next to cross; none elsewhere.</summary>
    public Intersection? Crossing => crossing.OrNull();

    /// <summary>Stands at a junction until it is its turn.</summary>
    public bool IsWaitingAtJunction { get; private set; }

    /// <summary>The car within this driver's following gap that it keeps its distance from; none while the way ahead is clear.</summary>
    public Body? CarAhead { get; private set; }

    public bool IsNodeReached(Transform node) => Vector3.Distance(Transform.Position, node.Position) < NodeCompletionDistance;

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

    protected override void OnWake()
    {
        base.OnWake();
        vehicleMask = Layers.Mask(Vehicle.LayerName);
    }

    protected override void OnFirstFrame()
    {
        if (Lane is null)
        {
            SelectNewLane();
        }
    }

    protected override void OnDisabled() => LeaveJunction();

    protected override void UpdateAI()
    {
        IsWaitingAtJunction = !IsOurTurnAtJunction();
        if (!IsWaitingAtJunction && Target.Exists() && IsNodeReached(Target))
        {
            OnNodeReached();
        }

        // Swinging wide into a turn may carry the car far from the middle before it is across; only its new lane's entry counts.
        if (crossing.OrNull() is { } junction && junction != Lane.OrNull()?.ConnectedIntersection && LaneNodeIndex > 0
            && Vector3.Distance(Transform.Position, junction.Transform.Position) > JunctionClearance)
        {
            LeaveJunction();
        }

        DriveToTarget();
        KeepDistance();
    }

    /// <summary>False only while the lane's junction is near and another car is crossing it, or asked first.</summary>
    private bool IsOurTurnAtJunction()
    {
        if (Lane.OrNull() is not { ConnectedIntersection: { } junction } lane || LaneNodeIndex != lane.NodeCount - 1
            || DistanceToTarget > JunctionApproach)
        {
            return true;
        }

        crossing = junction;
        return junction.RequestPassage(this);
    }

    private void LeaveJunction()
    {
        crossing.OrNull()?.Leave(this);
        crossing = null;
    }

    /// <summary>Eases off behind the car ahead and stops short of it; a car that stands too long is nudged past.</summary>
    private void KeepDistance()
    {
        nudging = MathF.Max(0, nudging - Clock.Delta);
        var reach = Car.AbsSpeedKmh / 3.6f * Headway;
        var (stopping, following) = (StoppingGap + reach, FollowingGap + reach);
        var gap = nudging > 0 ? float.PositiveInfinity : GapAhead(following);
        waited = gap < following && !IsWaitingAtJunction && Car.AbsSpeedKmh < StandingKmh ? waited + Clock.Delta : 0;
        if (waited >= Patience)
        {
            (nudging, waited) = (NudgeSeconds, 0);
        }

        if (IsWaitingAtJunction || gap < stopping)
        {
            (Car.MotorInput, Car.BrakeInput) = (0, 1);
        }
        else if (Car.MotorInput > 0)
        {
            Car.MotorInput *= nudging > 0 ? NudgeThrottle : Maths.Clamp01((gap - stopping) / (following - stopping));
        }
    }

    /// <summary>
    /// Metres to the nearest other car straight ahead or on the way to the next node, which becomes <see cref="CarAhead"/>; infinite
    /// when there is none.
    /// </summary>
    private float GapAhead(float distance)
    {
        CarAhead = null;
        var ahead = Probe(Transform.Forward, distance);
        return Target.Exists() && (Target.Position - Transform.Position) with { Y = 0 } is { } towards && towards != Vector3.Zero
            ? MathF.Min(ahead, Probe(towards.Direction(), MathF.Min(distance, ahead)))
            : ahead;
    }

    private float Probe(Vector3 direction, float distance)
    {
        var count = Casts.RayAll(new Ray(ProbeOrigin, direction), hits, distance, vehicleMask, triggers: false);
        for (var i = 0; i < count; i++)
        {
            if (!hits[i].Collider.Transform.IsWithin(Transform) && !IsGivingWay(hits[i].Collider))
            {
                CarAhead = hits[i].Collider.Body;
                return hits[i].Distance;
            }
        }

        return float.PositiveInfinity;
    }

    /// <summary>A car that waits for the junction this driver is crossing stays where it is, whichever way the turn points.</summary>
    private bool IsGivingWay(Collider collider) =>
        crossing.OrNull() is { } junction && junction.Crossing == this
        && collider.Body?.Get<CivilianCarAI>() is { IsWaitingAtJunction: true } other && other.crossing == junction;
}
