using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>Optional wishes of an element toward the row or column that holds it.</summary>
public sealed class UiLayoutItem : UiElement
{
    /// <summary>Also holds for an element that fits its content.</summary>
    [Authored] public Vector2 MinSize;

    /// <summary>Above 0 the element takes this share of the length that is left over, on top of its minimum.</summary>
    [Authored] public float Flex;

    /// <summary>The element keeps its own anchors and takes no room.</summary>
    [Authored] public bool IsIgnored;
}
