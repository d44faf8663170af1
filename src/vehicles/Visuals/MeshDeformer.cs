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

    /// <summary>For each undented mesh, the triangles that share each vertex.</summary>
    private static readonly ConditionalWeakTable<Mesh, VertexTriangles> Sharing = [];

    [Authored] public float DeformRadius = 0.35f;
    [Authored] public float DeformNoise = 0.005f;
    [Authored] public float MaxDeform = 0.12f;

    private Mesh? original;
    private Mesh? mesh;

    /// <summary>The vertices whose normals the dent being made changes, each once: marked in the step of the dent that took it.</summary>
    private int[] reshaped = [];
    private int[] reshapedIn = [];
    private int reshapedCount;
    private int dents;

    /// <summary>Pushes the vertices near a world position along a world force: fully at the centre, not at all at the edge.</summary>
    public void DeformMesh(Vector3 position, Vector3 force)
    {
        if (mesh is null || force.Length() < MinForce)
        {
            return;
        }

        var (center, push) = (Transform.PointToLocal(position), Transform.DirectionToLocal(force));
        var (mirror, phase) = (Maths.Sign(Transform.LocalScale.Z), Rng.Value * MathF.Tau);
        if (Vector3.DistanceSquared(center, Vector3.Clamp(center, mesh.Bounds.Min, mesh.Bounds.Max)) >= DeformRadius * DeformRadius)
        {
            return;
        }

        var (vertices, starts, sharing) = (mesh.Positions, original!.Positions, Sharing.GetOrAdd(original, VertexTriangles.Of));
        (reshapedCount, dents) = (0, dents + 1);
        for (var i = 0; i < vertices.Length; i++)
        {
            if (Vector3.DistanceSquared(center, vertices[i]) < DeformRadius * DeformRadius)
            {
                var falloff = 1 - (Vector3.Distance(center, vertices[i]) / DeformRadius);
                var moved = vertices[i] + (((push * falloff) + (Crumple(starts[i], phase) * DeformNoise)) * mirror);
                vertices[i] = starts[i] + (moved - starts[i]).Limited(MaxDeform);
                MarkAround(i, sharing);
            }
        }

        if (reshapedCount > 0)
        {
            Refresh(sharing, NormalCorrections.GetOrAdd(original, CorrectionsFor));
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
            Log.Warning("Disabling MeshDeformer because its object has no mesh visual with a mesh.");
            Enabled = false;
            return;
        }

        original = visual.Mesh;
        visual.Mesh = mesh = original.EditableCopy();
        (reshaped, reshapedIn) = (new int[original.Positions.Length], new int[original.Positions.Length]);

        // Worked out now, so that the first crash does not have to.
        NormalCorrections.GetOrAdd(original, CorrectionsFor);
        Sharing.GetOrAdd(original, VertexTriangles.Of);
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

    /// <summary>Notes every vertex of the triangles that share a moved vertex: their normals are the ones that change.</summary>
    private void MarkAround(int moved, VertexTriangles sharing)
    {
        foreach (var triangle in sharing.Around(moved))
        {
            for (var corner = 3 * triangle; corner < (3 * triangle) + 3; corner++)
            {
                var vertex = original!.Indices[corner];
                if (reshapedIn[vertex] != dents)
                {
                    reshapedIn[vertex] = dents;
                    reshaped[reshapedCount++] = vertex;
                }
            }
        }
    }

    /// <summary>
    /// Gives the vertices that the dent reshaped the normals that rebuilding the whole mesh would, summed in the same order; with
    /// the corrections, panels that no dent has reached keep exactly the shading they were given.
    /// </summary>
    private void Refresh(VertexTriangles sharing, Vector3[] corrections)
    {
        var (positions, indices) = (mesh!.Positions, original!.Indices);
        for (var i = 0; i < reshapedCount; i++)
        {
            var (vertex, sum) = (reshaped[i], Vector3.Zero);
            foreach (var triangle in sharing.Around(vertex))
            {
                var (a, b, c) = (indices[3 * triangle], indices[(3 * triangle) + 1], indices[(3 * triangle) + 2]);
                sum += Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            }

            var rebuilt = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY;
            mesh.Normals[vertex] = (rebuilt + corrections[vertex]).Direction();
        }

        mesh.MarkChanged();
    }

    /// <summary>The triangles of a mesh that share each vertex, in the order of the triangles, packed in one array.</summary>
    private sealed class VertexTriangles(int[] starts, int[] triangles)
    {
        public ReadOnlySpan<int> Around(int vertex) => triangles.AsSpan(starts[vertex], starts[vertex + 1] - starts[vertex]);

        public static VertexTriangles Of(Mesh mesh)
        {
            var (indices, starts) = (mesh.Indices, new int[mesh.Positions.Length + 1]);
            foreach (var vertex in indices)
            {
                starts[vertex + 1]++;
            }

            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                starts[i + 1] += starts[i];
            }

            var (triangles, filled) = (new int[indices.Length], new int[mesh.Positions.Length]);
            for (var corner = 0; corner < indices.Length; corner++)
            {
                var vertex = indices[corner];
                triangles[starts[vertex] + filled[vertex]++] = corner / 3;
            }

            return new VertexTriangles(starts, triangles);
        }
    }
}
