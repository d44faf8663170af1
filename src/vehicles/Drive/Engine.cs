using System.Text;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

/// <summary>Gives torque by rpm progress, the 0..1 place of the revolutions in the usable range.</summary>
public abstract class Engine : DriveComponent
{
    /// <summary>N·m at normalised torque 1. The car overwrites it every step.</summary>
    [Authored] public float MaxTorque = 2000;

    /// <summary>The speed that the gears' bands are fractions of. The car overwrites it every step.</summary>
    [Authored] public float MaxSpeedKmh = 150;

    [Authored] public float IdleRpm = 800;
    [Authored] public float MaxRpm = 7500;

    /// <summary>Normalised torque by rpm progress.</summary>
    [Authored] public Curve TorqueCurve = new();

    public float RpmProgress { get; protected set; }

    public float GetNormalizedTorque(float? rpmProgress = null) => Maths.Clamp01(TorqueCurve.Evaluate(rpmProgress ?? RpmProgress));

    public float GetTorque(float? rpmProgress = null) => GetNormalizedTorque(rpmProgress) * MaxTorque;

    public override void Update() => UpdateRpmProgress();

    public override void ApplyDefaults() => TorqueCurve = new Curve(
        new CurveKey(0, 0.15f, 0, 5),
        new CurveKey(0.18f, 1),
        new CurveKey(0.43f, 1, 0, -0.5f),
        new CurveKey(0.75f, 0.75f, -1, -2.5f),
        new CurveKey(1, 0.15f, -3, 0));

    public override void AppendDebug(StringBuilder text) => text
        .AppendLine($"RPM progress: {RpmProgress}")
        .AppendLine($"Max torque: {MaxTorque}")
        .AppendLine($"Max speed (km/h): {MaxSpeedKmh}");

    protected abstract void UpdateRpmProgress();
}
