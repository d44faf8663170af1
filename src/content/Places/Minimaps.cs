using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places;

/// <summary>The arenas as the minimap shows them. A picture covers the bounds of its arena's ground.</summary>
public static class Minimaps
{
    /// <summary>The share of a picture's width that lies within the wall; the rest is room for the arrows of cars against it.</summary>
    internal const float Inside = 0.86f;

    private const int Size = 256;

    public static Sprite Circle => Draw(cornerShare: 0.5f);

    public static Sprite Square => Draw(Arenas.SquareArena.CornerRadius / Arenas.SquareArena.Width);

    private static Sprite Draw(float cornerShare) =>
        ArtCache.Get((nameof(Minimaps), cornerShare), () => Painter.Sprite(Size, Size, painter =>
        {
            const float middle = Size / 2f, wall = 5;
            const float width = (Size * Inside) + wall, edge = (Size - width) / 2;
            var faint = Theme.Text.WithAlpha(0.14f);
            // The glass reaches past the wall to the picture's edge, so that the arrow of a car against the wall stays on it.
            painter.Rect(0, 0, Size, Size, Theme.Glass, (width * cornerShare) + edge);
            painter.Line(edge, middle, Size - edge, middle, faint, 2).Line(middle, edge, middle, Size - edge, faint, 2);
            painter.Circle(middle, middle, width / 4, Brush.Stroke(faint, 2));
            painter.Rect(edge, edge, width, width, Brush.Stroke(Theme.Text, wall), width * cornerShare);
        }));
}
