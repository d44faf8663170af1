using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.BaseVehicle.Parts;

/// <summary>Describes, in local space, the hinge that a part gets when its car is set up.</summary>
public sealed class HingePlaceholder : Component
{
    [Authored] public Vector3 Anchor;
    [Authored] public Vector3 Axis;
    [Authored] public bool UseLimits = true;
    [Authored] public JointLimitsPlaceholder Limits = new();

    /// <summary>The ends of the swing in degrees, and how hard the part rebounds from each.</summary>
    public sealed record JointLimitsPlaceholder(float Min = 0, float Max = 110, float MinBounce = 0.1f, float MaxBounce = 1)
    {
        public HingeLimits ToJointLimits() => new(Min, Max, (MinBounce + MaxBounce) / 2);
    }
}
