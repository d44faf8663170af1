/*
 * Answers ray and capsule queries through the solver's tree of shapes. Each public query first
 * flushes, directly or through Ray, so that moves still waiting are seen. It then puts its
 * conditions in a static field, where the candidate filter reads them while the tree is searched;
 * a second filter drops hits without a normal. Because that field is shared, two casts must not
 * run at once.
 */
using System;
using System.Numerics;
using Jitter2.Collision;

namespace Tarnwick.Platform.Physics;

/// <summary>Queries against the colliders as they stand now, without a step. A shape that holds the start of a cast is ignored.</summary>
public static class Casts
{
    /// <summary>
    /// Kept in fields so that a cast does not create new delegates.
    /// </summary>
    private static readonly DynamicTree.RayCastFilterPre RayCandidate = IsCandidate;
    private static readonly DynamicTree.SweepCastFilterPre SweepCandidate = IsCandidate;
    private static readonly DynamicTree.RayCastFilterPost RayFromOutside = static result => IsFromOutside(result.Normal);
    private static readonly DynamicTree.SweepCastFilterPost SweepFromOutside = static result => IsFromOutside(result.Normal);

    /// <summary>What the running cast looks for; the solver's filters take no argument of ours.</summary>
    private static Quarry quarry;

    static Casts() => Statics.Track(typeof(Casts));

    public static bool Ray(
        Ray ray, out CastHit hit, float distance = float.PositiveInfinity, int mask = Layers.Everything, bool triggers = true)
    {
        Simulation.Flush();
        return Nearest(ray, distance, new Quarry(mask, triggers), out hit);
    }

    /// <summary>Fills <paramref name="hits"/> with the nearest hits, one a collider and nearest first, and returns their number.</summary>
    public static int RayAll(
        Ray ray, Span<CastHit> hits, float distance = float.PositiveInfinity, int mask = Layers.Everything, bool triggers = true)
    {
        Simulation.Flush();
        using var found = Scratch<Collider>.Rent();
        // The quarry refers to the found list itself, so each collider added below is left out of
        // the next cast. With three colliders in a row and room for two hits, this casts twice and
        // returns the nearer two. An empty span casts nothing.
        while (found.Items.Count < hits.Length && Nearest(ray, distance, new Quarry(mask, triggers, Except: found), out var hit))
        {
            hits[found.Items.Count] = hit;
            found.Items.Add(hit.Collider);
        }

        return found.Items.Count;
    }

    /// <summary>
    /// Two equal points give a distance of zero, which IsUsable turns down, so the result is no
    /// hit.
    /// </summary>
    public static bool Line(Vector3 from, Vector3 to, out CastHit hit, int mask = Layers.Everything, bool triggers = true) =>
        Ray(new Ray(from, (to - from).Direction()), out hit, Vector3.Distance(from, to), mask, triggers);

    /// <summary>Sweeps the capsule whose axis runs from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Capsule(
        Vector3 start, Vector3 end, float radius, Vector3 direction, out CastHit hit, float distance,
        int mask = Layers.Everything, bool triggers = true)
    {
        Simulation.Flush();
        (hit, quarry) = (default, new Quarry(mask, triggers));
        // The sweep starts from the capsule's middle and takes half its axis: ends at heights 0
        // and 2 give an origin at height 1 and a half length of 1.
        var path = new Ray((start + end) / 2, direction.Direction());
        // Written as a negation so that a radius of NaN is refused as well. An infinite distance
        // is cut to the largest finite one.
        if (!IsUsable(path, distance) || !(radius > 0) || !Simulation.World.DynamicTree.SweepCastCapsule(
            radius, Vector3.Distance(start, end) / 2, Rotations.Between(Vector3.UnitY, end - start), path.Origin, path.Direction,
            MathF.Min(distance, float.MaxValue), SweepCandidate, SweepFromOutside,
            out var shape, out _, out var point, out var normal, out var along))
        {
            return false;
        }

        // The sweep's normal is turned round here, while Nearest passes a ray's on as it comes.
        hit = new CastHit(Shapes.ColliderOf(shape!), point, -normal, along);
        return true;
    }

    /// <summary>
    /// Other colliders are filtered out, so nothing in front of this one blocks the ray. Layer and
    /// trigger state do not matter either.
    /// </summary>
    internal static bool RayAgainst(Collider collider, Ray ray, out CastHit hit, float distance)
    {
        Simulation.Flush();
        return Nearest(ray, distance, new Quarry(Layers.Everything, Triggers: true, Only: collider), out hit);
    }

    private static bool Nearest(Ray ray, float distance, in Quarry wanted, out CastHit hit)
    {
        (hit, quarry) = (default, wanted);
        if (!IsUsable(ray, distance) || !Simulation.World.DynamicTree.RayCast(
            ray.Origin, ray.Direction, MathF.Min(distance, float.MaxValue), RayCandidate, RayFromOutside,
            out var shape, out var normal, out var along))
        {
            return false;
        }

        hit = new CastHit(Shapes.ColliderOf(shape!), ray.At(along), normal, along);
        return true;
    }

    /// <summary>
    /// A distance of NaN fails the first comparison, so it too ends as a miss before the solver is
    /// asked.
    /// </summary>
    private static bool IsUsable(Ray ray, float distance) =>
        distance > 0 && ray.Origin.IsFinite() && ray.Direction.IsFinite() && ray.Direction != Vector3.Zero;

    /// <summary>The solver reports no normal for a cast that starts inside a shape.</summary>
    private static bool IsFromOutside(Vector3 normal) => normal != Vector3.Zero;

    /// <summary>
    /// Runs before a shape is tested, so a collider that is filtered out cannot hide one behind it.
    /// </summary>
    private static bool IsCandidate(IDynamicTreeProxy shape)
    {
        var collider = Shapes.ColliderOf(shape);
        return (quarry.Triggers || !collider.IsTrigger)
            && Layers.Contains(quarry.Mask, collider.Host.Layer)
            && (quarry.Only is null || quarry.Only == collider)
            && quarry.Except?.Items.Contains(collider) != true;
    }

    private readonly record struct Quarry(int Mask, bool Triggers, Collider? Only = null, Scratch<Collider>? Except = null);
}
