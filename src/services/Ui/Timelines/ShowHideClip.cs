using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Has nothing to do: a show-hide clip matters only by covering a time.</summary>
public sealed record ShowHideBehaviour;

/// <summary>A span during which the track's object is shown.</summary>
public class ShowHideClip : TimelineClip
{
    [Authored] public ShowHideBehaviour showHide = new();

    public override object CreatePlayable(TimelineDirector director) => showHide with { };
}
