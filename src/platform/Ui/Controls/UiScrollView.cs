using System;
using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// Moves a content rectangle inside its parent by dragging, with some swing, and by the wheel. Add a clip to hide the rest.
/// </summary>
public class UiScrollView : UiElement, IDragReceiver, IWheelReceiver
{
    /// <summary>The share of the swing that is left after a second.</summary>
    private const float SwingLeft = 0.02f;

    /// <summary>How quickly the swing takes up the pointer's speed, per second.</summary>
    private const float SwingPickUp = 20;

    private const float RestSpeed = 5;

    [Authored] public UiRect? Content;

    [Authored] public bool Horizontal;

    [Authored] public bool Vertical = true;

    /// <summary>Canvas units for a notch of the wheel.</summary>
    [Authored] public float WheelStep = 90;

    [Authored] public AuthoredEvent<Vector2> Scrolled = new();

    private Vector2 dragged;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0..1 on each axis: (0, 0) shows the content's bottom left. 0 along an axis on which everything is in view.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Maths.Fraction(0, Range.X, Offset.X), Maths.Fraction(0, Range.Y, Offset.Y));
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>0 is the left end.</summary>
    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => JumpTo(0, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => JumpTo(1, value);
    }

    private UiRect Viewport => Content.OrNull()?.Parent ?? UiRect;

    /// <summary>By how much the content is larger than the viewport.</summary>
    private Vector2 Overhang => Content.Exists() ? Content.RectInParent.Size - Viewport.Size : default;

    private Vector2 Range => Vector2.Max(Overhang, Vector2.Zero);

    /// <summary>The viewport's bottom left corner, measured from that of the content.</summary>
    private Vector2 Offset => Content.Exists() ? Viewport.Rect.Min - Content.RectInParent.Min : default;

    public virtual void OnDragStart(PointerEvent pointer) => (IsDragging, Velocity) = (true, Vector2.Zero);

    public virtual void OnDragMove(PointerEvent pointer)
    {
        var step = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        if (float.IsFinite(step.X))
        {
            dragged += step;
            MoveBy(step);
        }
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        MoveBy((Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep);
    }

    protected internal override void OnLateFrame()
    {
        var seconds = Clock.RealDelta;
        if (IsDragging && seconds > 0)
        {
            Velocity = Vectors.Mix(Velocity, dragged / seconds, seconds * SwingPickUp);
        }
        else
        {
            Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Pow(SwingLeft, seconds);
        }

        dragged = Vector2.Zero;
        MoveBy(IsDragging ? Vector2.Zero : Velocity * seconds);
    }

    private void JumpTo(int axis, float fraction)
    {
        if (!Content.Exists())
        {
            return;
        }

        UiLayout.Rebuild(Content);
        var target = Offset;
        target[axis] = Limited(Range * fraction)[axis];
        Velocity = Vector2.Zero;
        ScrollTo(target);
    }

    private void MoveBy(Vector2 step)
    {
        var (offset, limited) = (Offset, Limited(Offset - step));
        ScrollTo(new Vector2(Horizontal ? limited.X : offset.X, Vertical ? limited.Y : offset.Y));
    }

    /// <summary>Content that is smaller than the viewport rests where its pivot says.</summary>
    private Vector2 Limited(Vector2 offset) =>
        Vector2.Clamp(offset, Vector2.Zero, Range) + (Vector2.Min(Overhang, Vector2.Zero) * (Content.OrNull()?.Pivot ?? default));

    private void ScrollTo(Vector2 offset)
    {
        const float Negligible = 0.01f;
        if (Content.Exists() && Vector2.Distance(offset, Offset) > Negligible)
        {
            Content.AnchoredPosition += Offset - offset;
            Scrolled.Fire(NormalizedPosition);
        }
    }
}
