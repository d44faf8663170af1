using System;
using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>Scales the canvas on its object with the window.</summary>
public sealed class UiScaler : Component
{
    [Authored] public Vector2 Reference = new(1920, 1080);

    /// <summary>0 keeps the reference width and 1 the reference height. Null keeps all of the reference in view, at any aspect.</summary>
    [Authored] public float? HeightWeight;

    /// <summary>Pixels to a canvas unit.</summary>
    public float FactorFor(Vector2 pixels)
    {
        var ratio = pixels / Reference;
        return HeightWeight is { } weight ? MathF.Pow(ratio.X, 1 - weight) * MathF.Pow(ratio.Y, weight) : MathF.Min(ratio.X, ratio.Y);
    }
}
