namespace Tarnwick.Platform.Text;

/// <summary>One character of one weight. Its metrics cost little; its picture is made when it is first drawn.</summary>
public sealed class Glyph
{
    private GlyphPicture? picture;

    internal Glyph(FontFace face, ushort index, float advance) => (Face, Index, Advance) = (face, index, advance);

    /// <summary>In ems.</summary>
    public float Advance { get; }

    public GlyphPicture Picture => picture ??= GlyphAtlas.PictureOf(this);

    internal FontFace Face { get; }

    internal ushort Index { get; }
}

/// <summary>
/// Where a glyph is drawn, in ems from its pen position with y up, and where it lies in the atlas, in 0..1 from the top left.
/// The quad's top edge takes <c>Uv.Y</c>. Both are empty for a blank.
/// </summary>
public readonly record struct GlyphPicture(Rect Quad, Rect Uv);
