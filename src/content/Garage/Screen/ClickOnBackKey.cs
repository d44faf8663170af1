using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.Garage;

/// <summary>
/// Works the button on its object when Escape is pressed and let go with nothing open over the screen: the garage's way back to the
/// title screen. It acts on the release, as menus read the key, so that whatever opens next does not take the same press.
/// </summary>
public sealed class ClickOnBackKey : Component
{
    /// <summary>Escape went down with nothing open over the screen.</summary>
    private bool escapeOverScreen;

    protected override void OnFrame()
    {
        if (Inputs.Keys.WentDown(Key.Escape))
        {
            escapeOverScreen = IsScreenOnTop();
        }

        if (BackKey.WasReleased && escapeOverScreen && IsScreenOnTop())
        {
            escapeOverScreen = false;
            Require<UiButton>().Click();
        }
    }

    /// <summary>The garage has no menu stack of its own; its dialogs are views.</summary>
    private static bool IsScreenOnTop() => CloseView.GetTopLevelView() is null && MenuManager.Instance is null or { ActiveMenu: null };
}
