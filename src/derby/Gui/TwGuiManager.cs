using BrontalEngine.Gui;
using Tarnwick.Platform;

namespace Tarnwick.Gui;

/// <summary>The game's GUI manager.</summary>
public sealed class TwGuiManager : GuiManager
{
    /// <summary>Touches the camera of the legacy widgets only when its state differs.</summary>
    public void SetCameraEnabled(bool enabled)
    {
        if (GuiCamera.Exists() && GuiCamera.Enabled != enabled)
        {
            GuiCamera.Enabled = enabled;
        }
    }
}
