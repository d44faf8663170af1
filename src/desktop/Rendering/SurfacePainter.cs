/*
 * Turns a look into GPU state: a shader program, the texture on unit 0, and depth, blending and
 * culling. Begin must come before the first Use of a pass, since it sets the view and lighting
 * that the programs are given. Programs are compiled when first needed and kept until Dispose.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Desktop.Gpu;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Sets shader, texture and pipeline up for a <see cref="Look"/>, as a camera sees it or as the sun does.</summary>
internal sealed class SurfacePainter(TextureCache textures) : IDisposable
{
    private readonly Dictionary<(bool ForShadows, Shading Shading), ShaderProgram> programs = [];
    private readonly HashSet<ShaderProgram> informed = [];
    private View view;
    private Lighting? lighting;

    /// <summary>Starts a pass. Without lighting it draws depth alone, for a shadow map.</summary>
    public void Begin(in View newView, Lighting? newLighting)
    {
        (view, lighting) = (newView, newLighting);
        // A program keeps its uniforms between passes, so each must be told the new view and
        // lighting once more; otherwise it would draw with the last pass's.
        informed.Clear();
    }

    public void Use(in Look look)
    {
        var program = ProgramFor(look.Shading);
        program.Use();
        if (informed.Add(program))
        {
            program.Set("toClip", view.ToClip);
            lighting?.Apply(program);
        }

        if (look.Texture is { } texture)
        {
            textures.Bind(texture, 0);
        }

        program.Set("fogShare", look.IsFogged ? 1 : 0);
        program.Set("cover", look.IsAdditive ? 0 : 1);
        Pipeline.Set(look.IsSeeThrough ? DepthUse.Test : DepthUse.TestAndWrite, look.IsSeeThrough, cullsBacks: !look.IsTwoSided);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    private static ShaderProgram Compile(bool forShadows, Shading shading)
    {
        // A combination of flags prints as names parted by a comma and a space, so "Lit, Cutout"
        // becomes LIT and CUTOUT. Renaming a Shading member therefore renames its shader switch.
        var switches = $"{shading}".ToUpperInvariant().Split(", ");
        return new ShaderProgram(forShadows ? "caster" : "surface", [.. switches, Gl.IsSoftware ? "SOFTWARE" : "HARDWARE"]);
    }

    private ShaderProgram ProgramFor(Shading shading)
    {
        var key = (ForShadows: lighting is null, shading);
        if (!programs.TryGetValue(key, out var program))
        {
            programs[key] = program = Compile(key.ForShadows, shading);
        }

        return program;
    }
}
