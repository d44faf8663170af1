using System;

namespace Tarnwick.Platform.Ui;

/// <summary>A value between two limits, set by pressing or dragging along a horizontal track.</summary>
public class UiSlider : UiControl, IDragReceiver
{
    /// <summary>Filled up to the value.</summary>
    [Authored] public UiImage? FillImage;

    /// <summary>Travels the width of its parent, which is the track. Without a handle the track is the slider's own rectangle.</summary>
    [Authored] public UiRect? Handle;

    [Authored] public float Min;

    [Authored] public float Max = 1;

    [Authored] public bool WholeNumbers;

    [Authored] public AuthoredEvent<float> Changed = new();

    [Authored] private float current;

    public float Value
    {
        get => Limited(current);
        set
        {
            var before = Value;
            SetSilently(value);
            if (current != before)
            {
                Changed.Fire(current);
            }
        }
    }

    /// <summary>The value as 0..1 between the limits.</summary>
    public float Fraction
    {
        get => Maths.Fraction(Min, Max, Value);
        set => Value = Maths.Mix(Min, Max, value);
    }

    public void SetSilently(float value)
    {
        current = Limited(value);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    // Taking drags keeps them from a scroll view around the slider.
    public virtual void OnDragStart(PointerEvent pointer) => Follow(pointer);

    public virtual void OnDragMove(PointerEvent pointer) => Follow(pointer);

    public virtual void OnDragEnd(PointerEvent pointer)
    {
    }

    protected internal override void OnLateFrame() => ShowValue();

    private float Limited(float value) => Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    private void Follow(PointerEvent pointer)
    {
        var track = Handle.OrNull()?.Parent ?? UiRect;
        if (IsUsable && track.ScreenToLocal(pointer.Position).X is var x && float.IsFinite(x))
        {
            Fraction = Maths.Fraction(track.Rect.X, track.Rect.Max.X, x);
        }
    }

    private void ShowValue()
    {
        FillImage.OrNull()?.Fill = Fraction;
        if (Handle.Exists())
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = Fraction };
            Handle.AnchorMax = Handle.AnchorMax with { X = Fraction };
        }
    }
}
