using Tarnwick.Content.Matches;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>The county's paved oval, with grandstands and pits.</summary>
internal sealed class Speedway() : Circuit("Oval01-day", TrackLines.Oval01)
{
    public override Boundary Grounds => Line.Ring(Side.Right, back: 26, step: 10);
}
