using System.Numerics;

namespace Tarnwick.Platform.Text;

/// <summary>One of the nine places in a box.</summary>
public enum Alignment
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Alignments as numbers.</summary>
public static class Alignments
{
    /// <summary>From (0, 0) bottom left to (1, 1) top right.</summary>
    public static Vector2 ToFraction(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
