using Tarnwick.Platform.Animation;

namespace Orbel.Timeline;

/// <summary>A marker for action lists, to which nothing in this game listens.</summary>
public class ActionListMarker : TimelineMarker;
