/*
 * Derives a target for the rpm progress from the car's speed and lets the actual value follow at a
 * limited rate. Start fetches the gearbox once, so it must exist by then.
 */
using System;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

/// <summary>An engine whose revolutions follow the car's speed inside the current gear's band. Without such a gearbox it idles.</summary>
public sealed class SimulatedEngine : Engine
{
    /// <summary>Rpm progress per second.</summary>
    [Authored] public float RpmWindSpeed = 1;

    private SimulatedGearbox? gearbox;
    private float targetRpmProgress;

    public override void Start()
    {
        gearbox = DriveSystem.Gearbox as SimulatedGearbox;
        if (gearbox is null)
        {
            Log.Warning(
                $"Can't use a simulated engine because a simulated gearbox isn't available on drive system \"{DriveSystem.ObjectName}\".");
        }
    }

    protected override void UpdateRpmProgress()
    {
        UpdateTargetRpm();
        // At a wind speed of 1, going from 0.2 to 0.7 takes half a second.
        RpmProgress = Maths.Approach(RpmProgress, targetRpmProgress, Clock.StepSeconds * RpmWindSpeed);
    }

    private void UpdateTargetRpm()
    {
        // Idle is the floor, about 0.107 with 800 of 7500 rpm, and the target during a shift.
        targetRpmProgress = IdleRpm / MaxRpm;
        if (gearbox is { IsShifting: false })
        {
            var band = gearbox.GetGearSpeedRangeKmh();
            // In a band of 20 to 60 km/h, a speed of 40 gives 0.5.
            targetRpmProgress = MathF.Max(targetRpmProgress, Maths.Fraction(band.X, band.Y, DriveSystem.Car.SpeedKmh));
        }
    }
}
