/*
 * Batches moving geometry into few draws. Use names a look, the Add calls after it append geometry
 * under that look, and Flush uploads the whole, draws the runs in order through the painter's
 * looks and empties the queue. A look must come before the first Add, because Flush draws only
 * from where the first run starts.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Collects this frame's moving geometry in order, uploads it at once, and makes one draw of each run of one look.</summary>
internal sealed class DrawQueue(SurfacePainter painter) : IQuadSink, IDisposable
{
    private readonly GpuGeometry<Vertex> buffer = Vertex.NewBuffer(isStreamed: true);
    private readonly Geometry geometry = new();
    private readonly List<(Look Look, int FirstIndex)> runs = [];

    public void Use(in Look look)
    {
        // Compares with the latest run alone, so looks A, B, A make three runs and keep their
        // drawing order.
        if (runs.Count == 0 || runs[^1].Look != look)
        {
            runs.Add((look, geometry.Indices.Length));
        }
    }

    public void Use(Texture? texture, Blending blending) => Use(Look.Of(texture, blending));

    public void UseGlyphs() => Use(new Look(GlyphAtlas.Texture, Shading.Glyphs | Shading.Blended));

    public void Add(in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d) => geometry.Add(a, b, c, d);

    public void Add(MeshVisual visual) => geometry.Add(visual);

    public void Flush()
    {
        if (runs.Count > 0)
        {
            buffer.Fill(geometry.Vertices, geometry.Indices);
        }

        for (var i = 0; i < runs.Count; i++)
        {
            var (look, start) = runs[i];
            var end = i + 1 < runs.Count ? runs[i + 1].FirstIndex : geometry.Indices.Length;
            // A look replaced before anything was added leaves an empty run: starts of 0, 36 and
            // 36 with 60 indices give draws of 36 and 24.
            if (end > start)
            {
                painter.Use(look);
                buffer.Draw(start, end - start);
            }
        }

        runs.Clear();
        geometry.Clear();
    }

    public void Dispose()
    {
        buffer.Dispose();
        geometry.Dispose();
    }
}
