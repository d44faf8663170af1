using Tarnwick.Content.Matches;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>A sandy road round a boating lake.</summary>
internal sealed class Lakeside() : Circuit("Oval02-day", TrackLines.Oval02)
{
    public override Boundary Grounds => Line.Ring(Side.Left, back: 26, step: 10);

    public override Spot Podium => Line.Beside(Side.Right, -10, back: 22);
}
