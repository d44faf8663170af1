using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>A sprung, driven and braked wheel of the body above it. Its transform is the top of the travel and scales radius and travel.</summary>
public sealed class WheelCollider : Collider
{
    [Authored] public float Mass { get; set; } = 20;

    [Authored] public float Radius { get; set; } = 0.35f;

    /// <summary>N·m of bearing friction for each radian a second.</summary>
    [Authored] public float Damping { get; set; } = 0.25f;

    [Authored] public float Travel { get; set; } = 0.3f;

    /// <summary>How far above the contact point the tyre's forces act. More means less lean.</summary>
    [Authored] public float ForceHeight { get; set; }

    [Authored] public Suspension Suspension { get; set; } = new(35000, 4500, 0.5f);

    [Authored] public GripCurve ForwardGrip { get; set; } = new(0.4f, 1.5f, 0.8f, 1);

    [Authored] public GripCurve SidewaysGrip { get; set; } = new(0.15f, 0.9f, 1, 0.9f);

    /// <summary>N·m.</summary>
    public float MotorTorque { get; set; }

    /// <summary>N·m.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    public bool IsGrounded => Ground.Collider is not null;

    /// <summary>As of the last step.</summary>
    public GroundContact Ground { get; private set; }

    /// <summary>The hub in world space, with travel, steering and spin.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose => (Transform.Position, Transform.Rotation);
}
