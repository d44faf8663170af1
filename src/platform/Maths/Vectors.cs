using System;
using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>Vector helpers that System.Numerics lacks. Angles are degrees.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 v) => v.Length() is > Tiny and var length ? v / length : Vector3.Zero;

    /// <inheritdoc cref="Direction(Vector3)"/>
    public static Vector2 Direction(this Vector2 v) => v.Length() is > Tiny and var length ? v / length : Vector2.Zero;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vector3 Limited(this Vector3 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v.Direction() * maxLength : v;

    /// <summary>The part of the vector that lies in the plane with that unit normal.</summary>
    public static Vector3 OnPlane(this Vector3 v, Vector3 normal) => v - (normal * Vector3.Dot(v, normal));

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static Vector3 Mix(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    /// <inheritdoc cref="Mix(Vector3, Vector3, float)"/>
    public static Vector2 Mix(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

    public static Vector3 Approach(Vector3 current, Vector3 target, float maxStep) =>
        Vector3.Distance(current, target) <= maxStep ? target : current + ((target - current).Direction() * maxStep);

    /// <inheritdoc cref="Maths.Spring"/>
    public static Vector3 Spring(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float delta) => new(
        Maths.Spring(current.X, target.X, ref velocity.X, smoothTime, delta),
        Maths.Spring(current.Y, target.Y, ref velocity.Y, smoothTime, delta),
        Maths.Spring(current.Z, target.Z, ref velocity.Z, smoothTime, delta));

    /// <summary>0..180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.ToDegrees;

    /// <summary>
    /// As <see cref="Angle"/>, positive when the turn is clockwise seen from the tip of the axis (to the right about +y).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
}
