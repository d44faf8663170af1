using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Hud;

/// <summary>The signs that stand for cars, on one small sheet. They are white with a dark edge, to be tinted.</summary>
public static class HudMarkers
{
    private const int Cell = 128;

    /// <summary>The minimap's arrow first, then the markers, which point down.</summary>
    private static readonly string[] Outlines =
    [
        "M64 16 L102 108 L64 86 L26 108 Z",
        "M20 36 H108 L64 108 Z",
        "M20 28 L64 50 L108 28 V62 L64 108 L20 62 Z",
        "M28 26 H100 V68 L64 108 L28 68 Z",
        "M64 18 L104 54 L64 110 L24 54 Z",
        "M64 110 L35 72 A36 36 0 1 1 93 72 Z",
    ];

    private static readonly Lazy<Texture> Sheet = new(() => Painter.Texture(8 * Cell, Cell, Paint));

    /// <summary>Points up.</summary>
    public static Sprite Arrow => Cut(0, worldSize: 0.95f, pivotY: 0.5f);

    /// <summary>What floats above the opponents. There is room over each for a character's portrait.</summary>
    public static IReadOnlyList<Sprite> Indicators =>
        [.. Enumerable.Range(1, Outlines.Length - 1).Select(cell => Cut(cell, worldSize: 1.7f, pivotY: 0.2f))];

    private static Sprite Cut(int cell, float worldSize, float pivotY) =>
        ArtCache.Get((nameof(HudMarkers), cell), () => new Sprite(Sheet.Value)
        {
            Region = new Rect(cell * Cell, 0, Cell, Cell),
            Pivot = new Vector2(0.5f, pivotY),
            PixelsPerUnit = Cell / worldSize,
        });

    private static void Paint(Painter painter)
    {
        var face = Brush.Linear(Vector2.Zero, new Vector2(0, Cell), Color.White, Color.White, Color.Grey(0.8f));
        for (var cell = 0; cell < Outlines.Length; cell++)
        {
            using var scope = painter.Moved(cell * Cell, 0);
            painter.Path(Outlines[cell], Brush.Stroke(Theme.Ink, 18)).Path(Outlines[cell], face);
        }
    }
}
