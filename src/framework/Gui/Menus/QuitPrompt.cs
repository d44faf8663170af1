using BrontalEngine.Core;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Zarn.UI;

namespace BrontalEngine.Gui.Menus;

/// <summary>
/// On a screen from which the game can be left: asks in the message box whether to quit, when <see cref="Ask"/> is called or
/// Escape is pressed with nothing open over the screen, and quits on Yes.
/// </summary>
public class QuitPrompt : Component
{
    [Authored] public string Question = "Quit?";

    /// <summary>Escape went down with nothing open, so its release asks.</summary>
    private bool escapeOverScreen;

    public void Ask()
    {
        if (MessageBox.Show("Quit", Question, MessageBoxOptions.YesNo) is { } box)
        {
            box.OnYesClicked += BrontalCore.Quit;
        }
    }

    protected override void OnFrame()
    {
        if (Inputs.Keys.WentDown(Key.Escape))
        {
            escapeOverScreen = IsScreenOnTop();
        }

        // On the release, as menus read the key, so that the box it opens is not closed by the same release.
        if (BackKey.WasReleased && escapeOverScreen && IsScreenOnTop())
        {
            escapeOverScreen = false;
            Ask();
        }
    }

    private static bool IsScreenOnTop() => CloseView.GetTopLevelView() is null && MenuManager.Instance is { ActiveMenu: null };
}
