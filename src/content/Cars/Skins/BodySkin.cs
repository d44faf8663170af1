using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Cars;

/// <summary>Paints a livery, its numbers and a season's wear into the <see cref="SkinAtlas"/>.</summary>
internal static class BodySkin
{
    private const float Margin = 0.04f;
    private const float Reach = SkinAtlas.HalfLength + Margin;
    private static readonly Color Mud = Color.Hex(0x7A5A3A);

    /// <summary>
    /// Where the sponsor's stickers go on a side, by their place in the pack, in metres from the door's middle toward the nose and
    /// down from its top: the biggest behind the number, clear of the stripes and the arches, the others high on the rear quarter
    /// and the front wing.
    /// </summary>
    private static readonly StickerSpot[] SideStickers = [new(0, -0.74f, 0.37f, 0.8f, 2), new(1, -1.62f, 0.13f, 0.6f, -2), new(2, 1.6f, 0.13f, 0.6f, 2)];

    /// <summary>From above, in metres from the roof's middle toward the tail: the biggest across the boot, for the view from behind.</summary>
    private static readonly StickerSpot[] TopStickers = [new(0, 0, 1.55f, 0.8f, 0)];

    public static Texture Paint(Livery livery) => Painter.TextureOnDemand(SkinAtlas.Size, SkinAtlas.Size, isFlatPaint: true, paint: painter =>
    {
        painter.Fill(livery.Paint);
        Top(painter, livery);
        Side(painter, livery, SkinAtlas.Right, 1);
        Side(painter, livery, SkinAtlas.Left, -1);
        using (Upright(painter, SkinAtlas.End))
        {
            livery.Pattern.End(painter, livery);
            Splashes(painter, seed: 2);
        }

        Swatch(painter, SkinAtlas.Plain, Color.White);
        Swatch(painter, SkinAtlas.Accent, livery.Accent);
        Lamps(painter);
        Detail(painter, SkinAtlas.Grille, CarColors.Shadow, () => Slats(painter, CarColors.Steel));
        Detail(painter, SkinAtlas.Sign, CarColors.Plastic, () => Signboard(painter));
        Detail(painter, SkinAtlas.Plate, CarColors.Ivory, () => painter.Text(livery.Plate, 88, 32, 46, CarColors.Plastic, maxWidth: 158));
    });

    private static void Top(Painter painter, Livery livery)
    {
        using var scope = painter.Moved(SkinAtlas.Top.X, SkinAtlas.Top.Y, 90, SkinAtlas.PixelsPerMetre);
        using var clip = painter.Clipped(-SkinAtlas.HalfWidth - Margin, -Reach, 2 * (SkinAtlas.HalfWidth + Margin), 2 * Reach);
        livery.Pattern.Top(painter, livery);
        Roundel(painter, livery, 0, 0.38f);
        Stickers(painter, livery, TopStickers, 1);
    }

    private static void Side(Painter painter, Livery livery, Vector2 origin, int facing)
    {
        using var scope = Upright(painter, origin);
        using (painter.Scaled(facing, 1))
        {
            livery.Pattern.Side(painter, livery);
        }

        Roundel(painter, livery, 0.31f, 0.225f);
        Stickers(painter, livery, SideStickers, facing);
        Splashes(painter, facing);
    }

    /// <summary>Die-cut stickers, upright however the side faces: each board on a white edge that catches a little shadow.</summary>
    private static void Stickers(Painter painter, Livery livery, StickerSpot[] spots, int facing)
    {
        const float edge = 0.025f, corner = 0.04f;
        foreach (var spot in spots)
        {
            if (livery.Stickers?.ElementAtOrDefault(spot.Sign) is not { } sign)
            {
                continue;
            }

            var (width, height) = (spot.Width, spot.Width / Signs.Aspect);
            using var scope = painter.Moved(spot.X * facing, spot.Y, spot.Degrees * facing);
            var (left, top) = ((-width / 2) - edge, (-height / 2) - edge);
            painter.Rect(left + 0.01f, top + 0.015f, width + (2 * edge), height + (2 * edge), CarColors.Shadow.WithAlpha(0.35f), corner)
                .Rect(left, top, width + (2 * edge), height + (2 * edge), CarColors.Ivory, corner);
            using var board = painter.Moved(-width / 2, -height / 2);
            Signs.Paint(painter, sign, width);
        }
    }

    /// <summary>Enters a side or end view.</summary>
    private static Painter.Scope Upright(Painter painter, Vector2 origin)
    {
        var scope = painter.Moved(origin.X, origin.Y, 0, SkinAtlas.PixelsPerMetre);
        painter.Clipped(-Reach, -SkinAtlas.Roof - Margin, 2 * Reach, SkinAtlas.Roof - SkinAtlas.Sill + (2 * Margin));
        return scope;
    }

    private static void Roundel(Painter painter, Livery livery, float y, float radius)
    {
        using var scope = painter.Moved(0, y, -4, radius);
        painter.Circle(0, 0, 1.09f, CarColors.Plastic).Circle(0, 0, 1, CarColors.Ivory);
        painter.Text(livery.Number, -0.02f, 0, 1.55f, Brush.Stroke(CarColors.Shadow, 0.07f), maxWidth: 1.5f, slant: 0.14f);
        painter.Text(livery.Number, -0.02f, 0, 1.55f, CarColors.Shadow, maxWidth: 1.5f, slant: 0.14f);
    }

    /// <summary>Mud thrown up from the sill, and scrapes down to the metal.</summary>
    private static void Splashes(Painter painter, int seed)
    {
        const float sill = -SkinAtlas.Sill;
        painter.Rect(
            -Reach,
            sill - 0.25f,
            2 * Reach,
            0.3f,
            Brush.Linear(new(0, sill - 0.25f), new(0, sill), Mud.WithAlpha(0), Mud.WithAlpha(0.55f)));
        var random = new Random(seed + 5);
        for (var i = 0; i < 90; i++)
        {
            var (x, height) = (Reach * ((2 * random.NextSingle()) - 1), random.NextSingle());
            var size = 0.005f + (0.016f * (1 - height) * random.NextSingle());
            painter.Oval(x, sill - (0.36f * height * height), size * 1.8f, size, Mud.WithAlpha(0.6f));
            if (i % 10 == 0)
            {
                var y = 0.1f + (0.35f * random.NextSingle());
                painter.Line(x, y, x + 0.1f + (0.25f * height), y + (0.06f * (height - 0.5f)), CarColors.Chrome.WithAlpha(0.4f), 0.007f);
            }
        }
    }

    private static void Lamps(Painter painter)
    {
        Detail(painter, SkinAtlas.Headlamp, CarColors.Steel, () =>
        {
            Bulb(painter, 44, 44, 40);
            Bulb(painter, 128, 44, 40);
        });
        Detail(painter, SkinAtlas.Lens, CarColors.Ivory, () => Bulb(painter, 48, 48, 48));
        Detail(painter, SkinAtlas.TailLamp, Color.Hex(0x7A0C0C), () =>
        {
            for (var i = 0; i < 3; i++)
            {
                var (x, glow) = (4 + (i * 57), i == 2 ? CarColors.Amber : Color.Hex(0xFF2A1E));
                painter.Rect(
                    x, 4, 53, 56, Brush.Radial(new(x + 26, 32), 40, Color.Mix(glow, Color.White, 0.45f), glow, glow.Shaded(0.75f)), 6);
            }
        });
    }

    private static void Signboard(Painter painter) => painter
        .Rect(6, 6, 372, 124, CarColors.Ivory, 14)
        .Text("CRUSTY & SONS", 192, 46, 58, CarColors.Red, maxWidth: 340, slant: 0.18f)
        .Rect(22, 84, 340, 34, CarColors.Plastic, 17)
        .Text("WE KNEAD SPEED", 192, 101, 25, CarColors.Cage);

    private static void Bulb(Painter painter, float x, float y, float radius) =>
        painter.Circle(
            x, y, radius, Brush.Radial(new(x, y), radius, Color.White, Color.Hex(0xFFF8DC), Color.Hex(0xFFE9A8), Color.Hex(0xB9C3CC)));

    private static void Slats(Painter painter, Color color)
    {
        for (var y = 8; y < 64; y += 14)
        {
            painter.Rect(0, y, 176, 5, color);
        }

        painter.Circle(88, 32, 15, CarColors.Chrome).Star(88, 32, 12, CarColors.Red);
    }

    private static void Swatch(Painter painter, Rect at, Color color) =>
        painter.Rect((at.X * SkinAtlas.Size) - 96, (at.Y * SkinAtlas.Size) - 64, 192, 128, color);

    /// <summary>
    /// Paints a small picture from its own top left, on a ground that runs past its edges so that filtering finds nothing else.
    /// </summary>
    private static void Detail(Painter painter, Rect region, Color ground, Action paint)
    {
        const float bleed = 12;
        using var scope = painter.Moved(region.X * SkinAtlas.Size, region.Y * SkinAtlas.Size);
        painter.Rect(-bleed, -bleed, (region.Width * SkinAtlas.Size) + (2 * bleed), (region.Height * SkinAtlas.Size) + (2 * bleed), ground);
        paint();
    }
}

/// <summary>Where one of the pack's stickers goes in a view of the skin, in metres and degrees.</summary>
internal sealed record StickerSpot(int Sign, float X, float Y, float Width, float Degrees);
