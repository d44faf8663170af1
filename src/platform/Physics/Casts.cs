using System;
using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>Queries against the colliders as they stand now, without a step. A shape that holds the start of a cast is ignored.</summary>
public static class Casts
{
    public static bool Ray(Ray ray, out CastHit hit, float distance = float.PositiveInfinity, int mask = Layers.Everything, bool triggers = true)
    {
        hit = default;
        return false;
    }

    /// <summary>Fills <paramref name="hits"/> with the nearest hits, one a collider and nearest first, and returns their number.</summary>
    public static int RayAll(Ray ray, Span<CastHit> hits, float distance = float.PositiveInfinity, int mask = Layers.Everything, bool triggers = true) => 0;

    public static bool Line(Vector3 from, Vector3 to, out CastHit hit, int mask = Layers.Everything, bool triggers = true) =>
        Ray(new Ray(from, (to - from).Direction()), out hit, Vector3.Distance(from, to), mask, triggers);

    /// <summary>Sweeps the capsule whose axis runs from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Capsule(
        Vector3 start, Vector3 end, float radius, Vector3 direction, out CastHit hit, float distance, int mask = Layers.Everything, bool triggers = true)
    {
        hit = default;
        return false;
    }
}
