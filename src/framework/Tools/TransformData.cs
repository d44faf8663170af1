using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Tools;

/// <summary>A snapshot of a transform: its world pose and its local scale.</summary>
public readonly record struct TransformData(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static TransformData FromTransform(Transform transform) => new(transform.Position, transform.Rotation, transform.LocalScale);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static TransformData Lerp(TransformData from, TransformData to, float t) => new(
        Vectors.Mix(from.Position, to.Position, t),
        Quaternion.Lerp(from.Rotation, to.Rotation, Maths.Clamp01(t)),
        Vectors.Mix(from.Scale, to.Scale, t));

    public void ApplyTo(Transform transform)
    {
        transform.SetPose(Position, Rotation);
        transform.LocalScale = Scale;
    }
}
