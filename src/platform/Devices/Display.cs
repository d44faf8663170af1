using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Devices;

public enum DisplayOrientation
{
    Landscape,
    LandscapeFlipped,
    Portrait,
    PortraitFlipped,
}

/// <summary>The window that the game is shown in. Sizes are pixels.</summary>
public static class Display
{
    public const int UnlimitedFrameRate = -1;

    private static Rect? safeArea;
    private static int qualityLevel = 2;

    static Display() => Statics.Track(typeof(Display));

    /// <summary>Raised between frames, with the new size in place.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The whole window, unless it was set since the last resize.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, Width, Height);
        set => safeArea = value;
    }

    public static DisplayOrientation Orientation { get; set; }

    /// <summary>Frames a second that the game asks the host for.</summary>
    public static int TargetFrameRate { get; set; } = UnlimitedFrameRate;

    public static IReadOnlyList<string> QualityNames { get; } = ["Low", "Medium", "High"];

    /// <summary>An index into <see cref="QualityNames"/>; the highest at first.</summary>
    public static int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Maths.Clamp(value, 0, QualityNames.Count - 1);
    }

    /// <summary>For the host. An empty size, as of a minimised window, is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height, safeArea) = (width, height, null);
            Resized.RaiseGuarded();
        }
    }
}
