using System;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Ui;

/// <summary>
/// The pictures of the touch scheme's wheel and pedal sliders, in canvas units. The wheel is drawn upright, so that it turns as a
/// whole; the pedals' tracks carry their marks, and the pads ride on them.
/// </summary>
public static class DrivingPictures
{
    public const int WheelSize = 340;
    public const int TrackWidth = 36, TrackHeight = 300;
    public const int PadWidth = 124, PadHeight = 66;

    private const float Middle = WheelSize / 2f;
    private const float RimRadius = 150, RimWidth = 30;

    /// <summary>A sports wheel: a gripped rim with a yellow mark at the top, three spokes and a hub.</summary>
    public static Sprite Wheel => ArtCache.Get((nameof(DrivingPictures), nameof(Wheel)), () => Widgets.Paint(WheelSize, WheelSize, painter =>
    {
        var shadow = Brush.Stroke(Color.Black.WithAlpha(0.45f), RimWidth + 8).Blurred(6);
        painter.Circle(Middle, Middle + 6, RimRadius, shadow);

        // Spokes under the rim, left, right and down, with the hub over them.
        var spoke = Brush.Linear(new Vector2(0, Middle - 20), new Vector2(0, Middle + 20), Theme.Steel, Theme.Card);
        painter
            .Polygon(spoke, new(Middle - RimRadius, Middle - 14), new(Middle, Middle - 26), new(Middle, Middle + 26), new(Middle - RimRadius, Middle + 20))
            .Polygon(spoke, new(Middle + RimRadius, Middle - 14), new(Middle, Middle - 26), new(Middle, Middle + 26), new(Middle + RimRadius, Middle + 20))
            .Polygon(spoke, new(Middle - 22, Middle), new(Middle + 22, Middle), new(Middle + 14, Middle + RimRadius), new(Middle - 14, Middle + RimRadius));

        var rim = Brush.Linear(new Vector2(0, Middle - RimRadius), new Vector2(0, Middle + RimRadius), Color.Hex(0x3A3F49), Theme.Ink);
        painter
            .Circle(Middle, Middle, RimRadius, Brush.Stroke(Theme.Ink, RimWidth + 6))
            .Circle(Middle, Middle, RimRadius, rim.Stroked(RimWidth))
            .Circle(Middle, Middle, RimRadius - (RimWidth / 2) + 4, Brush.Stroke(Color.White.WithAlpha(0.16f), 3));

        // The grips where the hands go, at a quarter to three.
        foreach (var side in (float[])[-1, 1])
        {
            for (var notch = -3; notch <= 3; notch++)
            {
                var turn = (side * 90 + (notch * 7)) * Maths.ToRadians;
                var (sin, cos) = (MathF.Sin(turn), MathF.Cos(turn));
                var (inner, outer) = (RimRadius - (RimWidth / 2) + 3, RimRadius + (RimWidth / 2) - 3);
                painter.Line(
                    Middle + (sin * inner), Middle - (cos * inner), Middle + (sin * outer), Middle - (cos * outer),
                    Color.White.WithAlpha(0.12f), 3);
            }
        }

        painter.Rect(Middle - 9, Middle - RimRadius - (RimWidth / 2) - 1, 18, RimWidth + 2, Theme.Accent, radius: 4);

        var hub = Brush.Radial(new Vector2(Middle - 10, Middle - 12), 56, Theme.Steel, Theme.Card, Theme.Panel);
        painter
            .Circle(Middle, Middle, 50, Theme.Ink)
            .Circle(Middle, Middle, 46, hub)
            .Circle(Middle, Middle, 24, Brush.Stroke(Theme.Accent, 5));
        Icons.Paint(painter, Icon.Car, Middle - 14, Middle - 14, 28, Theme.Text);
    }));

    /// <summary>
    /// The groove that a pedal pad slides in, with a tick every tenth and a bright mark at <paramref name="mark"/> of the way up:
    /// where the accelerator rests, or where the brake brakes fully.
    /// </summary>
    public static Sprite Track(float mark) => ArtCache.Get((nameof(DrivingPictures), nameof(Track), mark), () =>
        Widgets.Paint(TrackWidth, TrackHeight, painter =>
        {
            painter.Rect(8, 0, TrackWidth - 16, TrackHeight, Theme.Well, radius: 10)
                .Rect(8, 0, TrackWidth - 16, TrackHeight, Brush.Stroke(Color.White.WithAlpha(0.1f), 2), radius: 10);
            for (var tick = 1; tick < 10; tick++)
            {
                var y = TrackHeight * (1 - (tick / 10f));
                painter.Line(13, y, TrackWidth - 13, y, Color.White.WithAlpha(0.18f), 2);
            }

            if (mark > 0)
            {
                var y = TrackHeight * (1 - mark);
                painter.Rect(0, y - 3, TrackWidth, 6, Theme.Text, radius: 3);
            }
        }));

    /// <summary>A ridged rubber pad with a coloured edge: the accelerator's green, the brake's red.</summary>
    public static Sprite Pad(Color edge) => ArtCache.Get((nameof(DrivingPictures), nameof(Pad), edge), () =>
        Widgets.Paint(PadWidth, PadHeight, painter =>
        {
            const float Inset = 4, Radius = 14;
            painter
                .Rect(Inset, Inset + 4, PadWidth - (2 * Inset), PadHeight - (2 * Inset), Brush.Solid(Color.Black.WithAlpha(0.5f)).Blurred(3), Radius)
                .Rect(Inset, Inset, PadWidth - (2 * Inset), PadHeight - (2 * Inset), edge, Radius)
                .Rect(Inset + 6, Inset + 5, PadWidth - (2 * Inset) - 12, PadHeight - (2 * Inset) - 10,
                    Brush.Linear(new Vector2(0, Inset), new Vector2(0, PadHeight - Inset), Color.Hex(0x5A616F), Theme.Card), Radius - 5);
            for (var ridge = 0; ridge < 4; ridge++)
            {
                var y = 20 + (ridge * 9f);
                painter.Rect(24, y, PadWidth - 48, 4, Theme.Ink.WithAlpha(0.7f), radius: 2);
            }
        }));
}
