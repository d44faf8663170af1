using Skarvel.Database.Missions;

namespace Tarnwick.Content.Matches;

/// <summary>
/// The three race tracks, at ground level round the origin. The grid lies behind each finish line, its places well spaced, so that the
/// field strings out before the first bend instead of meeting in it nose to tail, and the back of it reaches round the bend before the
/// straight: on the lido in single file, on the speedway and the eight by turns either side of the middle, so that a car that
/// catches the one in front in the first seconds does not meet it square from behind.
/// </summary>
public static class TrackLines
{
    /// <summary>
    /// Two straights and two bends, driven anticlockwise. The far bend is the wider: the back straight opens out toward it, and its two
    /// corners share one radius with no straight between them, so that it is one even curve that the field can take side by side.
    /// </summary>
    /// <remarks>
    /// Its bends are wide enough to take on the middle of the road, where the field has room on both sides; the bots' line stands a
    /// little outside the middle, for a bot cuts inside its line.
    /// </remarks>
    public static TrackLine Oval01 { get; } = new(
        width: 18, finish: 68.7f, new(110, -45, 47.7f), new(110, 45, 47.7f), new(-135, 75, 56.3f), new(-135, -45, 56.3f))
    {
        GridSpacing = 22,
        GridStagger = 2.5f,
        RaceLineShare = 0,
        BendLean = 2,
    };

    /// <summary>A triangle with three different bends, driven clockwise.</summary>
    public static TrackLine Oval02 { get; } = new(width: 17, finish: 60, new(-170, -70, 42), new(25, 105, 60), new(150, -70, 45))
    {
        GridSpacing = 18,
        RaceLineShare = 0.3f,
    };

    /// <summary>
    /// A figure of eight that crosses itself at the origin, on the level. Its loops are tight: the bots' line stands well outside its
    /// course through them, or the bots would ride the inner straw round both.
    /// </summary>
    public static TrackLine Eight01 { get; } = new(
        width: 17, finish: 38, new(125, 70, 41), new(125, -70, 41), new(-125, 70, 41), new(-125, -70, 41))
    {
        GridSpacing = 16,
        GridStagger = 5,
        BendLean = 3,
    };

    /// <summary>The track of a race scene, or none for a scene that is not a race track.</summary>
    public static TrackLine? Of(LevelType level) => level switch
    {
        LevelType.Oval01_day => Oval01,
        LevelType.Oval02_day => Oval02,
        LevelType.EightTrack01_day => Eight01,
        _ => null,
    };
}
