using System;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus;

/// <summary>The scroll view of the mission map, which tells when the player starts to drag it.</summary>
public sealed class MissionSelectScrollRect : UiScrollView
{
    public event Action? OnBeginMapDrag;

    public override void OnDragStart(PointerEvent pointer)
    {
        base.OnDragStart(pointer);
        OnBeginMapDrag?.Invoke();
    }
}
