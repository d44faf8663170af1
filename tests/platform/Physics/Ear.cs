using System;
using System.Collections.Generic;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform.Tests;

/// <summary>Keeps every physics callback that its object gets.</summary>
internal sealed class Ear : Component
{
    /// <summary>Kept copies, since a record is good only during its notice.</summary>
    public List<CollisionRecord> Collisions { get; } = [];

    public List<Collider> Overlaps { get; } = [];

    public List<float> Breaks { get; } = [];

    public Action<CollisionRecord>? Handler { get; set; }

    protected override void OnContact(CollisionRecord collision)
    {
        Collisions.Add(collision.Keep());
        Handler?.Invoke(collision);
    }

    protected override void OnOverlap(Collider other) => Overlaps.Add(other);

    protected override void OnJointBroke(float force) => Breaks.Add(force);
}
