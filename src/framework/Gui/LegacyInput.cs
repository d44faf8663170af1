using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Gui;

/// <summary>
/// Hands the mouse and the first few fingers to the legacy widgets that they press. A release goes to whoever took the press.
/// </summary>
internal sealed class LegacyInput(Action onClickedNothing)
{
    private const int MaxTouches = 4;

    private readonly Dictionary<int, GuiComponent> downComponents = [];
    private GuiComponent? clickedComponent;
    private GuiComponent? hoveredComponent;

    public Vector3 LastHitPoint { get; private set; }

    private static int TouchCount => Math.Min(Inputs.Fingers.Count, MaxTouches);

    private static Vector3 MousePosition => new(Inputs.PointerPosition, 0);

    public void Reset()
    {
        clickedComponent = null;
        downComponents.Clear();
        SetHovered(null);
    }

    /// <summary>The pass for a press or a release that no canvas control took.</summary>
    public void Process(SceneCamera camera)
    {
        ProcessMouse(camera);
        for (var i = 0; i < TouchCount; i++)
        {
            ProcessFinger(camera, Inputs.Fingers[i]);
        }
    }

    /// <summary>Lets the held widgets follow their pointers between press and release.</summary>
    public void UpdateHeld()
    {
        UpdateClicked();
        for (var i = 0; i < TouchCount; i++)
        {
            UpdateTouched(Inputs.Fingers[i]);
        }
    }

    /// <param name="camera">Null while the mouse is over the canvas's controls.</param>
    public void UpdateHover(SceneCamera? camera) => SetHovered(camera is null ? null : Pick(camera, Inputs.PointerPosition));

    private void SetHovered(GuiComponent? widget)
    {
        if (widget != hoveredComponent)
        {
            hoveredComponent.OrNull()?.Hover(false);
            hoveredComponent = widget;
            widget?.Hover(true);
        }
    }

    private void ProcessMouse(SceneCamera camera)
    {
        if (Inputs.Buttons.IsHeld(PointerButton.Left))
        {
            clickedComponent = clickedComponent.OrNull() ?? Pick(camera, Inputs.PointerPosition);
            if (clickedComponent is { IsDown: false })
            {
                clickedComponent.PressDown(MousePosition);
            }
        }

        UpdateClicked();
        if (Inputs.Buttons.WentUp(PointerButton.Left))
        {
            var released = clickedComponent;
            clickedComponent = null;
            Release(released, MousePosition);
        }
    }

    private void ProcessFinger(SceneCamera camera, Finger finger)
    {
        var position = new Vector3(finger.Position, 0);
        if (finger.Phase == FingerPhase.Began && !downComponents.ContainsKey(finger.Id) && Pick(camera, finger.Position) is { } touched)
        {
            downComponents[finger.Id] = touched;
            touched.PressDown(position);
        }

        UpdateTouched(finger);
        if (finger.IsLifted)
        {
            downComponents.Remove(finger.Id, out var released);
            Release(released, position);
        }
    }

    private void UpdateClicked()
    {
        if (clickedComponent.OrNull() is { IsDown: true } held)
        {
            held.UpdatePressedDown(MousePosition);
        }
    }

    private void UpdateTouched(Finger finger) =>
        downComponents.GetValueOrDefault(finger.Id).OrNull()?.UpdatePressedDown(new Vector3(finger.Position, 0));

    private void Release(GuiComponent? widget, Vector3 position)
    {
        if (widget.Exists())
        {
            widget.PressUp(position);
        }
        else
        {
            onClickedNothing();
        }
    }

    private GuiComponent? Pick(SceneCamera camera, Vector2 screenPoint)
    {
        if (!Casts.Ray(camera.RayThrough(screenPoint), out var hit))
        {
            return null;
        }

        LastHitPoint = hit.Point;
        return hit.Collider.Get<GuiComponent>();
    }
}
