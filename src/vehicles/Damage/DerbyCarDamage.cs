using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Cars.DerbyCars.Components;

/// <summary>
/// Adds armour, which is spent before health, and the body parts that come off: one by one in crashes, all at once in a wreck.
/// </summary>
public sealed class DerbyCarDamage : AdvancedCarDamage
{
    private const float CollapsedAxleScale = 0.01f;
    private const int CollapsibleWheels = 4;

    /// <summary>Newtons.</summary>
    [Authored] public float DoorHingeBreakForce = 800;

    /// <summary>Newton-metres.</summary>
    [Authored] public float DoorHingeBreakTorque = 10;

    /// <summary>Newtons.</summary>
    [Authored] public float DoorLockBreakForce = 10;

    [Authored] public float BumperHealth = 10;

    /// <summary>Not used: the hood has the default health of a part.</summary>
    [Authored] public float HoodBreakForce = 20;

    /// <inheritdoc cref="HoodBreakForce"/>
    [Authored] public float HoodHealth = 20;

    [Authored] public float BootHealth = 20;
    [Authored] public float ExhaustHealth = 5;
    [Authored] public float RoofNumberPlateHealth = 20;

    /// <summary>Each with a <see cref="HingePlaceholder"/>.</summary>
    [Authored] public List<Transform> Doors = [];

    [Authored] public List<Transform> Exhausts = [];
    [Authored] public Transform? BumperFront;
    [Authored] public Transform? BumperRear;
    [Authored] public Transform? Hood;
    [Authored] public Transform? Boot;

    private int vehicleIgnoreLayer;

    public float MaxArmor { get; set; }

    public float Armor { get; set; }

    /// <summary>A loss is taken from the armour first; when that covers it, health is not written at all.</summary>
    public override void SetHealth(float value)
    {
        var loss = Health - value;
        var absorbed = Maths.Clamp(loss, 0, Armor);
        Armor -= absorbed;
        if (loss <= 0 || absorbed < loss)
        {
            base.SetHealth(value + absorbed);
        }
    }

    protected override void OnVehicleSet()
    {
        vehicleIgnoreLayer = Math.Max(Layers.Find("VehicleIgnore"), Layers.Default);
        base.OnVehicleSet();
        OnBroken += _ => BreakAllParts();
    }

    protected override void ConfigureParts()
    {
        base.ConfigureParts();
        ConfigureDoors();
        ConfigureExhausts();
        ConfigureBumper(BumperFront);
        ConfigureBumper(BumperRear);
        ConfigureHood();
        ConfigureBoot();
        ConfigureRoofNumberPlates();
        Vehicle.ResetCenterOfMass();
    }

    protected override void OnPartBroke(VehiclePart part, bool autoDestroy)
    {
        base.OnPartBroke(part, autoDestroy);
        if (autoDestroy || part.Transform.Parent is null)
        {
            part.SceneObject.SetLayerInTree(vehicleIgnoreLayer);
        }
    }

    protected override void OnWheelBroke(WheelData wheel)
    {
        base.OnWheelBroke(wheel);
        if (wheel.Index < CollapsibleWheels && Car.WheelData[wheel.Index ^ 1] is { IsBroken: true } opposite)
        {
            wheel.Collider.Transform.LocalScale = opposite.Collider.Transform.LocalScale = new Vector3(CollapsedAxleScale);
        }
    }

    private void ConfigureDoors()
    {
        foreach (var door in Doors)
        {
            var placeholder = door.Require<HingePlaceholder>();
            door.SceneObject.GetOrAdd<Body>();
            door.SceneObject.Add<HingeJoint>(hinge =>
            {
                (hinge.Partner, hinge.BreakForce, hinge.BreakTorque) = (Vehicle.Body, DoorHingeBreakForce, DoorHingeBreakTorque);
                (hinge.Anchor, hinge.Axis) = (placeholder.Anchor, placeholder.Axis);
                hinge.Limits = placeholder.UseLimits ? placeholder.Limits.ToJointLimits() : null;
            });
            door.SceneObject.Add<FixedJoint>(doorLock => (doorLock.Partner, doorLock.BreakForce) = (Vehicle.Body, DoorLockBreakForce));
            AddPart(door, hasJoints: true, useMeshDeformation: true);
        }
    }

    private void ConfigureExhausts() =>
        Exhausts.ForEach(exhaust => AddPart(exhaust, ExhaustHealth, hasJoints: false, useMeshDeformation: false));

    private void ConfigureBumper(Transform? bumper)
    {
        if (bumper is null)
        {
            Log.Info($"Bumper not set for car {ObjectName}.");
            return;
        }

        AddPart(bumper, BumperHealth, hasJoints: false, useMeshDeformation: true);
    }

    private void ConfigureHood() => AddPart(Hood, hasJoints: false, useMeshDeformation: true);

    private void ConfigureBoot()
    {
        if (Boot is null)
        {
            Log.Warning($"Boot not set for car {ObjectName}.");
            return;
        }

        AddPart(Boot, BootHealth, hasJoints: false, useMeshDeformation: true);
    }

    private void ConfigureRoofNumberPlates()
    {
        if (Vehicle.VehicleVisuals is DerbyCarVisuals { RoofNumberPlateRoot: { } plate })
        {
            AddPart(plate, RoofNumberPlateHealth, hasJoints: false, useMeshDeformation: false);
        }
    }
}
