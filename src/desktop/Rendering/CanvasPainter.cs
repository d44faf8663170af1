/*
 * Draws user interface quads into the window, for a camera's canvases or for the overlays.
 * Canvases.Draw lays them out in a DrawList, whose vertices are uploaded once; each batch then
 * sets its texture and clip, and is split into runs of quads that share a shader. Overlays take
 * two calls, GatherOverlays and later DrawOverlays, and have a list of their own so that canvases
 * drawn in between leave them alone.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Draws canvases straight into the window.</summary>
internal sealed class CanvasPainter(TextureCache textures) : IDisposable
{
    private const int GlyphUnit = 2;
    private const int IndicesPerQuad = 6;

    /// <summary>Pixels from which a quad is worth a draw of its own, with a shader that samples only what it shows.</summary>
    private const float LargeArea = 30_000;

    private readonly GpuGeometry<UiVertex> buffer = new([new(2), new(2), new(2), new(4, VertexStep.Byte)], isStreamed: true);
    private readonly ShaderProgram anything = new("canvas", "PICTURES", "GLYPHS");
    private readonly ShaderProgram pictures = new("canvas", "PICTURES");
    private readonly ShaderProgram plain = new("canvas");
    private readonly DrawList list = new();
    private readonly DrawList overlays = new();
    /// <summary>
    /// Grows to the largest number of quads drawn so far and is never cleared, since the pattern is
    /// the same for every list.
    /// </summary>
    private readonly List<int> indices = [];

    /// <summary>Draws the canvases of a camera.</summary>
    public void Draw(SceneCamera camera)
    {
        Canvases.Draw(camera, list);
        Draw(list);
    }

    /// <summary>Lays out this frame's overlays, and tells whether they hide the whole window.</summary>
    public bool GatherOverlays()
    {
        Canvases.Draw(null, overlays);
        return overlays.CoversWindow(Display.Size);
    }

    /// <summary>Draws what <see cref="GatherOverlays"/> laid out.</summary>
    public void DrawOverlays() => Draw(overlays);

    private void Draw(DrawList drawn)
    {
        if (drawn.Batches.IsEmpty)
        {
            return;
        }

        buffer.Fill(drawn.Vertices, IndicesFor(drawn.Vertices.Length / 4));
        textures.Bind(GlyphAtlas.Texture, GlyphUnit);
        Pipeline.BindWindow(PixelArea.Window);
        Pipeline.Set(DepthUse.None, blends: true);
        foreach (var batch in drawn.Batches)
        {
            textures.Bind(batch.Texture ?? GlyphAtlas.Texture, 0);
            Pipeline.Clip(PixelArea.Of(batch.Clip));
            Draw(drawn, batch.FirstQuad, batch.FirstQuad + batch.QuadCount);
        }
    }

    /// <summary>What <see cref="Draw(SceneCamera?)"/> would sample now.</summary>
    public IEnumerable<Texture?> TexturesOf(SceneCamera? camera)
    {
        // The batches are copied to an array, so the lazy result can be enumerated without reading
        // the list again.
        Canvases.Draw(camera, list);
        return list.Batches.ToArray().Select(batch => batch.Texture).Append(GlyphAtlas.Texture);
    }

    public void Dispose()
    {
        buffer.Dispose();
        anything.Dispose();
        pictures.Dispose();
        plain.Dispose();
    }

    private void Draw(DrawList drawn, int quad, int end)
    {
        while (quad < end)
        {
            var (first, program) = (quad, ProgramFor(drawn, quad));
            // The condition does the work: it moves on to the first quad that needs another
            // program, or to the end.
            while (++quad < end && ProgramFor(drawn, quad) == program)
            {
            }

            program.Use();
            program.Set("windowSize", Display.Size);
            program.SetSampler("glyphs", GlyphUnit);
            // Quads 3 and 4 of a list are drawn as 12 indices from index 18.
            buffer.Draw(first * IndicesPerQuad, (quad - first) * IndicesPerQuad);
        }
    }

    private ShaderProgram ProgramFor(DrawList drawn, int quad)
    {
        var corner = drawn.Vertices[quad * 4];
        var size = Vector2.Abs(drawn.Vertices[(quad * 4) + 2].Position - corner.Position);
        // Corners 0 and 2 are opposite, so they give the area. A quad of 200 by 149 falls short of
        // the limit and takes the general shader, which keeps runs long; at 200 by 150 the sign of
        // the first corner's Field.X decides.
        return size.X * size.Y < LargeArea || corner.Field.X > 0 ? anything : corner.Field.X < 0 ? plain : pictures;
    }

    private Span<int> IndicesFor(int quads)
    {
        // Resumes after the quads already stored: 12 indices mean two quads, so the next starts at
        // vertex 8 and adds 8, 9, 10, 8, 10, 11.
        for (var first = indices.Count / IndicesPerQuad * 4; first < quads * 4; first += 4)
        {
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        // This is a view of the list's own storage, to be used before the list grows again.
        return CollectionsMarshal.AsSpan(indices)[..(quads * IndicesPerQuad)];
    }
}
