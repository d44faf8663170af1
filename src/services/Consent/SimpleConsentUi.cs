/*
 * Connects the dialog's buttons to two events when its first frame comes; accepting runs the
 * OnAccept listeners first and then switches the dialog's object off, while viewing the policy
 * leaves it open.
 */
using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Zarn.Core;

/// <summary>The one-button consent dialog.</summary>
public class SimpleConsentUi : Component
{
    [Authored] public UiButton? buttonAccept;
    [Authored] public UiButton? buttonPolicy;
    [Authored] public UiText? textMain;

    public event Action? OnAccept;

    public event Action? OnViewPolicy;

    protected override void OnFirstFrame()
    {
        buttonAccept?.Clicked.Listen(Accept);
        buttonPolicy?.Clicked.Listen(() => OnViewPolicy?.Invoke());
    }

    private void Accept()
    {
        OnAccept?.Invoke();
        SceneObject.Active = false;
    }
}
