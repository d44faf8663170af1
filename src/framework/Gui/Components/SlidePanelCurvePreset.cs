using Tarnwick.Platform;

namespace BrontalEngine.Gui.Components;

/// <summary>A pair of easing curves that several slide panels share.</summary>
public sealed class SlidePanelCurvePreset : Asset
{
    [Authored] public SlidePanelCurves Curves = new();
}
