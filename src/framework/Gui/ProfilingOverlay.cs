/*
 * Polls the frame rate each frame and rewrites the label only when the whole number changes.
 */
using BrontalEngine.Core.Managers;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>Shows the frame rate in development builds.</summary>
public sealed class ProfilingOverlay : Component
{
    [Authored] public UiText FpsText = null!;
    [Authored] public string FpsTextFormat = "FPS: {0}";

    private int prevFps;

    protected override void OnFirstFrame() => Require<UiRect>().FullStretch();

    protected override void OnFrame()
    {
        // The cast drops the fraction, so 59.9 shows as 59. As prevFps starts at 0, the authored
        // text stays until the rate reaches 1.
        var fps = (int)GraphicsManager.Instance.Fps;
        if (fps != prevFps)
        {
            prevFps = fps;
            FpsText.Text = string.Format(FpsTextFormat, fps);
        }
    }
}
