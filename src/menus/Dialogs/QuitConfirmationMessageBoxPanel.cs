/*
 * Wires Quit to BrontalCore.Quit and Cancel to closing the panel, and limits the height of the
 * message box that holds it.
 */
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus.Dialogs;

/// <summary>Asks whether to leave the game.</summary>
public sealed class QuitConfirmationMessageBoxPanel : MessageBoxPanel
{
    [Authored] public HvButton QuitButton = null!;
    [Authored] public HvButton CancelButton = null!;

    /// <summary>Canvas units; the box keeps its own width.</summary>
    [Authored] public float MaxHeight = 800;

    protected override void OnWake()
    {
        base.OnWake();
        QuitButton.Clicked.Listen(BrontalCore.Quit);
        CancelButton.Clicked.Listen(Close);
    }

    /// <summary>
    /// X is written back unchanged: with the default height, a limit of 1200 by 1000 becomes 1200
    /// by 800.
    /// </summary>
    protected override void OnMessageBoxSet() => MessageBox.MaxSize = new Vector2(MessageBox.MaxSize.X, MaxHeight);
}
