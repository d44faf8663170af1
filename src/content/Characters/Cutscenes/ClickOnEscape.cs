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
            Require<UiButton>().Click();
        }
    }
}
