using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

/// <summary>Tells an animated display object to show or hide.</summary>
public class ShowHideAnimatedObjectMarker : TimelineMarker
{
    [Authored] public bool show;

    public override string Id => "ShowHideAnimatedObject";
}
