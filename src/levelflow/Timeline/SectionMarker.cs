using Tarnwick.Platform.Animation;

namespace Orbel.Timeline;

/// <summary>Ends the play of a section, and is the place to which the player rewinds.</summary>
public class SectionMarker : TimelineMarker;
