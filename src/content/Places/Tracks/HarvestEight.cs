using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Content.Matches;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>A figure of eight of red clay, cut through the fields at harvest time.</summary>
internal sealed class HarvestEight() : Circuit("EightTrack01-day", TrackLines.Eight01)
{
    /// <summary>Metres from the middle of the crossing at which the barriers leave the road: inside the loops, and outside.</summary>
    private const float InnerGap = 22, OuterGap = 12;

    public override Boundary Grounds => Boundary.Rectangle(316, 150, cornerRadius: 74);

    public override Spot Podium => new(new Vector3(84, 0, 4));

    public override IReadOnlyList<Boundary> Barriers =>
    [
        Trackside.Joined(EastLoop(Side.Left, OuterGap), WestLoop(Side.Right, OuterGap)),
        Trackside.Joined(EastLoop(Side.Right, InnerGap)),
        Trackside.Joined(WestLoop(Side.Left, InnerGap)),
    ];

    /// <summary>Where the road first crosses itself; it does so again half a lap later.</summary>
    private float Crossing => Vector3.Dot(-Line.At(0).Position, Line.At(0).Forward);

    private float Loop => Line.Length / 2;

    private Boundary EastLoop(Side side, float gap) => Line.Edge(side, Crossing + gap, Crossing + Loop - gap);

    private Boundary WestLoop(Side side, float gap) => Line.Edge(side, Crossing - Loop + gap, Crossing - gap);
}
