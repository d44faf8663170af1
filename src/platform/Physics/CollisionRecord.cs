using System.Collections.Immutable;
using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>What one side learns when two bodies newly touch. It never changes, so it may be kept.</summary>
/// <param name="OtherBody">Null for scenery without a body.</param>
/// <param name="RelativeVelocity">The other's velocity minus the receiver's, before the solver parted them.</param>
/// <param name="Contacts">One for each pair of colliders that newly touch, the receiver's bulkiest first. Never empty.</param>
public sealed record CollisionRecord(Body? OtherBody, Vector3 RelativeVelocity, ImmutableArray<Contact> Contacts)
{
    public Collider OtherCollider => Contacts[0].Other;
}

/// <summary>Where two colliders touch.</summary>
/// <param name="Point">Slightly inside <paramref name="Own"/>.</param>
/// <param name="Normal">The direction in which <paramref name="Own"/> is pushed.</param>
/// <param name="Separation">Metres; negative where the two overlap.</param>
public readonly record struct Contact(Vector3 Point, Vector3 Normal, Collider Own, Collider Other, float Separation);
