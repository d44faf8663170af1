/*
 * Changes the layout of canvas rectangles in place. Anchors and pivot are set before offsets or
 * position, because those are measured relative to them.
 */
using System.Numerics;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Stretching, copying and re-anchoring canvas rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>Makes the rectangle cover its parent exactly.</summary>
    public static void FullStretch(this UiRect rect)
    {
        rect.Transform.LocalScale = Vector3.One;
        rect.Transform.LocalPosition = rect.Transform.LocalPosition with { Z = 0 };
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        // Zero offsets put the edges right on the anchors, which span the whole parent.
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public static void CopyTo(this UiRect rect, UiRect other)
    {
        other.Transform.LocalScale = rect.Transform.LocalScale;
        // Depth alone is copied here; X and Y follow from the anchors, pivot and offsets set
        // below.
        other.Transform.LocalPosition = other.Transform.LocalPosition with { Z = rect.Transform.LocalPosition.Z };
        (other.Pivot, other.AnchorMin, other.AnchorMax) = (rect.Pivot, rect.AnchorMin, rect.AnchorMax);
        other.SetOffsets(rect.OffsetMin, rect.OffsetMax);
    }

    /// <summary>Changes anchors and pivot while the rectangle's centre stays where it is.</summary>
    public static void SetAnchors(this UiRect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var center = rect.RectInParent.Center;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, pivot);
        // The centre is read again under the new anchors and the difference is undone: if it moved
        // from 100 to 140, the position shifts by -40.
        rect.AnchoredPosition += center - rect.RectInParent.Center;
    }
}
