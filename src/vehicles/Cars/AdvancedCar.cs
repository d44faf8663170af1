/*
 * Turns motor, brake and steering inputs into torques and angles on wheel colliders, through the
 * WheelData entries that SetupWheels fills in. The physics step measures the speed first, because
 * the speed limit, the steering angle and the downforce rest on it. After the base step it cuts
 * the drive above the limit, steers, bends the velocity toward the heading and refreshes the slip
 * flags. Mass and drag reach the body on the first frame, the engine's figures at each
 * UpdateMovement.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Camera.CameraControllers;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>A rear-wheel-drive car on wheel colliders. Once wrecked it has no drive, no brakes and no steering.</summary>
public class AdvancedCar : Car, IHoodCameraMount
{
    public const int WheelsPerAxle = 2;

    private const float Negligible = 0.001f;
    /// <summary>
    /// Below this speed an opposite input drives instead of braking, which lets the car change
    /// between forward and reverse.
    /// </summary>
    private const float StandstillKmh = 1;

    /// <summary>Degrees a step. A larger change of heading is a crash or the wrap at north, and gets no help.</summary>
    private const float MaxHelpedTurn = 10;

    /// <summary>One for each wheel anchor, in the same order.</summary>
    [Authored] public List<WheelCollider> WheelColliders = [];

    [Authored] public DriveSystem? DriveSystemPrefab;
    [Authored] public SteeringSetup SteeringSetup = new();
    [Authored] public EngineSetup EngineSetup = new();
    [Authored] public BrakeSetup BrakeSetup = new();
    [Authored] public PhysicsSetup PhysicsSetup = new();
    [Authored] public HandlingSystemSetup HandlingSystems = new();
    [Authored] public DebugOptions DebugOptions = new();

    /// <summary>
    /// Heading in degrees when the steering helper last ran. It stands still while the car is in
    /// the air, so a turn of 10 degrees or more made there gets no help on landing.
    /// </summary>
    private float oldRotation;

    public DriveSystem DriveSystem { get; private set; } = null!;

    public int TotalDriveWheels { get; private set; }

    /// <summary>Whether a grounded wheel slides sideways.</summary>
    public bool IsSlipping { get; private set; }

    /// <summary>
    /// Hides the base property to give the narrower type; null if the component is missing or of
    /// another kind.
    /// </summary>
    public new AdvancedCarDamage? VehicleDamage => base.VehicleDamage as AdvancedCarDamage;

    public new AdvancedCarVisuals? VehicleVisuals => base.VehicleVisuals as AdvancedCarVisuals;

    public new AdvancedCarAudio? VehicleAudio => base.VehicleAudio as AdvancedCarAudio;

    Transform? IHoodCameraMount.HoodCameraTransform => VehicleVisuals?.HoodCameraTransform;

    protected bool IsWrecked => VehicleDamage is { IsBroken: true };

    public override float GetMaxSteeringAngle() => SteeringSetup.AngleRange.Y;

    /// <summary>An input against the direction of travel brakes instead. The brake stays on until it is written again.</summary>
    public override void SetMotorInput(float input)
    {
        // At 20 km/h forward an input of -1 becomes full brake and no throttle; at 0.5 km/h it
        // passes through and reverses the car.
        if (MathF.Abs(input) > Negligible && Maths.Sign(input) != Maths.Sign(SpeedKmh) && AbsSpeedKmh > StandstillKmh)
        {
            (BrakeInput, input) = (1, 0);
        }

        base.SetMotorInput(input);
    }

    public bool GetIsExceedingMaxSpeed() => SpeedKmh > PhysicsSetup.MaxSpeedKmh || SpeedKmh < -PhysicsSetup.MaxReverseSpeedKmh;

    /// <summary>
    /// Takes the drive off without braking. UpdateMovement writes the torque afresh, so the cut
    /// lasts until that next runs.
    /// </summary>
    public void CapSpeed() => WheelColliders.ForEach(static wheel => wheel.MotorTorque = 0);

    public virtual void ConfigureRigidbody()
    {
        (Body.Mass, Body.Drag) = (PhysicsSetup.Mass, PhysicsSetup.Drag);
        // Also undoes any shift of the centre of mass that KeepBalanceWithout has made.
        ResetCenterOfMass();
    }

    protected override void OnWake()
    {
        // The vehicle's components are set up in here, before the drive system exists, so their
        // OnVehicleSet must not use DriveSystem.
        base.OnWake();
        CreateDriveSystem();
    }

    protected override void OnFirstFrame() => ConfigureRigidbody();

    protected override void OnPhysicsStep()
    {
        UpdateSpeedCalculations();
        base.OnPhysicsStep();
        if (GetIsExceedingMaxSpeed())
        {
            CapSpeed();
        }

        UpdateSteering();
        UpdateSteeringHelper();
        UpdateIsSlipping();
        AddDownForce();
    }

    protected override void SetupWheels()
    {
        base.SetupWheels();
        foreach (var wheel in WheelData)
        {
            // Wheels 0 and 1 form axle 0, which steers; 2 and 3 form axle 1, which drives. The
            // anchors must therefore be listed front axle first.
            var axle = wheel.Index / WheelsPerAxle;
            wheel.Collider = WheelColliders[wheel.Index];
            wheel.Collider.Transform.Position = wheel.ModelAnchor.Position;
            wheel.ColliderStartingScale = wheel.Collider.Transform.LocalScale;
            wheel.SteeringAngleScale = axle == 0 ? 1 : 0;
            wheel.IsDriveWheel = axle == 1;
            // Adds to the old count, so a second run would double it and halve the torque per
            // wheel.
            TotalDriveWheels += wheel.IsDriveWheel ? 1 : 0;
        }
    }

    protected override void UpdateMovement()
    {
        var engine = DriveSystem.Engine!;
        (engine.MaxSpeedKmh, engine.MaxTorque) = (PhysicsSetup.MaxSpeedKmh, EngineSetup.AccelerationTorque);
        DriveSystem.UpdateComponents();

        // With two driven wheels the share is 0.5. For a wreck it is 0, which takes away motor and
        // brake torque alike.
        var share = IsWrecked ? 0 : 1f / TotalDriveWheels;
        // The reverse torque is a positive setting; the negative input gives it its direction.
        var motorTorque = (MotorInput > 0 ? DriveSystem.GetTorque() : EngineSetup.ReverseAccelerationTorque) * share * MotorInput;
        foreach (var wheel in WheelData)
        {
            wheel.Collider.MotorTorque = wheel.IsDriveWheel ? motorTorque : 0;
            // Goes to all wheels, though the share counts driven ones: with two driven, each wheel
            // gets half of BrakeTorque at full brake.
            wheel.Collider.BrakeTorque = BrakeSetup.BrakeTorque * share * BrakeInput;
        }
    }

    /// <summary>
    /// Closes part of the gap to the target at each step; a scale of 0 holds the rear wheels
    /// straight.
    /// </summary>
    protected virtual void UpdateSteering(WheelData wheel, float targetAngle, float rate) =>
        wheel.Collider.SteerAngle = Maths.Mix(wheel.Collider.SteerAngle, wheel.SteeringAngleScale * targetAngle, Clock.StepSeconds * rate);

    private void CreateDriveSystem()
    {
        // UpdateMovement writes this car's limits into the engine, so cars with the same prefab
        // each need their own copy.
        DriveSystem = DriveSystemPrefab?.CopyAsset() ?? new DriveSystem();
        DriveSystem.SetCar(this);
        DriveSystem.Initialize();
    }

    private void UpdateSteering()
    {
        // The wheels of a wreck stay at the angle they last had.
        if (IsWrecked)
        {
            return;
        }

        var rate = MathF.Abs(SteerInput) > Negligible ? SteeringSetup.SteeringRiseRate : SteeringSetup.SteeringFallRate;
        var targetAngle = SteerInput * SteeringSetup.MaxAngleAt(AbsSpeedKmh);
        foreach (var wheel in WheelData)
        {
            UpdateSteering(wheel, targetAngle, rate);
        }
    }

    /// <summary>Turns the velocity along with the heading, so that the car goes where it points.</summary>
    private void UpdateSteeringHelper()
    {
        if (HandlingSystems.SteeringHelper < Negligible || !IsGrounded)
        {
            return;
        }

        var yaw = Transform.Euler.Y;
        if (MathF.Abs(oldRotation - yaw) < MaxHelpedTurn)
        {
            // With a helper of 0.5, a heading that went from 90 to 92 degrees turns the velocity
            // by 1 degree and leaves its length alone.
            Body.Velocity = Rotations.Yaw(HandlingSystems.SteeringHelper * (yaw - oldRotation)).Rotate(Body.Velocity);
        }

        oldRotation = yaw;
    }

    private void UpdateIsSlipping()
    {
        IsSlipping = false;
        foreach (var wheel in WheelData)
        {
            var grip = wheel.Collider.SidewaysGrip;
            // The limit is half the distance between the two slips of the grip curve: with 0.2 and
            // 0.5, a wheel slips above 0.15 to either side.
            wheel.IsSlipping = wheel.IsGrounded && MathF.Abs(wheel.GroundHit.SidewaysSlip) > (grip.AsymptoteSlip - grip.ExtremumSlip) / 2;
            IsSlipping |= wheel.IsSlipping;
        }
    }

    private void AddDownForce()
    {
        if (PhysicsSetup.DownforcePerMs >= Negligible)
        {
            // Pushes along the car's own down axis, so it follows the tilt, and grows with speed
            // in reverse too: 50 per m/s gives 1000 at 20 m/s.
            Body.Push(-Transform.Up * PhysicsSetup.DownforcePerMs * AbsSpeedMs);
        }
    }
}
