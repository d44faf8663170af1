using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Ui;

/// <summary>The kit's plain shapes. They are white, to be tinted, and all but the round ones are sliced.</summary>
public static class Shapes
{
    /// <summary>Canvas units by which the face of <see cref="Raised"/> stands above its base.</summary>
    public const float Lip = 6;

    /// <summary>Canvas units around <see cref="Panel"/> that its shadow takes.</summary>
    public const float PanelShadow = 28;

    private const float Side = KitAtlas.Side;
    private const float Half = Side / 2;
    private const float Density = 2;
    private const float Corner = Theme.ControlRadius * Density;

    /// <summary>So low that the ends of a pill are limited only by its own height.</summary>
    private const float PillDensity = 0.25f;

    /// <summary>Pixels of the selection's glow outside its outline.</summary>
    private const float SelectionGlow = 10;

    private static readonly (string Name, float Border, float Density, Action<Painter> Paint)[] Table =
    [
        (nameof(Rounded), Corner + 2, Density, p => p.Rect(0, 0, Side, Side, Color.White, Corner)),
        (nameof(Frame), Corner + 2, Density, p => Outline(p, Corner, 3 * Density)),
        (nameof(Rim), (Theme.PanelRadius * Density) + 2, Density, p => Outline(p, Theme.PanelRadius * Density, 2 * Density)),
        (nameof(Panel), Half - 1, 1, PaintPanel),
        (nameof(Raised), Corner + (Lip * Density) + 2, Density, PaintRaised),
        (nameof(Pill), Half - 0.5f, PillDensity, p => p.Circle(Half, Half, Half, Color.White)),
        (nameof(Gloss), Half - 0.5f, PillDensity, p => p.Circle(Half, Half, Half, Downward(Color.White, Color.White, Color.Grey(0.8f)))),
        (nameof(Disc), 0, 1, p => p.Circle(Half, Half, Half, Color.White)),
        (nameof(Ring), 0, 1, p => p.Circle(Half, Half, Half - 3, Brush.Stroke(Color.White, 6))),
        (nameof(Glow), 0, 1,
            p => p.Circle(Half, Half, Half, Brush.Radial(new Vector2(Half), Half, Veil(1), Veil(0.6f), Veil(0.18f), Veil(0)))),
        (nameof(Fade), 0, 1, p => p.Rect(-4, -4, Side + 8, Side + 8, Downward(Veil(1), Veil(0.7f), Veil(0.25f), Veil(0)))),
        (nameof(Selection), Corner + SelectionGlow + 2, Density, PaintSelection),
        (nameof(Beam), 0, 1, p => p.Rect(-4, 0, Side + 8, Side, Downward(Veil(0), Veil(0.35f), Veil(1), Veil(1), Veil(0.35f), Veil(0)))),
    ];

    public static Sprite Rounded => Get(nameof(Rounded));

    /// <summary>The outline of <see cref="Rounded"/>.</summary>
    public static Sprite Frame => Get(nameof(Frame));

    /// <summary>The fine outline of <see cref="Panel"/>.</summary>
    public static Sprite Rim => Get(nameof(Rim));

    public static Sprite Panel => Get(nameof(Panel));

    /// <summary>A button's face on a darker base.</summary>
    public static Sprite Raised => Get(nameof(Raised));

    public static Sprite Pill => Get(nameof(Pill));

    /// <summary>A pill that is lit from above.</summary>
    public static Sprite Gloss => Get(nameof(Gloss));

    public static Sprite Disc => Get(nameof(Disc));

    public static Sprite Ring => Get(nameof(Ring));

    /// <summary>A soft round light.</summary>
    public static Sprite Glow => Get(nameof(Glow));

    /// <summary>Opaque at the top and clear at the bottom.</summary>
    public static Sprite Fade => Get(nameof(Fade));

    /// <summary>A bold outline with a soft glow outside it, around what the tutorial points at. The glow lies inside the sprite's edge.</summary>
    public static Sprite Selection => Get(nameof(Selection));

    /// <summary>A bright line with soft edges, from across: stretched, it joins two points.</summary>
    public static Sprite Beam => Get(nameof(Beam));

    internal static int Count => Table.Length;

    internal static void Paint(Painter painter, int index) => Table[index].Paint(painter);

    private static Sprite Get(string name) => ArtCache.Get((nameof(Shapes), name), () =>
    {
        var cell = Array.FindIndex(Table, shape => shape.Name == name);
        return KitAtlas.Cut(cell, Table[cell].Border, Table[cell].Density);
    });

    private static Color Veil(float alpha) => Color.White.WithAlpha(alpha);

    private static Brush Downward(params Color[] colors) => Brush.Linear(Vector2.Zero, new Vector2(0, Side), colors);

    private static void Outline(Painter painter, float radius, float width) =>
        painter.Rect(width / 2, width / 2, Side - width, Side - width, Brush.Stroke(Color.White, width), radius - (width / 2));

    private static void PaintPanel(Painter painter)
    {
        const float Face = Side - (2 * PanelShadow);
        painter
            .Rect(PanelShadow, PanelShadow + 5, Face, Face, Brush.Solid(Color.Black.WithAlpha(0.5f)).Blurred(8), Theme.PanelRadius)
            .Rect(PanelShadow, PanelShadow, Face, Face, Color.White, Theme.PanelRadius);
    }

    private static void PaintSelection(Painter painter)
    {
        const float Inset = SelectionGlow + (2 * Density);
        const float Face = Side - (2 * Inset);
        painter
            .Rect(Inset, Inset, Face, Face, Brush.Stroke(Color.White.WithAlpha(0.55f), 4 * Density).Blurred(SelectionGlow / 2), Corner)
            .Rect(Inset, Inset, Face, Face, Brush.Stroke(Color.White, 3 * Density), Corner);
    }

    private static void PaintRaised(Painter painter) => painter
        .Rect(0, Lip * Density, Side, Side - (Lip * Density), Color.Grey(0.66f), Corner)
        .Rect(0, 0, Side, Side - (Lip * Density), Downward(Color.White, Color.Grey(0.98f), Color.Grey(0.92f)), Corner);
}
