namespace Tarnwick.Content.Places.Arenas;

/// <summary>The rodeo ring of a ranch.</summary>
internal sealed class RanchArena() : Arena("ArenaRound2-day", Boundary.Circle(41));
