using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>A vehicle on wheels. Its three inputs keep their values until a driver writes them again.</summary>
public abstract class Car : Vehicle
{
    /// <summary>The visible wheels, front pair first.</summary>
    [Authored] public List<Transform> WheelAnchors = [];

    private float motorInput;

    public List<WheelData> WheelData { get; set; } = [];

    /// <summary>Whether every wheel touches the ground.</summary>
    public bool IsGrounded { get; set; }

    /// <summary>-1 to 1.</summary>
    public float MotorInput
    {
        get => motorInput;
        set => SetMotorInput(value);
    }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float SteerInput { get; set => field = Maths.Clamp(value, -1, 1); }

    /// <summary>0 to 1.</summary>
    public float BrakeInput { get; set => field = Maths.Clamp01(value); }

    /// <summary>The steering input in degrees.</summary>
    public float SteerInputAngle
    {
        get => SteerInput * MaxSteeringAngle;
        set => SteerInput = value / MaxSteeringAngle;
    }

    public float MaxSteeringAngle => GetMaxSteeringAngle();

    public new CarDamage? VehicleDamage => base.VehicleDamage as CarDamage;

    public new CarVisuals? VehicleVisuals => base.VehicleVisuals as CarVisuals;

    public CarAudio? VehicleAudio { get; private set; }

    public CarCameras? CarCameras { get; private set; }

    public abstract float GetMaxSteeringAngle();

    public virtual void SetMotorInput(float input) => motorInput = Maths.Clamp(input, -1, 1);

    public virtual void ResetInput() => (MotorInput, SteerInput, BrakeInput) = (0, 0, 0);

    protected override void OnWake()
    {
        SetupWheels();
        base.OnWake();
    }

    protected override void OnPhysicsStep()
    {
        UpdateIsGrounded();
        UpdateMovement();
    }

    protected override void AssignVehicleComponents()
    {
        VehicleAudio = GetVehicleComponent<CarAudio>();
        CarCameras = GetVehicleComponent<CarCameras>();
    }

    protected virtual void SetupWheels() => WheelData = [.. WheelAnchors.Select((anchor, index) => new WheelData(index, anchor))];

    protected virtual void UpdateIsGrounded()
    {
        IsGrounded = true;
        foreach (var wheel in WheelData)
        {
            (wheel.IsGrounded, wheel.GroundHit) = (wheel.Collider.IsGrounded, wheel.Collider.Ground);
            IsGrounded &= wheel.IsGrounded;
        }
    }

    protected abstract void UpdateMovement();
}
