using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Input.Touch;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Components.TouchInputModeSelectors;

/// <summary>One button of the touch-input-mode selector, marked while its mode is the player's.</summary>
public sealed class TouchInputModeOption : Component
{
    /// <summary>Shown while this option's mode is the current one.</summary>
    [Authored] public UiImage EnabledImage = null!;

    [Authored] public HvButton Button = null!;
    [Authored] public TouchInputMode InputMode;

    public event Action<TouchInputModeOption>? OnClicked;

    public void UpdateUi(TouchInputMode mode) => EnabledImage.SceneObject.Active = mode == InputMode;

    protected override void OnWake() => Button.Clicked.Listen(() => OnClicked?.Invoke(this));
}
