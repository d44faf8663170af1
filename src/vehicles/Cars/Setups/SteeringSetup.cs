using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>How far and how fast the front wheels turn.</summary>
public sealed class SteeringSetup
{
    /// <summary>The share of <see cref="AngleRange"/> by the speed's place in <see cref="SpeedRangeKmh"/>.</summary>
    public Curve SpeedToAngleCurve = Curve.Linear((0, 1), (1, 0));

    public Vector2 SpeedRangeKmh = new(20, 100);

    /// <summary>The lowest and the highest maximum steering angle, in degrees.</summary>
    public Vector2 AngleRange = new(20, 40);

    /// <summary>Approach rate per second while steering.</summary>
    public float SteeringRiseRate = 2.5f;

    /// <summary>Approach rate per second once the steering is released.</summary>
    public float SteeringFallRate = 5;

    public float MaxAngleAt(float speedKmh) =>
        Maths.Mix(AngleRange.X, AngleRange.Y, SpeedToAngleCurve.Evaluate(Maths.Fraction(SpeedRangeKmh.X, SpeedRangeKmh.Y, speedKmh)));
}
