using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>Keeps its rectangle at a ratio of width to height, as large as fits in the middle of its parent's.</summary>
public sealed class UiAspectFit : Component
{
    /// <summary>Width over height. One not above 0 leaves the rectangle as it is.</summary>
    [Authored] public float AspectRatio = 1;

    /// <summary>Takes the size at once; it is taken again in every late frame, should the parent have changed.</summary>
    public void Fit()
    {
        var rect = UiRect.Of(this);
        if (AspectRatio <= 0 || rect.Parent?.Rect.Size is not { X: > 0, Y: > 0 } room)
        {
            return;
        }

        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (new(0.5f), new(0.5f), new(0.5f), Vector2.Zero);
        rect.Size = room.X > room.Y * AspectRatio ? new Vector2(room.Y * AspectRatio, room.Y) : new Vector2(room.X, room.X / AspectRatio);
    }

    protected internal override void OnLateFrame() => Fit();
}
