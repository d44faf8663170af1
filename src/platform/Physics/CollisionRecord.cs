using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// What one side learns when two bodies newly touch. Records are reused from step to step, so a record is good only while
/// its notice is being delivered; a receiver that holds on to one past that keeps <see cref="Keep"/>'s copy instead. Reading
/// a record that has gone back for reuse throws.
/// </summary>
public sealed class CollisionRecord
{
    private static readonly Stack<CollisionRecord> Spare = [];

    private readonly bool isKept;
    private Contact[] contacts;
    private int count;
    private bool isLive;
    private Body? otherBody;
    private Vector3 relativeVelocity;

    static CollisionRecord() => Statics.OnReset(Spare.Clear);

    private CollisionRecord(int capacity, bool isKept) => (contacts, this.isKept) = (new Contact[capacity], isKept);

    /// <summary>Null for scenery without a body.</summary>
    public Body? OtherBody => Live.otherBody;

    /// <summary>The other's velocity minus the receiver's, before the solver parted them.</summary>
    public Vector3 RelativeVelocity => Live.relativeVelocity;

    /// <summary>One for each pair of colliders that newly touch, the receiver's bulkiest first. Never empty.</summary>
    public ReadOnlySpan<Contact> Contacts => Live.contacts.AsSpan(0, count);

    public Collider OtherCollider => Contacts[0].Other;

    private CollisionRecord Live => isLive || isKept
        ? this
        : throw new InvalidOperationException("A collision record is good only during its notice; keep a copy with Keep().");

    /// <summary>A copy that stays as it is.</summary>
    public CollisionRecord Keep()
    {
        var kept = new CollisionRecord(count, isKept: true) { otherBody = OtherBody, relativeVelocity = RelativeVelocity, count = count };
        Contacts.CopyTo(kept.contacts);
        return kept;
    }

    /// <summary>
    /// Lays in spare records for the pile-ups of a match, so that even its busiest step finds them ready: a crash of six cars
    /// newly touches a few dozen pairs, each at a handful of collider pairs.
    /// </summary>
    internal static void Stock(int records, int contactsEach)
    {
        while (Spare.Count < records)
        {
            Spare.Push(new CollisionRecord(contactsEach, isKept: false));
        }
    }

    /// <summary>A record from the spare ones, filled from <paramref name="from"/>, live until <see cref="Release"/>.</summary>
    internal static CollisionRecord Rent(Vector3 relativeVelocity, ReadOnlySpan<Contact> from)
    {
        var record = Spare.TryPop(out var spare) ? spare : new CollisionRecord(from.Length, isKept: false);
        if (record.contacts.Length < from.Length)
        {
            record.contacts = new Contact[from.Length];
        }

        from.CopyTo(record.contacts);
        (record.count, record.relativeVelocity, record.otherBody, record.isLive) = (from.Length, relativeVelocity, from[0].Other.Owner, true);
        return record;
    }

    /// <summary>Once every receiver has been told.</summary>
    internal void Release()
    {
        if (isLive)
        {
            (isLive, otherBody) = (false, null);
            Array.Clear(contacts, 0, count);
            Spare.Push(this);
        }
    }
}

/// <summary>Where two colliders touch.</summary>
/// <param name="Point">Slightly inside <paramref name="Own"/>.</param>
/// <param name="Normal">The direction in which <paramref name="Own"/> is pushed.</param>
/// <param name="Separation">Metres; negative where the two overlap.</param>
public readonly record struct Contact(Vector3 Point, Vector3 Normal, Collider Own, Collider Other, float Separation);
