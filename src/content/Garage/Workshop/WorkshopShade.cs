using System;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Garage;

/// <summary>Light baked into vertex colours: pools under the lamps, and gloom in the corners and rafters.</summary>
internal static class WorkshopShade
{
    private static readonly Vector3 Gloom = new(0.36f, 0.37f, 0.45f);

    private static readonly (Vector3 Place, float Reach, Vector3 Light)[] Pools =
    [
        (new(0, 0.3f, -0.2f), 5.2f, new(0.66f, 0.6f, 0.48f)),
        (new(-3, 1.9f, 4.1f), 2.7f, new(0.72f, 0.58f, 0.34f)),
        (new(-5.2f, 2.1f, 1.9f), 2.6f, new(0.55f, 0.44f, 0.26f)),
        (new(2.4f, 0.4f, 4.4f), 3.4f, new(0.6f, 0.48f, 0.26f)),
        (new(-2.8f, 3.4f, 4.4f), 2.1f, new(0.4f, 0.26f, 0.08f)),
        (new(-5.2f, 2.1f, -1.8f), 2.6f, new(0.4f, 0.33f, 0.2f)),
        (new(6.4f, 2.1f, 4.2f), 2.4f, new(0.4f, 0.33f, 0.2f)),
    ];

    public static Color Apply(Vector3 point, Vector3 normal, Color color)
    {
        var light = Gloom;
        foreach (var pool in Pools)
        {
            light += pool.Light * MathF.Exp(-Vector3.DistanceSquared(point, pool.Place) / (pool.Reach * pool.Reach));
        }

        light *= Open(point.Y, normal.Y) * Open(Workshop.Back - point.Z, -normal.Z) * Open(point.X - Workshop.Left, normal.X);
        light = Vector3.Min(light * float.Lerp(1, 0.55f, Maths.Fraction(3.4f, 6, point.Y)), Vector3.One);
        return color * new Color(light.X, light.Y, light.Z);
    }

    /// <summary>The share of light left this near to a wall or the floor. A face that looks away from that surface loses none.</summary>
    private static float Open(float distance, float facingAway) =>
        1 - (0.36f * (1 - Maths.Clamp01(facingAway)) * MathF.Exp(-MathF.Abs(distance) / 0.45f));
}
