using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;

/// <summary>One material for each group of a car's meshes.</summary>
public sealed record CarSkinConfiguration(Material? Body = null, Material? Wheels = null, Material? Driver = null)
{
    public bool HasSkins => (Body ?? Wheels ?? Driver) is not null;
}
