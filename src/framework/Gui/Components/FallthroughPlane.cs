using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Components;

/// <summary>Lies behind everything on the canvas and reports the presses that no control took, for the legacy widgets.</summary>
public class FallthroughPlane : Component, IPressReceiver, IHoverReceiver
{
    public event Action<PointerEvent>? OnPressUp;

    public event Action<PointerEvent>? OnPressDown;

    /// <summary>The pointer is over no canvas control.</summary>
    public bool IsHovered { get; private set; }

    public void OnHover(bool isOver) => IsHovered = isOver;

    public virtual void OnPointerDown(PointerEvent pointer) => OnPressDown?.Invoke(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => OnPressUp?.Invoke(pointer);
}
