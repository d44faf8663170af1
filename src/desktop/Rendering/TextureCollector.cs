using System.Collections.Generic;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Takes note of the textures that quads are described with, and of nothing else.</summary>
internal sealed class TextureCollector : IQuadSink
{
    public HashSet<Texture> Found { get; } = [];

    public void Use(Texture? texture, Blending blending = Blending.Transparent)
    {
        if (texture is not null)
        {
            Found.Add(texture);
        }
    }

    public void UseGlyphs() => Found.Add(GlyphAtlas.Texture);

    public void Add(in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
    }
}
