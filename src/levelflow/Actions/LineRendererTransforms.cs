using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel;

/// <summary>Draws the line on its object through a list of objects, every frame: a hose, a cable, a tow rope.</summary>
public class LineRendererTransforms : Component
{
    [Authored] public List<Transform> transforms = [];

    private LineVisual? _lineRenderer;

    protected override void OnFirstFrame()
    {
        _lineRenderer = Get<LineVisual>();
        _lineRenderer?.PointCount = transforms.Count;
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; _lineRenderer is not null && i < transforms.Count; i++)
        {
            _lineRenderer.Points[i] = transforms[i].Position;
        }
    }
}
