using System;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Cars.DerbyCars;

/// <summary>The car of every match, with nitro and tuning. Its template must carry the derby damage, visuals and configurator.</summary>
public sealed class DerbyCar : AdvancedCar
{
    [Authored] public bool HasNitro;

    /// <summary>Multiplies the engine's torque while nitro burns.</summary>
    [Authored] public float NitroTorqueRatio = 1.2f;

    /// <summary>Seconds of nitro in the tank.</summary>
    [Authored] public float NitroTimeMax;

    /// <summary>Seconds of nitro used.</summary>
    public float NitroTime { get; set; }

    /// <summary>0 or 1.</summary>
    public int NitroInput { get; set => field = Math.Clamp(value, 0, 1); }

    public CarConfigurator Configurator { get; private set; } = null!;

    public new DerbyCarDamage VehicleDamage => (base.VehicleDamage as DerbyCarDamage)!;

    public new DerbyCarVisuals VehicleVisuals => (base.VehicleVisuals as DerbyCarVisuals)!;

    public override void ResetInput()
    {
        base.ResetInput();
        NitroInput = 0;
    }

    protected override void AssignVehicleComponents()
    {
        base.AssignVehicleComponents();
        Configurator = GetVehicleComponent<CarConfigurator>()!;
    }

    protected override void OnPhysicsStep()
    {
        // Before the drive train reads the input: the player's driver writes it anew every frame, so a throttle set after the
        // drive would never move the car.
        if (NitroInput == 1 && Maths.NearlyEqual(MotorInput, 0))
        {
            MotorInput = 1;
        }

        base.OnPhysicsStep();
        if (Inputs.Keys.IsHeld(Key.B))
        {
            NitroTime = 0;
        }

        UpdateNitro();
    }

    private void UpdateNitro()
    {
        var isWanted = NitroInput == 1;
        if (!HasNitro)
        {
            return;
        }

        NitroTime += isWanted ? Clock.StepSeconds : 0;
        var burns = isWanted && NitroTime < NitroTimeMax && !IsWrecked;
        if (burns != VehicleVisuals.IsShowingNitroEffects)
        {
            VehicleVisuals.SetNitroEffectsEnabled(burns);
        }

        // This replaces the drive train's torque: nitro knows neither the speed cap nor reverse.
        foreach (var wheel in WheelData)
        {
            if (burns && wheel.IsDriveWheel)
            {
                wheel.Collider.MotorTorque = EngineSetup.AccelerationTorque * NitroTorqueRatio / TotalDriveWheels;
            }
        }
    }
}
