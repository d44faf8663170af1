using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>
/// The layout of a body skin. It shows a standard car from above, from each side and from the end, in metres, and beside these the
/// lamps, grille, plate and signboard. <see cref="SkinMap"/> fits it to each real body.
/// </summary>
internal static class SkinAtlas
{
    public const int Size = 1024;
    public const float PixelsPerMetre = 176;
    public const float HalfLength = 2.3f;
    public const float HalfWidth = 1;

    /// <summary>The heights of the standard car's sill and roof, counted from the top of its doors.</summary>
    public const float Sill = -0.7f;

    /// <inheritdoc cref="Sill"/>
    public const float Roof = 0.45f;

    // The origin of each view, in pixels.
    public static readonly Vector2 Top = new(416, 182);
    public static readonly Vector2 Right = new(416, 452);
    public static readonly Vector2 Left = new(416, 670);
    public static readonly Vector2 End = new(416, 888);

    /// <summary>White, for shapes that bring their own colour.</summary>
    public static readonly Rect Plain = Pixels(928, 64, 0, 0);

    /// <summary>The livery's second colour.</summary>
    public static readonly Rect Accent = Pixels(928, 192, 0, 0);

    public static readonly Rect Grille = Pixels(840, 272, 176, 64);
    public static readonly Rect Headlamp = Pixels(840, 368, 176, 88);
    public static readonly Rect TailLamp = Pixels(840, 488, 176, 64);
    public static readonly Rect Plate = Pixels(840, 584, 176, 64);
    public static readonly Rect Sign = Pixels(624, 850, 384, 136);
    public static readonly Rect Lens = Pixels(880, 680, 96, 96);

    private static Rect Pixels(float x, float y, float width, float height) => new(x / Size, y / Size, width / Size, height / Size);
}
