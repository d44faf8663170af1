/*
 * Paints small textures and reads their bytes back to check the painter's pixel layout, repainting
 * after release, and text placement; tileable noise is checked directly by its values. Pixels are
 * four bytes each, row by row from the top, with alpha last, and the index arithmetic in the tests
 * depends on that.
 */
using System.Linq;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class PainterTests
{
    [Fact]
    public void Pixels_are_multiplied_by_alpha_with_the_top_row_first_and_come_back_after_release()
    {
        var texture = Painter.Texture(4, 4, painter => painter.Path("M0 0 H4 V1 H0 Z", new Color(1, 0, 0, 0.5f)));

        // Half of 255 rounds to 128, both for alpha and for the full red multiplied by it.
        Assert.Equal([128, 0, 0, 128], Pixel(texture, 0, 0));
        Assert.Equal([0, 0, 0, 0], Pixel(texture, 0, 1));

        var first = texture.Pixels;
        texture.ReleasePixels();
        Assert.Equal(first, Read(texture));
        // Reading after a release yields a new array with equal contents.
        Assert.NotSame(first, texture.Pixels);
        Assert.Equal(first, texture.Pixels);
    }

    /// <summary>Its memory is its own, outside the managed heap, and may have held another picture before.</summary>
    [Fact]
    public void A_picture_painted_again_starts_from_transparent()
    {
        // The first painting fills the picture and later ones fill only the top row, so anything
        // left over from the first would show below it.
        var paints = 0;
        var texture = Painter.TextureOnDemand(4, 4, painter => painter.Path(paints++ == 0 ? "M0 0 H4 V4 H0 Z" : "M0 0 H4 V1 H0 Z", Color.White));

        Assert.All(Read(texture), value => Assert.Equal(255, value));
        texture.ReleasePixels();
        var again = Read(texture);
        // Index 3 is the alpha of the first pixel, and index 16 starts the second row, after 4
        // pixels of 4 bytes.
        Assert.Equal(255, again[3]);
        Assert.All(again[16..], value => Assert.Equal(0, value));
    }

    private static byte[] Read(Texture texture)
    {
        // The bytes are copied inside the callback, so the result does not depend on the pixels
        // after it returns.
        byte[] copy = [];
        texture.UsePixels(0, (pixels, _) => copy = pixels.ToArray());
        return copy;
    }

    [Fact]
    public void Text_is_centred_and_squeezed_to_fit_whatever_the_unit()
    {
        var texture = Painter.Texture(100, 100, painter =>
        {
            // One unit becomes 100 pixels, so the text is centred on 50 and its width limit of 0.6
            // spans columns 20 to 80.
            using var metres = painter.Scaled(100);
            painter.Text("HHHHHHHH", 0.5f, 0.5f, 0.4f, Color.White, maxWidth: 0.6f);
        });

        var inked = Enumerable.Range(0, 100 * 100).Where(i => texture.Pixels[(i * 4) + 3] > 64).ToList();
        Assert.Equal(50, inked.Average(i => i / 100), tolerance: 1.5);
        Assert.InRange(inked.Min(i => i % 100), 19, 22);
        Assert.InRange(inked.Max(i => i % 100), 77, 80);
    }

    [Fact]
    public void Tileable_noise_meets_itself_at_the_edges()
    {
        Assert.Equal(Noise.Tileable(0, 0.3f, 5), Noise.Tileable(1, 0.3f, 5), tolerance: 1e-4);
        Assert.Equal(Noise.Tileable(0.3f, 0, 5), Noise.Tileable(0.3f, 1, 5), tolerance: 1e-4);
        // Guards against noise that is constant, which would pass the two checks above.
        Assert.NotEqual(Noise.Tileable(0.3f, 0, 5), Noise.Tileable(0.3f, 0.5f, 5), tolerance: 1e-4);
    }

    private static byte[] Pixel(Texture texture, int x, int y) => [.. texture.Pixels.Skip(((y * texture.Width) + x) * 4).Take(4)];
}
