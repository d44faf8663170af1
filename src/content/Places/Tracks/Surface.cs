using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>
/// What a road is made of: its own colour, that of the racing line, of its edges and of its kerbs, and the grass beside it.
/// </summary>
internal sealed record Surface(bool IsPaved, Color Road, Color Groove, Color Edge, Color Kerb, Color Grass)
{
    private const int Width = 512, Height = 256;

    /// <summary>Metres across and along. Texels are long, because a road is seen at a low angle, where square ones blur.</summary>
    public static Vector2 Tile => new(11, 15);

    public Material Material => new() { Texture = Grain };

    private Texture Grain =>
        ArtCache.Get((nameof(Surface), IsPaved), () => Painter.Texture(Width, Height, IsPaved ? PaintAsphalt : PaintRuts, repeats: true));

    private static void PaintAsphalt(Painter painter)
    {
        painter.Fill(Color.Grey(0.93f)).Mottle(Color.Black.WithAlpha(0.09f), cells: 7, coarseness: 4);
        Streak(painter, count: 110, strength: 0.07f);
        for (var i = 0; i < 5000; i++)
        {
            painter.Rect(Width * Noise.Hash(i, 1), Height * Noise.Hash(i, 2), 1.6f, 1,
                i % 2 == 0 ? Color.White.WithAlpha(0.8f) : Color.Black.WithAlpha(0.16f));
        }
    }

    private static void PaintRuts(Painter painter)
    {
        painter.Picture(Dirt.Material.Texture!, 0, 0, Width, Height);
        Streak(painter, count: 120, strength: 0.09f);
        painter.Mottle(Color.Hex(0x4A3420, 0.14f), cells: 9, seed: 3, coarseness: 4);
        for (var i = 0; i < 420; i++)
        {
            var (x, y) = (float.Lerp(6, Width - 6, Noise.Hash(i, 8)), float.Lerp(3, Height - 3, Noise.Hash(i, 9)));
            var radius = float.Lerp(1.2f, 4, Noise.Hash(i, 10) * Noise.Hash(i, 11));
            painter.Oval(x + 0.8f, y - 0.7f, radius * 1.2f, radius * 0.55f, Color.Hex(0x2A1C12, 0.4f))
                .Oval(x, y, radius, radius * 0.45f, Color.White);
        }
    }

    /// <summary>Lines along the road, each a dark furrow with a pale lip.</summary>
    private static void Streak(Painter painter, int count, float strength)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, width) = (float.Lerp(6, Width - 10, Noise.Hash(i, 3)), float.Lerp(0.8f, 4, Noise.Hash(i, 4) * Noise.Hash(i, 5)));
            var (middle, reach) = (Height * Noise.Hash(i, 6), float.Lerp(14, Height / 3, Noise.Hash(i, 7)));
            foreach (var y in (float[])[middle - Height, middle, middle + Height])
            {
                painter.Oval(x, y, width, reach, Color.Hex(0x2A1C12, strength))
                    .Oval(x + (1.6f * width), y, width * 0.6f, reach, Color.White.WithAlpha(3 * strength));
            }
        }
    }
}
