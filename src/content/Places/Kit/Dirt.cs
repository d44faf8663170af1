using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places;

/// <summary>Packed earth: a pale grain that repeats, coloured by the vertices of whatever it covers.</summary>
public static class Dirt
{
    /// <summary>For <see cref="MeshBuilder.Tile"/>.</summary>
    public const float TileMetres = 9;

    private const int Size = 512;

    public static Material Material =>
        new() { Texture = ArtCache.Get(nameof(Dirt), () => Painter.Texture(Size, Size, PaintGrain, repeats: true)) };

    /// <summary>A soil's colour at a place: damp and dark in patches, dusty and pale in others.</summary>
    public static Color Patchy(Color soil, Vector3 at, float patchMetres = 11)
    {
        var damp = Noise.Fractal(at.X / patchMetres, at.Z / patchMetres, octaves: 3, seed: 5);
        return Color.Mix(soil.Shaded(1.1f), soil * new Color(0.8f, 0.76f, 0.74f), Maths.Fraction(0.28f, 0.76f, damp));
    }

    private static void PaintGrain(Painter painter)
    {
        painter.Shade((u, v) => Color.Grey(0.83f + (0.2f * Noise.Tileable(u, v, cells: 12, octaves: 4))), coarseness: 2);
        for (var i = 0; i < 2600; i++)
        {
            var (x, y, radius) = Scatter(i, 0.5f, 1.3f);
            painter.Rect(x, y, radius * 2, radius * 1.6f, i % 3 == 0 ? Color.White.WithAlpha(0.55f) : Color.Hex(0x54402E, 0.17f));
        }

        for (var i = 0; i < 130; i++)
        {
            var (x, y, radius) = Scatter(-1 - i, 1.3f, 3.6f);
            painter.Oval(x + 0.9f, y - 1.1f, radius * 1.2f, radius, Color.Hex(0x3A2A1E, 0.36f));
            painter.Oval(x, y, radius * 1.15f, radius * 0.9f, i % 3 == 0 ? Color.Grey(0.8f) : Color.White);
        }
    }

    /// <summary>Keeps clear of the edges, where a stone would be cut in two.</summary>
    private static (float X, float Y, float Radius) Scatter(int index, float smallest, float largest)
    {
        var radius = float.Lerp(smallest, largest, Noise.Hash(index, 2) * Noise.Hash(index, 3));
        return (float.Lerp(largest, Size - largest, Noise.Hash(index, 0)),
            float.Lerp(largest, Size - largest, Noise.Hash(index, 1)), radius);
    }
}
