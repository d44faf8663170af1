namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>The car as a body, and its speed caps.</summary>
public sealed class PhysicsSetup
{
    /// <summary>Kilograms. Like the drag it reaches the body only on the car's first frame.</summary>
    public float Mass = 1500;

    public float Drag = 0.05f;

    /// <summary>Newtons per m/s of speed.</summary>
    public float DownforcePerMs = 150;

    public float MaxSpeedKmh = 120;
    public float MaxReverseSpeedKmh = 60;
}
