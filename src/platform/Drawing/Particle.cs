using System;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>A particle as it was born. Its flight is a formula of its age, so it costs nothing until it is drawn.</summary>
internal readonly record struct Particle(
    double Birth, float Lifetime, Vector3 Origin, Vector3 Velocity, float Size, float Angle, float Spin)
{
    public float Age => (float)(Clock.PreciseTime - Birth);

    /// <summary>Where it is and how fast it moves, in the space that it was born in; <paramref name="fall"/> is gravity there.</summary>
    public (Vector3 Position, Vector3 Velocity) FlightAt(float age, float drag, Vector3 fall)
    {
        var remaining = MathF.Exp(-drag * age);
        var travel = drag > 0 ? (1 - remaining) / drag : age;
        return (Origin + (Velocity * travel) + (fall * (age * age / 2)), (Velocity * remaining) + (fall * age));
    }
}
