using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Tools.Extensions.UI;

/// <summary>Scrolls a canvas scroll view to a point given in its content's local space.</summary>
public static class ScrollRectExtensions
{
    private static readonly Vector2 Center = new(0.5f);

    /// <summary>The scroll position that brings the point to a fraction of the viewport; its middle by default.</summary>
    public static Vector2 GetNormalizedScrollPosition(this UiScrollView view, Vector2 position, Vector2? viewportAnchor = null)
    {
        if (view.Content is not { } content)
        {
            return Vector2.Zero;
        }

        var viewport = view.UiRect.Size;
        var point = position + (viewport * ((viewportAnchor ?? Center) - content.Pivot));
        var low = (viewport / 2) - new Vector2(0, content.Height);
        var high = low + Vector2.Max(content.Size - viewport, Vector2.Zero);
        return new Vector2(Maths.Fraction(low.X, high.X, point.X), Maths.Fraction(low.Y, high.Y, point.Y));
    }

    /// <summary>An axis that does not scroll is left alone.</summary>
    public static void ScrollTo(this UiScrollView view, Vector2 position, Vector2? viewportAnchor = null)
    {
        var target = view.GetNormalizedScrollPosition(position, viewportAnchor);
        if (view.Horizontal)
        {
            view.HorizontalPosition = target.X;
        }

        if (view.Vertical)
        {
            view.VerticalPosition = target.Y;
        }
    }
}
