/*
 * Computes a + (b - a) * t, so t = 1.5 lands half the span past b.
 */
using System.Numerics;

namespace BrontalEngine.Tools;

/// <summary>Vector interpolation without limits.</summary>
public static class VectorTools
{
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);
}
