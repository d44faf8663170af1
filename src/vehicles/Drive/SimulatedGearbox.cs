/*
 * Picks the gear and scales the engine's torque for an automatic car. Each Update lets the base
 * gearbox run first, then compares the engine's rpm progress with two thresholds and requests at
 * most one shift. The gears hold speed ranges as fractions, which become km/h only when multiplied
 * by the engine's maximum speed, so the drive system must already have an engine.
 */
using System.Numerics;
using System.Text;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

public sealed class SimulatedGear : Gear
{
    /// <summary>Fractions of the engine's maximum speed.</summary>
    public Vector2 SpeedRange = new(0, 0.2f);

    public float TorqueMultiplier = 1;
}

/// <summary>An automatic that shifts on the engine's rpm progress. It never enters or leaves reverse by itself.</summary>
public sealed class SimulatedGearbox : DynamicGearbox<SimulatedGear>
{
    [Authored] public float ShiftDownThreshold = 0.2f;
    [Authored] public float ShiftUpThreshold = 0.7f;

    private Engine Engine => DriveSystem.Engine!;

    public Vector2 GetGearSpeedRangeKmh(SimulatedGear? gear = null) => ((gear ?? Gear)?.SpeedRange ?? default) * Engine.MaxSpeedKmh;

    public override void Update()
    {
        base.Update();
        UpdateAutoShifting();
    }

    public override void AppendDebug(StringBuilder text)
    {
        base.AppendDebug(text);
        var band = GetGearSpeedRangeKmh();
        text.Append($"{Gear?.Name} ({band.X} km/h to {band.Y} km/h)\n")
            .Append($"Shift down at {SpeedAt(ShiftDownThreshold)} km/h.\nShift up at {SpeedAt(ShiftUpThreshold)} km/h.\n\n");
        foreach (var gear in Gears)
        {
            var range = GetGearSpeedRangeKmh(gear);
            text.Append($"{gear.Name}\t{range.X:n0} km/h to {range.Y:n0} km/h\ttorque x{gear.TorqueMultiplier:0.00}\n");
        }

        // Places a threshold inside the current gear's band. In Gear 2 with a maximum of 100 km/h
        // the band is 3.3 to 40, so 0.7 gives about 29.
        int SpeedAt(float threshold) => Maths.Round(Maths.Mix(band.X, band.Y, threshold));
    }

    protected override bool GetIsAutomatic() => true;

    /// <summary>
    /// With no gear the multiplier is 0, so no torque is passed on.
    /// </summary>
    protected override float GetTorqueInternal() => Engine.GetTorque() * (Gear?.TorqueMultiplier ?? 0);

    protected override void CreateDefaultGears()
    {
        Gears =
        [
            Row("Gear 1", 0, 0.2f, 1),
            Row("Gear 2", 0.033f, 0.4f, 0.85f),
            Row("Gear 3", 0.067f, 0.533f, 0.8f),
            Row("Gear 4", 0.133f, 0.8f, 0.75f),
            Row("Gear 5", 0.267f, 1, 0.7f),
        ];
        // The negative multiplier turns the engine's torque round, and the range runs down from 0
        // to -1.
        ReverseGear = Row("Reverse", 0, -1, -1);

        static SimulatedGear Row(string name, float from, float to, float torque) =>
            new() { Name = name, SpeedRange = new Vector2(from, to), TorqueMultiplier = torque };
    }

    private void UpdateAutoShifting()
    {
        // A shift under way must end before another is requested, or low or high rpm would ask
        // again on each update.
        if (IsShifting || GearIndex == ReverseIndex)
        {
            return;
        }

        if (Engine.RpmProgress < ShiftDownThreshold && CanShiftDown(includeReverseGear: false))
        {
            ShiftDown();
        }
        else if (Engine.RpmProgress > ShiftUpThreshold && CanShiftUp())
        {
            ShiftUp();
        }
    }
}
