using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>What a car knows of one of its wheels.</summary>
public sealed class WheelData(int index, Transform modelAnchor)
{
    public int Index { get; } = index;

    /// <summary>The visible wheel.</summary>
    public Transform ModelAnchor { get; } = modelAnchor;

    public bool IsDriveWheel { get; set; }

    /// <summary>1 for a steered wheel, 0 for the others.</summary>
    public float SteeringAngleScale { get; set; }

    public WheelCollider Collider { get; set; } = null!;

    /// <summary>What a repair restores.</summary>
    public Vector3 ColliderStartingScale { get; set; }

    public bool IsBroken { get; set; }

    public bool IsSlipping { get; set; }

    public bool IsGrounded { get; set; }

    public GroundContact GroundHit { get; set; }
}
