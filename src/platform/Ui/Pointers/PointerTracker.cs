/*
 * Turns one pointer's positions and presses into press, click, hover, drag and wheel calls on
 * receivers. Move must come first in a frame, since it refreshes the position and the hit that
 * TurnWheel, Press and Release work from. Press picks its targets once from that hit, and they
 * stay until Release or until a drag takes over. Calls to receivers go through Send, which logs an
 * exception and carries on, so the tracker's own state still advances.
 */
using System;
using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>One mouse or finger: what it is over, what it pressed and what it drags.</summary>
internal sealed class PointerTracker(int id)
{
    private PointerEvent pointer = new(Vector2.Zero) { PointerId = id };
    private Transform? hit;
    private Transform? hovered;
    private Transform? pressed;
    private Transform? clickable;
    private Transform? draggable;
    private bool isDragging;

    public void Move(Vector2 position, float dragThreshold)
    {
        // Delta still reads the old Position here: going from (10, 10) to (13, 14) gives (3, 4).
        pointer = pointer with { Position = position, Delta = position - pointer.Position };
        hit = Canvases.HitAt(position)?.Transform;
        Hover(Nearest<IHoverReceiver>(hit));
        if (draggable is null || pointer.Delta == Vector2.Zero)
        {
            return;
        }

        // Measured from the press, not from the last frame: with a threshold of 25, a move of (15,
        // 20) is just enough. The same call then sends OnDragMove right after OnDragStart.
        if (!isDragging && Vector2.Distance(position, pointer.PressPosition) >= dragThreshold)
        {
            StartDrag();
        }

        if (isDragging)
        {
            Send<IDragReceiver, PointerEvent>(draggable, pointer, static (receiver, e) => receiver.OnDragMove(e));
        }
    }

    public void TurnWheel(float notches)
    {
        if (notches != 0)
        {
            Send<IWheelReceiver, float>(Nearest<IWheelReceiver>(hit), notches, static (receiver, n) => receiver.OnWheel(n));
        }
    }

    public void Press()
    {
        Release(mayClick: false);
        pointer = pointer with { PressPosition = pointer.Position };
        (pressed, clickable, draggable) = (Nearest<IPressReceiver>(hit), Nearest<IClickReceiver>(hit), Nearest<IDragReceiver>(hit));
        UiTextInput.NotePress(pressed);
        Send<IPressReceiver, PointerEvent>(pressed, pointer, static (receiver, e) => receiver.OnPointerDown(e));
    }

    public void Release(bool mayClick)
    {
        // Decided before LetGo clears clickable. With nothing pressed or dragged the targets below
        // are null, so repeated calls in idle frames send nothing.
        var clicked = mayClick && clickable == Nearest<IClickReceiver>(hit) ? clickable : null;
        LetGo();
        Send<IClickReceiver, PointerEvent>(clicked, pointer, static (receiver, e) => receiver.OnPointerClick(e));
        Send<IDragReceiver, PointerEvent>(
            isDragging ? draggable : null, pointer, static (receiver, e) => receiver.OnDragEnd(e), isOwed: true);
        (draggable, isDragging) = (null, false);
    }

    public void Cancel()
    {
        Release(mayClick: false);
        Hover(null);
    }

    /// <param name="isOwed">
    /// The event ends something that the receiver began, so it is delivered even to one that was switched off since.
    /// </param>
    internal static void Send<TReceiver, TValue>(Transform? target, TValue value, Action<TReceiver, TValue> deliver, bool isOwed = false)
    {
        if (!target.Exists())
        {
            return;
        }

        using var components = Scratch<Component>.Rent();
        // Copied because a receiver may add or remove components while the loop runs.
        components.Items.AddRange(target.Host.ComponentList);
        foreach (var component in components.Items)
        {
            try
            {
                if (component is TReceiver receiver && (isOwed ? component.Exists() : component.IsRunning))
                {
                    deliver(receiver, value);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static Transform? Nearest<TReceiver>(Transform? from)
    {
        for (var at = from.OrNull(); at is not null; at = at.Parent)
        {
            foreach (var component in at.Host.ComponentList)
            {
                if (component is TReceiver && component.IsRunning)
                {
                    return at;
                }
            }
        }

        return null;
    }

    private void StartDrag()
    {
        isDragging = true;

        // A button in a list gives the press up to the list.
        if (pressed != draggable && pressed?.IsWithin(draggable!) == true)
        {
            // The pressed object gets its up now, whereas one that is itself the drag target keeps
            // the press until Release.
            LetGo();
        }

        // LetGo may not have run above, and a press that became a drag must not end in a click.
        clickable = null;
        Send<IDragReceiver, PointerEvent>(draggable, pointer, static (receiver, e) => receiver.OnDragStart(e));
    }

    private void LetGo()
    {
        Send<IPressReceiver, PointerEvent>(pressed, pointer, static (receiver, e) => receiver.OnPointerUp(e), isOwed: true);
        (pressed, clickable) = (null, null);
    }

    private void Hover(Transform? target)
    {
        if (target != hovered)
        {
            // The old target hears the leave before the new one hears the enter; an unchanged
            // target hears neither.
            Send<IHoverReceiver, bool>(hovered, false, static (receiver, isOver) => receiver.OnHover(isOver), isOwed: true);
            hovered = target;
            Send<IHoverReceiver, bool>(hovered, true, static (receiver, isOver) => receiver.OnHover(isOver));
        }
    }
}
