/*
 * Turns fractional rectangles into the whole pixels that viewports, scissors and copies take.
 */
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Desktop.Gpu;

/// <summary>Whole pixels of the window, from its bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public static PixelArea Window => new(0, 0, Display.Width, Display.Height);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelArea Of(Rect rect)
    {
        var min = Vector2.Round(rect.Min);
        // Rounding both edges, not the size, lets neighbours that share an edge meet: 0.4 to 2.6
        // becomes 0 to 3. An inverted rectangle gets size zero.
        var size = Vector2.Max(Vector2.Round(rect.Max) - min, Vector2.Zero);
        return new PixelArea((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }
}
