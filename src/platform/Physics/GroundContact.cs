using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>Where a wheel stands. In the air every member is zero, the normal too.</summary>
/// <param name="ForwardSlip">Positive when the wheel spins ahead of the ground, -1 when it is locked while going forward.</param>
/// <param name="SidewaysSlip">Positive when the wheel slides to its right; about the tangent of the slip angle.</param>
/// <param name="Load">Newtons.</param>
public readonly record struct GroundContact(
    Vector3 Point, Vector3 Normal, float ForwardSlip, float SidewaysSlip, float Load, Collider? Collider);
