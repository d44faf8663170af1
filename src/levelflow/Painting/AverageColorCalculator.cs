using System;
using Tarnwick.Platform;

namespace Orbel.Painting;

/// <summary>Reports the average colour of a painted face, at most ten times a second and only after it changed.</summary>
public class AverageColorCalculator : Component
{
    /// <summary>Seconds between reports.</summary>
    private const float Interval = 0.1f;

    [Authored] public PaintManager? paintManager;

    private bool _dirty = true;
    private float _due;
    private PaintManager? _heard;

    public event Action<Color>? OnGetAverageColor;

    protected override void OnFrame()
    {
        if (paintManager.OrNull() != _heard)
        {
            _heard?.Painted -= MarkDirty;
            _heard = paintManager.OrNull();
            _heard?.Painted += MarkDirty;
        }

        if (_dirty && _heard is not null && Clock.Time >= _due)
        {
            (_dirty, _due) = (false, Clock.Time + Interval);
            OnGetAverageColor?.Invoke(_heard.AverageColor());
        }
    }

    private void MarkDirty(PaintManager manager) => _dirty = true;
}
