using System.Numerics;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles;

/// <summary>What every damage event carries. When a vehicle is broken on purpose only the receiver is set.</summary>
public readonly record struct DamageInformation(Vehicle Receiver)
{
    public CollisionRecord? Collision { get; init; }

    /// <summary>Where the receiver's body was hit; null for a hit anywhere else.</summary>
    public BoxColliderSplitter.BoxColliderSection? BoxColliderSection { get; init; }

    public bool HasContactPoint { get; init; }

    public Contact ContactPoint { get; init; }

    /// <summary>The push that dents the body.</summary>
    public Vector3 ContactForce { get; init; }

    public float Damage { get; init; }

    /// <summary>The ramming vehicle.</summary>
    public Vehicle? Inflicter { get; init; }

    public override string ToString() => $"Damage: {Damage:0.00}, receiver: {NameOf(Receiver)}, inflicter: {NameOf(Inflicter)}";

    private static string NameOf(Vehicle? vehicle) => vehicle.OrNull()?.ObjectName ?? "<N/A>";
}
