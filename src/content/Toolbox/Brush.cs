using System;
using System.Numerics;
using SkiaSharp;
using Tarnwick.Platform;

namespace Tarnwick.Content.Toolbox;

/// <summary>What a <see cref="Painter"/> draws with: a colour (which converts to a brush) or a gradient, filling or outlining.</summary>
public sealed record Brush
{
    private Color Color { get; init; } = Color.White;

    private Func<SKShader>? Gradient { get; init; }

    private float StrokeWidth { get; init; }

    private float Blur { get; init; }

    private SKBlendMode Blend { get; init; } = SKBlendMode.SrcOver;

    /// <summary>Makes what it touches transparent.</summary>
    public static Brush Eraser { get; } = new() { Blend = SKBlendMode.DstOut };

    public static implicit operator Brush(Color color) => Solid(color);

    public static Brush Solid(Color color) => new() { Color = color };

    /// <summary>Colours spread evenly from one point to the other.</summary>
    public static Brush Linear(Vector2 from, Vector2 to, params Color[] colors) => new()
    {
        Gradient = () => SKShader.CreateLinearGradient(new(from.X, from.Y), new(to.X, to.Y), Convert(colors), SKShaderTileMode.Clamp),
    };

    /// <summary>Colours spread evenly from the centre to the rim.</summary>
    public static Brush Radial(Vector2 center, float radius, params Color[] colors) => new()
    {
        Gradient = () => SKShader.CreateRadialGradient(new(center.X, center.Y), radius, Convert(colors), SKShaderTileMode.Clamp),
    };

    /// <summary>Draws a shape's outline, with round ends and corners, instead of filling it.</summary>
    public static Brush Stroke(Color color, float width) => Solid(color).Stroked(width);

    /// <inheritdoc cref="Stroke"/>
    public Brush Stroked(float width) => this with { StrokeWidth = width };

    /// <summary>With soft edges, for shadows, glows and spray paint.</summary>
    public Brush Blurred(float radius) => this with { Blur = radius };

    /// <summary>Takes away as much as it would have covered.</summary>
    public Brush Erasing() => this with { Blend = SKBlendMode.DstOut };

    internal SKPaint ToPaint()
    {
        using var shader = Gradient?.Invoke();
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = Convert(Color),
            Shader = shader,
            MaskFilter = blur,
            BlendMode = Blend,
            IsStroke = StrokeWidth > 0,
            StrokeWidth = StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    private static SKColor Convert(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static SKColor[] Convert(Color[] colors) => Array.ConvertAll(colors, Convert);
}
