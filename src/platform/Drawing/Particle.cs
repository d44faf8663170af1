using System;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>A particle as it was born. Its flight is a formula of its age, so it costs nothing until it is drawn.</summary>
internal readonly record struct Particle(double Birth, float Lifetime, Vector3 Origin, Vector3 Velocity, float Size, float Angle, float Spin)
{
    private static readonly Lazy<Texture> SoftDot = new(PaintSoftDot);

    public static Texture DefaultTexture => SoftDot.Value;

    public float Age => (float)(Clock.PreciseTime - Birth);

    /// <summary>Where it is and how fast it moves, in the space that it was born in; <paramref name="fall"/> is gravity there.</summary>
    public (Vector3 Position, Vector3 Velocity) FlightAt(float age, float drag, Vector3 fall)
    {
        var remaining = MathF.Exp(-drag * age);
        var travel = drag > 0 ? (1 - remaining) / drag : age;
        return (Origin + (Velocity * travel) + (fall * (age * age / 2)), (Velocity * remaining) + (fall * age));
    }

    private static Texture PaintSoftDot()
    {
        const int Size = 32;
        const float Middle = (Size - 1) / 2f;
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var i = 0; i < Size * Size; i++)
        {
            var distance = new Vector2((i % Size) - Middle, (i / Size) - Middle).Length() / Middle;
            pixels[(i * 4) + 3] = (byte)(Maths.Smooth((1 - distance) * 1.25f) * byte.MaxValue);
        }

        return new Texture(Size, Size, pixels);
    }
}
