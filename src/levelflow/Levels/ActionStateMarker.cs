using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Levels;

/// <summary>Sets the state of the level action that hears it.</summary>
public class ActionStateMarker : TimelineMarker
{
    [Authored] public int intState;
    [Authored] public string stringState = "";
}
