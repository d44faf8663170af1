/*
 * Stores forward gears in an array addressed by gear index, keeps reverse apart under its own
 * index, and supplies the base class with the gear count.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

public class Gear
{
    public string Name = "Gear";
}

/// <summary>A gearbox whose gears are a list of records.</summary>
public abstract class DynamicGearbox<TGear> : Gearbox where TGear : Gear
{
    [Authored] public TGear? ReverseGear;
    [Authored] public TGear[] Gears = [];

    public TGear? Gear => GetGear(GearIndex);

    /// <summary>
    /// With five gears, 0 to 4 give a record and 5 gives null.
    /// </summary>
    public TGear? GetGear(int index) => index == ReverseIndex ? ReverseGear : HasGear(index) ? Gears[index] : null;

    public override void ApplyDefaults() => CreateDefaultGears();

    protected override int GetTotalGears() => Gears.Length;

    protected abstract void CreateDefaultGears();
}
