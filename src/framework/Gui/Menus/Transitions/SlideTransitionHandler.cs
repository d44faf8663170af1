/*
 * Moves the menu's anchored position between zero and a spot one full menu size away. The
 * preparation fixes the end position, the update closes a share of the remaining distance each
 * frame in real time, and finalising snaps to the end. Subclasses can replace the start, the end
 * and the test for being done.
 */
using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Menus.Transitions;

/// <summary>The way a menu moves while it opens.</summary>
public enum SlideTransitionDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>Slides a canvas menu in from one side, and back out to it.</summary>
public class SlideTransitionHandler : TransitionHandler
{
    private const float CloseEnough = 0.1f;

    /// <summary>
    /// Indexed by the enum's value, so the order must match SlideTransitionDirection.
    /// </summary>
    private static readonly Vector2[] Directions = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    [Authored] public SlideTransitionDirection Direction = SlideTransitionDirection.Right;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float Speed = 15;

    private Vector2 endPosition;

    /// <summary>
    /// Opposite to the opening motion: with Right and a menu 800 wide it is (-800, 0), from which
    /// the menu moves right to zero.
    /// </summary>
    private Vector2 HiddenPosition => -Directions[(int)Direction] * (RectTransform?.Size ?? Vector2.Zero);

    private Vector2 Position
    {
        // Without a rect this gives the end position, so the distance is 0 and the slide ends at
        // its first update.
        get => RectTransform?.AnchoredPosition ?? endPosition;
        set => RectTransform?.AnchoredPosition = value;
    }

    protected override void PrepareForTransition()
    {
        // The base stretches an opening menu first, so that the hidden position is worked out from
        // the stretched size.
        base.PrepareForTransition();
        endPosition = GetEndPosition();
        if (EventArgs.IsOpening)
        {
            Position = GetStartPosition();
        }
    }

    protected override void FinalizeTransition()
    {
        base.FinalizeTransition();
        Position = endPosition;
    }

    protected override void StartTransitionInternal()
    {
    }

    protected override void UpdateTransition()
    {
        Position = Vectors.Mix(Position, endPosition, Clock.RealDelta * Speed);
        if (IsSlideDone())
        {
            EndTransition();
        }
    }

    protected virtual Vector2 GetStartPosition() => EventArgs.IsOpening ? HiddenPosition : Position;

    protected virtual Vector2 GetEndPosition() => EventArgs.IsOpening ? Vector2.Zero : HiddenPosition;

    protected virtual bool IsSlideDone() => Vector2.Distance(Position, endPosition) <= CloseEnough;
}
