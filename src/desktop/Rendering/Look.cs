/*
 * Reduces a visual's material to a value compared by content, so that meshes of equal look can
 * share a batch. The overload for a visual picks texture and light, lets the other overload add
 * the cover, then sets sides and fog.
 */
using System;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The switches of surface.glsl.</summary>
[Flags]
internal enum Shading
{
    None = 0,
    Lit = 1,
    Glossy = 2,
    Textured = 4,
    Cutout = 8,
    Blended = 16,
    Glyphs = 32,
}

/// <summary>What triangles must share to be drawn together. Colour and the degree of gloss travel with the vertices.</summary>
internal readonly record struct Look(
    Texture? Texture, Shading Shading, bool IsAdditive = false, bool IsTwoSided = true, bool IsFogged = true)
{
    private static readonly Material Plain = new();

    public bool IsSeeThrough => Has(Shading.Blended);

    public static Material MaterialOf(MeshVisual visual) => visual.Material ?? Plain;

    public static Look Of(MeshVisual visual)
    {
        var material = MaterialOf(visual);
        var texture = visual.TextureOverride ?? material.Texture;
        // Unlit wins over gloss: an unlit material with gloss 0.5 gets neither Lit nor Glossy.
        var light = material.Unlit ? Shading.None : material.Gloss > 0 ? Shading.Lit | Shading.Glossy : Shading.Lit;
        return Of(texture, material.Blending, light) with { IsTwoSided = material.TwoSided, IsFogged = !material.IgnoresFog };
    }

    public static Look Of(Texture? texture, Blending blending, Shading light = Shading.None)
    {
        // Additive lands in Blended too, so it counts as see-through; only IsAdditive tells it
        // apart.
        var cover = blending switch { Blending.Opaque => Shading.None, Blending.Cutout => Shading.Cutout, _ => Shading.Blended };
        return new Look(texture, light | cover | (texture is null ? Shading.None : Shading.Textured), blending == Blending.Additive);
    }

    /// <summary>
    /// One shared bit is enough, so combined flags ask for any of them, and None gives false.
    /// </summary>
    public bool Has(Shading shading) => (Shading & shading) != 0;
}
