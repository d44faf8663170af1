/*
 * Shows a message with the buttons an option selects, and turns a click into an event followed by
 * the closing of the box. MessageBox.Show copies the content, calls Show on the copy and returns
 * it, so callers subscribe on the returned copy. A click goes through FireButtonEvent, which runs
 * the handler before it closes the box.
 */
using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.MessageBoxes.Contents;

/// <summary>A text with OK, or Yes and No, or no button.</summary>
public sealed class DefaultMessageBoxContent : MessageBoxContent
{
    [Authored] public WorldText? TextMessage;
    [Authored] public Button ButtonOK = null!;
    [Authored] public Button ButtonYes = null!;
    [Authored] public Button ButtonNo = null!;

    /// <summary>Numbered apart from the framework's options.</summary>
    public enum MessageBoxOptions
    {
        OK,
        YesNo,
        None,
    }

    public event Action? OnOKClicked;

    public event Action? OnYesClicked;

    public event Action? OnNoClicked;

    public void Show(string? text, MessageBoxOptions options)
    {
        // A null text leaves the label as the template has it.
        if (text is not null && TextMessage.Exists())
        {
            TextMessage.Text = text;
        }

        Show(options);
    }

    public void Show(MessageBoxOptions options)
    {
        ButtonYes.SceneObject.Active = ButtonNo.SceneObject.Active = options == MessageBoxOptions.YesNo;
        ButtonOK.SceneObject.Active = options == MessageBoxOptions.OK;
    }

    public override void UnbindEvents() => OnOKClicked = OnYesClicked = OnNoClicked = null;

    protected override void OnWake()
    {
        // The event is read at the click, so handlers added after the wake run too.
        ButtonOK.OnClicked += _ => FireButtonEvent(OnOKClicked);
        ButtonYes.OnClicked += _ => FireButtonEvent(OnYesClicked);
        ButtonNo.OnClicked += _ => FireButtonEvent(OnNoClicked);
    }
}
