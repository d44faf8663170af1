using System;
using SkiaSharp;

namespace Tarnwick.Platform.Text;

/// <summary>The two weights of the typeface.</summary>
public enum FontWeight
{
    Bold,
    Medium,
}

/// <summary>The game's typeface, Inter. Each weight is loaded on first use and shared by the process: never dispose it.</summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("Inter-Bold.ttf"));
    private static readonly Lazy<SKTypeface> MediumFace = new(() => Load("Inter-Medium.ttf"));

    public static SKTypeface Bold => BoldFace.Value;

    public static SKTypeface Medium => MediumFace.Value;

    public static SKTypeface Of(FontWeight weight) => weight == FontWeight.Bold ? Bold : Medium;

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
