using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>What a cast met, and how far along it.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
