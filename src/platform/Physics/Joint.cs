namespace Tarnwick.Platform.Physics;

/// <summary>Ties the body on this object to another, as they stand at the next step. Joined bodies do not collide.</summary>
public abstract class Joint : Component
{
    /// <summary>Null ties the body to the world.</summary>
    [Authored] public Body? Partner { get; set; }

    /// <summary>Newtons.</summary>
    [Authored] public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres.</summary>
    [Authored] public float BreakTorque { get; set; } = float.PositiveInfinity;
}
