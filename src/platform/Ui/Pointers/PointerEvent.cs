using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>What the mouse or a finger did, in window pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position)
{
    public const int MouseId = -1;

    /// <summary>A finger's id, or <see cref="MouseId"/>.</summary>
    public int PointerId { get; init; } = MouseId;

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; } = Position;
}
