namespace Tarnwick.Content.Places.Arenas;

/// <summary>A scrapyard's square.</summary>
internal sealed class SquareArena() : Arena("ArenaSquare1-day", Boundary.Rectangle(Width, Width, CornerRadius))
{
    public const float Width = 72;
    public const float CornerRadius = 12;
}
