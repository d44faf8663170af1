using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props;

/// <summary>Dents the mesh on its object. Dents add up, but no vertex strays far from where it started. Lengths are local metres.</summary>
public sealed class MeshDeformer : Component
{
    private const float ImpactMultiplier = 0.12f;
    private const float OwnContactShare = 0.2f;
    private const float MinForce = 0.1f;

    /// <summary>For each undented mesh, what must be added to the normals rebuilt from its triangles to give the authored ones.</summary>
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> NormalCorrections = [];

    [Authored] public float DeformRadius = 0.35f;
    [Authored] public float DeformNoise = 0.005f;
    [Authored] public float MaxDeform = 0.12f;

    private Mesh? original;
    private Mesh? mesh;

    /// <summary>Pushes the vertices near a world position along a world force: fully at the centre, not at all at the edge.</summary>
    public void DeformMesh(Vector3 position, Vector3 force)
    {
        if (mesh is null || force.Length() < MinForce)
        {
            return;
        }

        var (center, push) = (Transform.PointToLocal(position), Transform.DirectionToLocal(force));
        var (mirror, phase) = (Maths.Sign(Transform.LocalScale.Z), Rng.Value * MathF.Tau);
        var (vertices, starts) = (mesh.Positions, original!.Positions);
        var isDented = false;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (Vector3.DistanceSquared(center, vertices[i]) < DeformRadius * DeformRadius)
            {
                var falloff = 1 - (Vector3.Distance(center, vertices[i]) / DeformRadius);
                var moved = vertices[i] + (((push * falloff) + (Crumple(starts[i], phase) * DeformNoise)) * mirror);
                vertices[i] = starts[i] + (moved - starts[i]).Limited(MaxDeform);
                isDented = true;
            }
        }

        if (isDented)
        {
            Refresh(mesh, NormalCorrections.GetOrAdd(original, CorrectionsFor));
        }
    }

    public void DeformMesh(Contact contact, Vector3 force) => DeformMesh(contact.Point, force);

    public void DeformMesh(CollisionRecord collision) =>
        DeformMesh(collision.Contacts[0], collision.RelativeVelocity * ImpactMultiplier * OwnContactShare);

    public void Repair()
    {
        if (mesh is not null)
        {
            original!.Positions.CopyTo(mesh.Positions, 0);
            original.Normals.CopyTo(mesh.Normals, 0);
            mesh.MarkChanged();
        }
    }

    protected override void OnWake()
    {
        if (Get<MeshVisual>() is not { Mesh: not null } visual)
        {
            Log.Warning("Disabling MeshDeformer because the associated MeshFilter has no mesh.");
            Enabled = false;
            return;
        }

        original = visual.Mesh;
        visual.Mesh = mesh = original.EditableCopy();

        // Worked out now, so that the first crash does not have to.
        NormalCorrections.GetOrAdd(original, CorrectionsFor);
    }

    protected override void OnContact(CollisionRecord collision) => DeformMesh(collision);

    /// <summary>
    /// A direction that varies wildly from place to place, yet is the same for vertices that coincide, so that seams stay shut.
    /// </summary>
    private static Vector3 Crumple(Vector3 start, float phase) =>
        Vector3.Sin((new Vector3(127, 269, 419) * Vector3.Dot(start, new Vector3(1, 1.7f, 2.3f))) + new Vector3(phase)).Direction();

    private static Vector3[] CorrectionsFor(Mesh original)
    {
        var rebuilt = original.EditableCopy();
        rebuilt.RebuildNormals();
        for (var i = 0; i < rebuilt.Normals.Length; i++)
        {
            rebuilt.Normals[i] = original.Normals[i] - rebuilt.Normals[i];
        }

        return rebuilt.Normals;
    }

    /// <summary>With the corrections, panels that no dent has reached keep exactly the shading they were given.</summary>
    private static void Refresh(Mesh dented, Vector3[] corrections)
    {
        dented.RebuildNormals();
        for (var i = 0; i < corrections.Length; i++)
        {
            dented.Normals[i] = (dented.Normals[i] + corrections[i]).Direction();
        }

        dented.MarkChanged();
    }
}
