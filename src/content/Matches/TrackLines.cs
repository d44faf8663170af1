namespace Tarnwick.Content.Matches;

/// <summary>The three race tracks, at ground level round the origin. The grid takes the 35 metres before each finish line.</summary>
public static class TrackLines
{
    /// <summary>Two straights and two half circles, driven anticlockwise.</summary>
    public static TrackLine Oval01 { get; } = new(
        width: 18, finish: 55, new(110, -45, 45), new(110, 45, 45), new(-110, 45, 45), new(-110, -45, 45));

    /// <summary>A triangle with three different bends, driven clockwise.</summary>
    public static TrackLine Oval02 { get; } = new(width: 17, finish: 60, new(-170, -70, 42), new(25, 105, 60), new(150, -70, 45));

    /// <summary>A figure of eight that crosses itself at the origin, on the level.</summary>
    public static TrackLine Eight01 { get; } = new(
        width: 17, finish: 38, new(125, 70, 41), new(125, -70, 41), new(-125, 70, 41), new(-125, -70, 41));
}
