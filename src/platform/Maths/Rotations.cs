using System;
using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>
/// Quaternions in degrees. <c>a * b</c> applies b first. Euler angles are (pitch, yaw, roll), applied roll first and yaw last.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis.Direction() is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.ToRadians)
            : Quaternion.Identity;

    /// <summary>
    /// Turns +z into <paramref name="forward"/> with +y as near to <paramref name="up"/> as can be; no turn for a zero vector.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        var z = forward.Direction();
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Direction();
        if (x == Vector3.Zero)
        {
            return Between(Vector3.UnitZ, z);
        }

        var y = Vector3.Cross(z, x);
        return Quaternion.Normalize(
            Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Direction(), to.Direction());
        if (axis.Direction() == Vector3.Zero)
        {
            axis = Vector3.Cross(from, MathF.Abs(from.Direction().X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }

        return Around(axis, Vectors.Angle(from, to));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33));

        // Looking straight up or down, yaw and roll are one turn; it is reported as yaw.
        var (yaw, roll) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Degrees(MathF.Atan2(-m.M32, level)), Degrees(yaw), Degrees(roll));

        static float Degrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Wrap(radians * Maths.ToDegrees, 360);
    }

    /// <summary>The angle of the turn from one rotation to the other, 0..180.</summary>
    public static float Angle(Quaternion from, Quaternion to)
    {
        var turn = Quaternion.Conjugate(from) * to;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.ToDegrees;
    }

    /// <summary>Interpolates along the shortest arc with <paramref name="t"/> clamped to 0..1.</summary>
    public static Quaternion Mix(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    public static Quaternion Approach(Quaternion current, Quaternion target, float maxDegrees) =>
        Angle(current, target) is var angle && angle > maxDegrees ? Mix(current, target, maxDegrees / angle) : target;
}
