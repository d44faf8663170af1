namespace Tarnwick.Platform.Physics;

/// <summary>Allows no movement at all between two bodies.</summary>
public sealed class FixedJoint : Joint;
