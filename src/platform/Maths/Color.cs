using System;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnwick.Platform;

/// <summary>An sRGB colour with straight alpha, each channel in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Mix(Color from, Color to, float t) =>
        new(Maths.Mix(from.R, to.R, t), Maths.Mix(from.G, to.G, t), Maths.Mix(from.B, to.B, t), Maths.Mix(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, brighter above; alpha stays.</summary>
    public Color Shaded(float factor) => new(MathF.Min(R * factor, 1), MathF.Min(G * factor, 1), MathF.Min(B * factor, 1), A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>One byte a channel, red in the lowest: R, G, B, A in memory.</summary>
    public uint Pack() => Pack(ToVector());

    /// <summary>As <see cref="Pack()"/>, for the channels R, G, B, A of a vector; those outside 0..1 are clamped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Pack(Vector4 channels)
    {
        var steps = (Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * byte.MaxValue) + new Vector4(0.5f);
        return (uint)steps.X | ((uint)steps.Y << 8) | ((uint)steps.Z << 16) | ((uint)steps.W << 24);
    }

    /// <summary>What <see cref="Pack()"/> made, to within a 255th.</summary>
    public static Color Unpack(uint packed) =>
        new((byte)packed / 255f, (byte)(packed >> 8) / 255f, (byte)(packed >> 16) / 255f, (byte)(packed >> 24) / 255f);
}
