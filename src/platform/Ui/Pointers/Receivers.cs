namespace Tarnwick.Platform.Ui;

// An event goes to the nearest object, from the graphic that was hit upward, with an enabled receiver of its kind.

/// <summary>Takes presses. Whoever took the down gets the up, in a later frame, wherever the pointer is by then.</summary>
public interface IPressReceiver
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Takes a press that is released over the same object without having dragged another.</summary>
public interface IClickReceiver
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears when the mouse, or a finger that is down, comes over it or leaves.</summary>
public interface IHoverReceiver
{
    void OnHover(bool isOver);
}

/// <summary>Takes a press once it has moved further than the drag threshold.</summary>
public interface IDragReceiver
{
    void OnDragStart(PointerEvent pointer);

    void OnDragMove(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Takes turns of the mouse wheel; positive is away from the player.</summary>
public interface IWheelReceiver
{
    void OnWheel(float notches);
}
