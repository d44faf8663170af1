using Tarnwick.Platform.Animation;

namespace Orbel.Timeline;

/// <summary>Ends a play to the end before the timeline itself ends.</summary>
public class EndMarker : TimelineMarker;
