using System;
using Tarnwick.Platform;
using GameMessageBox = Tarnwick.Gui.MessageBoxes.MessageBox;

namespace Tarnwick.Gui.Menus.MessageBoxes.Contents;

/// <summary>What the game's message box shows. It reports its closing once the box lets it go.</summary>
public class MessageBoxContent : Component
{
    /// <summary>Read by nothing; kept for contents that want the back button hidden.</summary>
    [Authored] public bool DisableBackButton;

    private bool isShuttingDown;

    public event Action? OnClosed;

    public GameMessageBox? MessageBox { get; set; }

    /// <summary>Runs the handler, then closes the box when this is still what it shows.</summary>
    public void FireButtonEvent(Action? handler)
    {
        handler?.Invoke();
        if (GameMessageBox.Instance is { } box && box.MessageBoxContent == this)
        {
            box.Close();
        }
    }

    public void FireClosedEvent()
    {
        var closed = OnClosed;
        OnClosed = null;
        closed?.Invoke();
    }

    public virtual void UnbindEvents()
    {
    }

    protected override void OnDisabled()
    {
        if (!isShuttingDown && !App.IsQuitRequested)
        {
            OnClosed?.Invoke();
        }
    }

    protected override void OnAppQuit() => isShuttingDown = true;
}
