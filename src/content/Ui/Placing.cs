using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Ui;

/// <summary>
/// Places and sizes canvas elements. Each call returns what it was given, so they chain:
/// <c>hud.AddPanel("Score").Anchor(Alignment.TopLeft, 40, 40).Sized(320, 96).Row()</c>.
/// </summary>
public static class Placing
{
    /// <summary>
    /// Hangs an element from a place in its parent. The offsets lead inward from an edge, and right or up from the middle.
    /// </summary>
    public static T Anchor<T>(this T element, Alignment place, float x = 0, float y = 0) where T : SceneEntity
    {
        var (rect, point) = (UiRect.Of(element), place.ToFraction());
        var size = rect.Size;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.ExtraSize) = (point, point, point, size);
        rect.AnchoredPosition = new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
        return element;
    }

    /// <summary>Moves the pivot, about which the element turns and scales, and leaves the element where it is.</summary>
    public static T Pivoted<T>(this T element, Alignment pivot) where T : SceneEntity
    {
        var rect = UiRect.Of(element);
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        rect.Pivot = pivot.ToFraction();
        rect.SetOffsets(min, max);
        return element;
    }

    /// <summary>A square when no height is given. An element that fitted its content stops doing so.</summary>
    public static T Sized<T>(this T element, float width, float? height = null) where T : SceneEntity
    {
        UiRect.Of(element).Size = new Vector2(width, height ?? width);
        return element.Release(Fit.Both);
    }

    public static T Wide<T>(this T element, float width) where T : SceneEntity
    {
        UiRect.Of(element).Width = width;
        return element.Release(Fit.Width);
    }

    public static T Tall<T>(this T element, float height) where T : SceneEntity
    {
        UiRect.Of(element).Height = height;
        return element.Release(Fit.Height);
    }

    /// <summary>Covers the parent, but for a margin.</summary>
    public static T Stretch<T>(this T element, float margin = 0) where T : SceneEntity => element.Stretch(margin, margin, margin, margin);

    /// <inheritdoc cref="Stretch{T}(T, float)"/>
    public static T Stretch<T>(this T element, float left, float bottom, float right, float top) where T : SceneEntity =>
        element.Span(Vector2.Zero, Vector2.One, new Vector2(left, bottom), -new Vector2(right, top));

    /// <summary>A strip along the parent's Top, Bottom, Left or Right edge, or across its Center.</summary>
    /// <param name="offset">Its distance from that edge.</param>
    /// <param name="margin">What stays free at both its ends.</param>
    public static T Band<T>(this T element, Alignment edge, float thickness, float offset = 0, float margin = 0) where T : SceneEntity
    {
        var (along, across) = edge is Alignment.Left or Alignment.Right ? (Vector2.UnitY, Vector2.UnitX) : (Vector2.UnitX, Vector2.UnitY);
        var place = Vector2.Dot(edge.ToFraction(), across);
        var start = across * ((place == 1 ? -offset : offset) - (thickness * place));
        var end = start + (across * thickness);
        return element.Span(across * place, (across * place) + along, start + (along * margin), end - (along * margin));
    }

    /// <summary>Lines up the element's children from left to right.</summary>
    public static T Row<T>(
        this T element,
        float spacing = Theme.Gap,
        float padding = 0,
        Alignment align = Alignment.Center,
        Fit fit = Fit.None,
        bool stretch = false)
        where T : SceneEntity => element.LineUp(isColumn: false, spacing, padding, align, fit, stretch);

    /// <summary>Lines up the element's children from the top down.</summary>
    public static T Column<T>(
        this T element,
        float spacing = Theme.Gap,
        float padding = 0,
        Alignment align = Alignment.Top,
        Fit fit = Fit.None,
        bool stretch = false)
        where T : SceneEntity => element.LineUp(isColumn: true, spacing, padding, align, fit, stretch);

    /// <summary>Gives a row or a column different padding at its sides and at its top and bottom.</summary>
    public static T Padded<T>(this T element, float horizontal, float vertical) where T : SceneEntity
    {
        element.Require<UiLayout>().Padding = new Vector4(horizontal, vertical, horizontal, vertical);
        return element;
    }

    /// <summary>Takes a share of what is left over in its row or column.</summary>
    public static T Flex<T>(this T element, float share = 1) where T : SceneEntity
    {
        ObjectOf(element).GetOrAdd<UiLayoutItem>().Flex = share;
        return element.Release(element.Transform.Parent?.Get<UiLayout>() is { IsColumn: true } ? Fit.Height : Fit.Width);
    }

    public static T AtLeast<T>(this T element, float width, float height = 0) where T : SceneEntity
    {
        ObjectOf(element).GetOrAdd<UiLayoutItem>().MinSize = new Vector2(width, height);
        return element;
    }

    /// <summary>Keeps its own anchors although its parent is a row or a column.</summary>
    public static T Floating<T>(this T element) where T : SceneEntity
    {
        ObjectOf(element).GetOrAdd<UiLayoutItem>().IsIgnored = true;
        return element;
    }

    /// <summary>Degrees anticlockwise.</summary>
    public static T Turned<T>(this T element, float degrees) where T : SceneEntity
    {
        element.Transform.LocalEuler = new Vector3(0, 0, degrees);
        return element;
    }

    public static T Named<T>(this T element, string name) where T : SceneEntity
    {
        ObjectOf(element).Name = name;
        return element;
    }

    public static T Hidden<T>(this T element) where T : SceneEntity
    {
        ObjectOf(element).Active = false;
        return element;
    }

    private static SceneObject ObjectOf(SceneEntity element) => element.Transform.SceneObject;

    private static T Span<T>(this T element, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        where T : SceneEntity
    {
        var rect = UiRect.Of(element);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, (anchorMin + anchorMax) / 2);
        rect.SetOffsets(offsetMin, offsetMax);
        return element.Release(Fit.Both);
    }

    /// <summary>A size that is given outright replaces fitting to the content.</summary>
    private static T Release<T>(this T element, Fit directions) where T : SceneEntity
    {
        element.Get<UiText>()?.Fit &= ~directions;
        element.Get<UiLayout>()?.Fit &= ~directions;
        return element;
    }

    private static T LineUp<T>(this T element, bool isColumn, float spacing, float padding, Alignment align, Fit fit, bool stretch)
        where T : SceneEntity
    {
        var layout = ObjectOf(UiRect.Of(element)).GetOrAdd<UiLayout>();
        (layout.IsColumn, layout.Spacing, layout.Padding) = (isColumn, spacing, new Vector4(padding));
        (layout.Alignment, layout.Fit, layout.Stretches) = (align, fit, stretch);
        return element;
    }
}
