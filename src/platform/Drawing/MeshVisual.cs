using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>Shows a mesh with one material.</summary>
public class MeshVisual : Visual
{
    [Authored] public Mesh? Mesh;

    /// <summary>Shared with other visuals; null is plain matt white.</summary>
    [Authored] public Material? Material;

    /// <summary>Multiplies the material's colour for this visual alone.</summary>
    [Authored] public Color Tint = Color.White;

    /// <summary>Replaces the material's texture for this visual alone.</summary>
    [Authored] public Texture? TextureOverride;

    /// <summary>Multiplies the texture coordinates.</summary>
    [Authored] public Vector2 Tiling = Vector2.One;

    /// <summary>Switch it off for the ground and for far scenery: it saves drawing them twice.</summary>
    [Authored] public bool CastsShadows = true;

    /// <summary>Scenery that is merged with its neighbours into one draw. It may still change, but each change merges them anew.</summary>
    [Authored] public bool IsStatic;

    /// <summary>The entry of <see cref="Lightmaps.All"/> whose light the mesh takes; −1 for none.</summary>
    [Authored] public int LightmapIndex = -1;

    private Mesh? ownMesh;

    /// <summary>The mesh as it is drawn.</summary>
    public virtual Mesh? ShownMesh => Mesh;

    public override Bounds LocalBounds => ShownMesh?.Bounds ?? default;

    /// <summary>The mesh, first replaced by a copy that belongs to this visual alone, so that its vertices may be written.</summary>
    public Mesh? EditMesh()
    {
        if (Mesh != ownMesh)
        {
            Mesh = ownMesh = Mesh?.EditableCopy();
        }

        return Mesh;
    }
}
