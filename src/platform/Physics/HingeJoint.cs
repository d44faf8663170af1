using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>Lets a body swing about one axis.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>A point of the axis, in local space.</summary>
    [Authored] public Vector3 Anchor { get; set; }

    /// <summary>In local space. A positive angle is clockwise seen from its tip.</summary>
    [Authored] public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Null lets it turn freely.</summary>
    [Authored] public HingeLimits? Limits { get; set; }

    /// <summary>Degrees from the pose in which the joint was made.</summary>
    public float Angle => 0;
}

/// <summary>How far a hinge opens, in degrees, and the share of its speed with which it rebounds from either end.</summary>
public readonly record struct HingeLimits(float Min, float Max, float Bounce = 0);
