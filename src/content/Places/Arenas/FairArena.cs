namespace Tarnwick.Content.Places.Arenas;

/// <summary>The ring at the county fair.</summary>
internal sealed class FairArena() : Arena("ArenaRound1-day", Boundary.Circle(38));
