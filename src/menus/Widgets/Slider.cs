using System;
using System.Globalization;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Components;

/// <summary>
/// A horizontal slider among the legacy widgets: a pointer dragged along the slider's sprite, over a range of values that may be
/// rounded to whole ones, with an optional text that shows the value.
/// </summary>
public sealed class Slider : GuiComponent
{
    [Authored] public SpriteVisual? Pointer;
    [Authored] public float MinValue = 1;
    [Authored] public float MaxValue = 10;
    [Authored] public bool RoundValue = true;
    [Authored] public WorldText? ValueText;
    [Authored] public string ValueTextFormat = "{0:0.00}";

    /// <summary>Pixels; measured on wake and again as each drag begins, since the window may have changed in between.</summary>
    public Vector2 sizeOnScreen;

    private float normalizedValue;
    private float writtenValue = float.NaN;

    public event Action<float>? OnValueChanged;

    public event Action<float>? OnNormalizedValueChanged;

    /// <summary>0 to 1 along the slider.</summary>
    public float NormalizedValue
    {
        get => normalizedValue;
        set => SetNormalizedValue(value);
    }

    public float Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public float GetValue() => ValueAt(Maths.Clamp01(normalizedValue));

    public void SetValue(float value) =>
        SetNormalizedValue(MinValue == MaxValue ? 0 : Maths.Clamp01((value - MinValue) / (MaxValue - MinValue)));

    /// <summary>Raises both events on every call, also when nothing changed.</summary>
    public void SetNormalizedValue(float value)
    {
        var normalized = Maths.Clamp01(value);
        if (RoundValue)
        {
            var rounded = MathF.Round(ValueAt(normalized), MidpointRounding.ToEven);
            normalized = MinValue == MaxValue ? 0 : Maths.Clamp01((rounded - MinValue) / (MaxValue - MinValue));
        }

        normalizedValue = normalized;
        UpdatePointer();
        var shown = ValueAt(normalized);
        if (ValueText is not null && shown != writtenValue)
        {
            // A held drag sets the value every frame; the text is written only when it changes.
            ValueText.Text = string.Format(CultureInfo.InvariantCulture, ValueTextFormat, shown);
            writtenValue = shown;
        }

        OnNormalizedValueChanged?.Invoke(normalized);
        OnValueChanged?.Invoke(shown);
    }

    public void UpdatePointer()
    {
        if (Pointer is null)
        {
            return;
        }

        var box = Bounds;
        Pointer.Transform.Position = new(
            box.Min.X + ((box.Max.X - box.Min.X) * Maths.Clamp01(normalizedValue)), box.Center.Y, box.Min.Z);
    }

    /// <summary>The slider's own object only: the pointer must not widen the bounds it moves along.</summary>
    public override void UpdateBoundsAutomatic() => Bounds = GetBounds(SceneObject);

    public override void PressDown(Vector3 position)
    {
        UpdateBounds();
        sizeOnScreen = GetSizeOnScreen();
        base.PressDown(position);
    }

    public override void UpdatePressedDown(Vector3 position)
    {
        base.UpdatePressedDown(position);
        if (sizeOnScreen.X > 0)
        {
            SetNormalizedValue(GetRelativeInputPosition(position).X / sizeOnScreen.X);
        }
    }

    protected override void AwakeComponent()
    {
        sizeOnScreen = GetSizeOnScreen();
        UpdatePointer();
    }

    private float ValueAt(float normalized) => MinValue + ((MaxValue - MinValue) * normalized);
}
