using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Characters;

/// <summary>Lets the Escape key work the button on its object.</summary>
public sealed class ClickOnEscape : Component
{
    protected override void OnFrame()
    {
        if (Inputs.Keys.WentDown(Key.Escape))
        {
            // Whatever else reads the key, such as the garage's way back to the title screen, leaves this press alone.
            BackKey.SpendPress();
            Require<UiButton>().Click();
        }
    }
}
