using System;
using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Props.Vehicles;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.AI.Agents.Base;

public enum ReverseTurnAction
{
    None,

    /// <summary>Reverse while steering away from the target's side, which swings the nose toward it.</summary>
    Turn180,
    WideTurn,
}

/// <summary>The base of every computer driver: each physics step it takes its bearings on a target and lets the driver decide.</summary>
public abstract class CarAI : Component
{
    private const float AvoidanceDistanceMin = 10;
    private const float AvoidanceDistanceMax = 30;
    private const float AvoidanceSpeedKmhMin = 20;
    private const float AvoidanceSpeedKmhMax = 80;
    private const float WideTurnClearance = 5;
    private const float SharpTurnThrottle = 0.75f;

    [Authored] public Transform? Target;

    [Authored] protected bool useAvoidanceCapsule;
    [Authored] protected float avoidanceCapsuleRadius = 2;
    protected ReverseTurnAction turnAction;

    /// <summary>Only the world is an obstacle; cars and props are not.</summary>
    protected int raycastLayerMask;

    /// <summary>Degrees clockwise from straight ahead, 0 to 360.</summary>
    public float AngleTowardsTarget { get; private set; }

    /// <summary>Degrees, negative to the left.</summary>
    public float AcuteAngleTowardsTarget => AngleToAcuteAngle(AngleTowardsTarget);

    public float DistanceToTarget { get; private set; }

    public bool IsTargetBehind => MathF.Abs(AcuteAngleTowardsTarget) > 90;

    public DerbyCar Car { get; private set; } = null!;

    protected float FullLockTowardsTarget => Car.MaxSteeringAngle * Maths.Sign(AcuteAngleTowardsTarget);

    protected Vector3 ProbeOrigin => Transform.Position + Vector3.UnitY;

    public static float AngleToAcuteAngle(float angle) => angle > 180 ? angle - 360 : angle;

    public float GetAngle(Transform target) =>
        (Quaternion.Conjugate(Transform.Rotation) * Rotations.Look(target.Position - Transform.Position)).ToEuler().Y;

    public float GetAcuteAngle(Transform target) => AngleToAcuteAngle(GetAngle(target));

    /// <summary>Drives straight at the target, turning round when it is behind. Without a target the car keeps its inputs.</summary>
    public virtual void DriveToTarget()
    {
        if (!Target.Exists())
        {
            return;
        }

        var motor = MathF.Abs(AcuteAngleTowardsTarget) > Car.MaxSteeringAngle ? SharpTurnThrottle : 1;
        ChooseTurnAction();
        if (turnAction == ReverseTurnAction.WideTurn && IsObjectInWay(WideTurnClearance))
        {
            turnAction = ReverseTurnAction.Turn180;
        }

        Drive(motor, brake: 0);
    }

    public bool IsObjectInWay(float distance) => IsObjectInWay(out _, distance, raycastLayerMask);

    public bool IsObjectInWay(out CastHit hit, float distance, int layerMask) =>
        useAvoidanceCapsule ? IsObjectInWayCapsule(out hit, distance, layerMask) : IsObjectInWayRaycast(out hit, distance, layerMask);

    /// <summary>Looks the further ahead the faster the car goes.</summary>
    public bool IsObjectInWay() => IsObjectInWay(out _);

    /// <inheritdoc cref="IsObjectInWay()"/>
    public bool IsObjectInWay(out CastHit hit) => IsObjectInWay(out hit, raycastLayerMask);

    /// <inheritdoc cref="IsObjectInWay()"/>
    public bool IsObjectInWay(out CastHit hit, int layerMask) =>
        IsObjectInWay(AvoidanceDistanceMin, AvoidanceDistanceMax, AvoidanceSpeedKmhMin, AvoidanceSpeedKmhMax, out hit, layerMask);

    /// <inheritdoc cref="IsObjectInWay()"/>
    public bool IsObjectInWay(float minDistance, float maxDistance, float minKmh, float maxKmh, out CastHit hit, int layerMask) =>
        IsObjectInWay(out hit, Maths.Mix(minDistance, maxDistance, Maths.Fraction(minKmh, maxKmh, Car.SpeedKmh)), layerMask);

    public bool IsObjectInWayRaycast(out CastHit hit, float distance, int layerMask) =>
        Casts.Ray(new Ray(ProbeOrigin, Transform.Forward), out hit, distance, layerMask);

    public bool IsObjectInWayCapsule(out CastHit hit, float distance, int layerMask) =>
        Casts.Capsule(
            ProbeOrigin, ProbeOrigin + Transform.Forward, avoidanceCapsuleRadius, Transform.Forward, out hit, distance, layerMask);

    protected override void OnWake()
    {
        Car = Require<DerbyCar>();
        Car.VehicleDamage?.OnBroken += OnBroken;
        raycastLayerMask = 1 << (WorldManager.Instance?.WorldLayer ?? Layers.Default);
    }

    protected override void OnPhysicsStep()
    {
        if (Target.Exists())
        {
            AngleTowardsTarget = GetAngle(Target);
            DistanceToTarget = Vector3.Distance(Transform.Position, Target.Position);
        }

        UpdateAI();
    }

    protected abstract void UpdateAI();

    protected virtual void OnBroken(DamageInformation damage)
    {
        Car.ResetInput();
        Enabled = false;
        Target = null;
    }

    /// <summary>Picks a way of turning round, a wide turn three times in four, and keeps it until the target is ahead again.</summary>
    protected void ChooseTurnAction()
    {
        if (!IsTargetBehind)
        {
            turnAction = ReverseTurnAction.None;
        }
        else if (turnAction == ReverseTurnAction.None)
        {
            turnAction = Rng.Integer(0, 4) == 0 ? ReverseTurnAction.Turn180 : ReverseTurnAction.WideTurn;
        }
    }

    /// <summary>Sets the car's inputs toward the target, as the turn in progress demands.</summary>
    protected void Drive(float motor, float brake)
    {
        // The brake comes first: a motor input against the direction of travel sets it.
        Car.BrakeInput = brake;
        (Car.MotorInput, Car.SteerInputAngle) = turnAction switch
        {
            ReverseTurnAction.Turn180 => (-motor, -AcuteAngleTowardsTarget),
            ReverseTurnAction.WideTurn => (motor, FullLockTowardsTarget),
            _ => (motor, AcuteAngleTowardsTarget),
        };
    }
}
