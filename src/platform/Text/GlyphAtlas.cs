using System;
using System.Collections.Generic;
using System.Threading;
using SkiaSharp;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Text;

/// <summary>
/// The one texture of all glyphs, kept for the process. Its alpha is a distance field, so one picture is sharp at every size:
/// 0.5 on the outline, falling to 0 at <see cref="Reach"/> outside it. Sample it bilinearly and without mipmaps.
/// </summary>
public static class GlyphAtlas
{
    /// <summary>The field's value on the outline.</summary>
    public const float Edge = 0.5f;

    /// <summary>How far the field extends to either side of the outline, in ems.</summary>
    public const float Reach = (float)Margin / TexelsPerEm;

    internal const int TexelsPerEm = 64;

    private const int Margin = 10;
    private const int Width = 2048;
    private const int Height = 1024;

    private static readonly Lazy<Texture> Sheet =
        new(() => new Texture(Width, Height, new byte[Width * Height]) { IsAlphaOnly = true, IsAlwaysNeeded = true });
    private static readonly Dictionary<(FontFace Face, ushort Index), GlyphPicture> Pictures = [];
    private static readonly HashSet<FontFace> PreparedFaces = [];
    private static readonly Lock Painting = new();
    private static (int X, int Top, int Bottom) shelf;

    public static Texture Texture => Sheet.Value;

    /// <summary>The field's value at a distance outside the outline, in ems. Cutting there draws a bolder or outlined glyph.</summary>
    public static float EdgeAt(float ems) => Edge * (1 - (ems / Reach));

    /// <summary>Paints the usual glyphs of every weight before they are first drawn. Any thread may call it.</summary>
    public static Texture Prepare()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            PictureOf(FontFace.Of(weight)['?']);
        }

        return Texture;
    }

    internal static GlyphPicture PictureOf(Glyph glyph)
    {
        lock (Painting)
        {
            // Printable ASCII goes in at once, so that the texture seldom changes during play.
            if (PreparedFaces.Add(glyph.Face))
            {
                for (var character = '!'; character <= '~'; character++)
                {
                    PictureOf(glyph.Face[character]);
                }
            }

            if (!Pictures.TryGetValue((glyph.Face, glyph.Index), out var picture))
            {
                Pictures[(glyph.Face, glyph.Index)] = picture = Paint(glyph);
            }

            return picture;
        }
    }

    private static GlyphPicture Paint(Glyph glyph)
    {
        using var path = glyph.Face.Font.GetGlyphPath(glyph.Index);
        if (path is null || path.IsEmpty)
        {
            return default;
        }

        var box = SKRectI.Ceiling(path.Bounds, outwards: true);
        box.Inflate(Margin, Margin);
        if (Reserve(box.Width, box.Height) is not var (left, top))
        {
            return glyph.Face['?'].Picture;
        }

        var distances = DistanceField.Of(path, box, Margin);
        var pixels = Texture.Pixels;
        for (var i = 0; i < distances.Length; i++)
        {
            var texel = ((top + (i / box.Width)) * Width) + left + (i % box.Width);
            pixels[texel] = (byte)MathF.Round(EdgeAt(distances[i] / TexelsPerEm) * byte.MaxValue);
        }

        Texture.MarkChanged();
        const float Em = TexelsPerEm;
        return new GlyphPicture(
            new Rect(box.Left / Em, -box.Bottom / Em, box.Width / Em, box.Height / Em),
            new Rect((float)left / Width, (float)top / Height, (float)box.Width / Width, (float)box.Height / Height));
    }

    private static (int Left, int Top)? Reserve(int width, int height)
    {
        var (left, top) = shelf.X + width > Width ? (0, shelf.Bottom) : (shelf.X, shelf.Top);
        if (top + height > Height)
        {
            return null;
        }

        shelf = (left + width, top, Math.Max(shelf.Bottom, top + height));
        return (left, top);
    }
}
