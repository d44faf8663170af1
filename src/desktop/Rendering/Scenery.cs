using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>What the members of a batch share. Batches end at scene borders, so that a streamed scene comes and goes by itself.</summary>
internal readonly record struct SceneryKey(Look Look, int Layer, bool CastsShadows, Scene? Scene);

/// <summary>Keeps the static meshes merged into batches, and merges a batch anew when a member comes, goes or changes.</summary>
internal sealed class Scenery : IDisposable
{
    /// <summary>
    /// A batch of so many vertices, once merged, takes no newcomers: they start a further batch of the same key. The podium that
    /// appears at a match's end merged the whole venue again, some 20 ms and several megabytes at the run's peak, for a few draws.
    /// </summary>
    private const int ClosedBatchVertices = 20_000;

    private readonly Dictionary<MeshVisual, Member> members = [];
    private readonly Dictionary<(SceneryKey Key, int Part), SceneryBatch> batches = [];
    private int presentCount;

    public Dictionary<(SceneryKey Key, int Part), SceneryBatch>.ValueCollection Batches => batches.Values;

    /// <summary>Counts the changes.</summary>
    public int Revision { get; private set; }

    /// <summary>Notes that a visual is part of this frame's scenery.</summary>
    public void Keep(MeshVisual visual, Mesh mesh, in Look look)
    {
        var material = Look.MaterialOf(visual);
        var key = new SceneryKey(look, visual.SceneObject.Layer, visual.CastsShadows, visual.SceneObject.Scene);
        var state = new State(
            key, mesh, mesh.Revision, visual.Transform.Revision, material.Color * visual.Tint, material.Gloss, visual.Tiling);
        if (!members.TryGetValue(visual, out var member) || member.State != state)
        {
            Leave(visual);
            member = Join(visual, state);
        }

        member.LastFrame = Clock.Frame;
        presentCount++;
    }

    /// <summary>Drops whatever was not kept this frame, and the batches left empty; <see cref="Merge"/> brings the rest up to date.</summary>
    public void Settle()
    {
        if (presentCount != members.Count)
        {
            DropAbsent();
        }

        presentCount = 0;
        foreach (var (key, batch) in batches)
        {
            if (batch.Members.Count == 0)
            {
                Revision++;
                batches.Remove(key);
                batch.Dispose();
            }
        }
    }

    /// <summary>Merges the batches whose members have come, gone or changed.</summary>
    public void Merge()
    {
        Geometry? scratch = null;
        foreach (var batch in batches.Values)
        {
            if (batch.IsStale)
            {
                Revision++;
                batch.Merge(scratch ??= new Geometry());
            }
        }

        scratch?.Dispose();
    }

    public void Dispose()
    {
        foreach (var batch in Batches)
        {
            batch.Dispose();
        }
    }

    private void DropAbsent()
    {
        foreach (var (visual, member) in members)
        {
            if (member.LastFrame != Clock.Frame)
            {
                Leave(visual);
            }
        }
    }

    private Member Join(MeshVisual visual, in State state)
    {
        var part = (state.Key, 0);
        SceneryBatch? batch;
        while (batches.TryGetValue(part, out batch) && batch is { IsStale: false, VertexCount: >= ClosedBatchVertices })
        {
            part.Item2++;
        }

        if (batch is null)
        {
            batches[part] = batch = new SceneryBatch(state.Key);
        }

        batch.Members.Add(visual);
        batch.IsStale = true;
        return members[visual] = new Member(state, batch);
    }

    private void Leave(MeshVisual visual)
    {
        if (members.Remove(visual, out var member))
        {
            member.Batch.Members.Remove(visual);
            member.Batch.IsStale = true;
        }
    }

    /// <summary>All that decides a member's merged vertices.</summary>
    private readonly record struct State(
        SceneryKey Key, Mesh Mesh, int MeshRevision, int PoseRevision, Color Color, float Gloss, Vector2 Tiling);

    private sealed record Member(State State, SceneryBatch Batch)
    {
        public int LastFrame { get; set; }
    }
}
