/*
 * Keeps a private copy of the mesh and rewrites its positions from the untouched source whenever
 * the mesh or a weight has changed. The work waits until ShownMesh is read, so many SetWeight
 * calls cost one blend.
 */
using System.Collections.Generic;

namespace Tarnwick.Platform.Drawing;

/// <summary>Shows a mesh with its <see cref="Mesh.BlendShapes"/> mixed in by weight.</summary>
public sealed class BlendedMeshVisual : MeshVisual
{
    public const float FullWeight = 100;

    /// <summary>
    /// Keyed by shape index, with absent ones counting as 0; the weights outlast a change of mesh.
    /// </summary>
    [Authored] private Dictionary<int, float> weights = [];
    private Mesh? source;
    private Mesh? blended;
    private bool isStale;

    public override Mesh? ShownMesh
    {
        get
        {
            if (source != Mesh)
            {
                (source, blended, isStale) = (Mesh, Mesh?.EditableCopy(), true);
            }

            if (isStale && source is not null && blended is not null)
            {
                Blend(source, blended);
            }

            return blended;
        }
    }

    public float WeightOf(int shape) => weights.GetValueOrDefault(shape);

    /// <summary>0 to <see cref="FullWeight"/>. An index that the mesh lacks changes nothing.</summary>
    public void SetWeight(int shape, float weight)
    {
        weights[shape] = weight;
        isStale = true;
    }

    private void Blend(Mesh rest, Mesh result)
    {
        isStale = false;
        // Starting from the rest positions keeps earlier blends from adding up.
        rest.Positions.CopyTo(result.Positions, 0);
        for (var shape = 0; shape < rest.BlendShapes.Count; shape++)
        {
            // A weight of 50 gives a share of 0.5, so an offset of 2 moves its vertex by 1.
            var (offsets, share) = (rest.BlendShapes[shape].Offsets, WeightOf(shape) / FullWeight);
            for (var i = 0; share != 0 && i < offsets.Length; i++)
            {
                result.Positions[i] += offsets[i] * share;
            }
        }

        result.MarkChanged();
    }
}
