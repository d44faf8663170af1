using Tarnwick.Platform;

namespace BrontalEngine.Gui.Components;

/// <summary>How a slide panel eases in and out. The default curves start fast and settle gently.</summary>
public sealed class SlidePanelCurves
{
    /// <summary>How far the panel is shown, over the progress of a show.</summary>
    [Authored] public Curve MoveInCurve = new(new CurveKey(0, 0, OutTangent: 3), new CurveKey(1, 1));

    /// <summary>How far the panel is shown, over the progress of a hide.</summary>
    [Authored] public Curve MoveOutCurve = new(new CurveKey(0, 1, OutTangent: -3), new CurveKey(1, 0));
}
