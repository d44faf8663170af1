using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A rigid body: the compound of the enabled colliders below it that have no body of their own. Its transform shows the pose of the
/// last step inside physics steps and an interpolated one in frames; writing the transform teleports it and the bodies below it.
/// </summary>
public sealed class Body : Component
{
    [Authored] public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    [Authored] public float Drag { get; set; }

    [Authored] public float AngularDrag { get; set; } = 0.05f;

    [Authored] public bool HasGravity { get; set; } = true;

    /// <summary>A kinematic body follows its transform and ignores forces.</summary>
    [Authored] public bool IsKinematic { get; set; }

    /// <summary>A local offset. Until it is set, it is the middle of the colliders.</summary>
    public Vector3 CenterOfMass { get; set; }

    public Vector3 WorldCenterOfMass => Transform.PointToWorld(CenterOfMass);

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void Push(Vector3 amount, PushKind kind = PushKind.Force)
    {
    }

    public void PushAt(Vector3 amount, Vector3 point, PushKind kind = PushKind.Force)
    {
    }

    public void Twist(Vector3 amount, PushKind kind = PushKind.Force)
    {
    }
}
