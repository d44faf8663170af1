/*
 * Picks, each time it is enabled, one of four ways to show the display object, from the object's
 * type and the two flags.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Shows a display object, alone or beside its siblings, whenever its own object is enabled.</summary>
public class ActivateDisplayObject : Component
{
    [Authored] public DisplayObject? displayObject;
    [Authored] public bool solo = true;
    [Authored] public bool animate = true;

    protected override void OnEnabled()
    {
        // The order matters: the last two patterns match any object, so animated views must be
        // tried first. With animate off, such a view falls through to the plain cases; null
        // matches none, and nothing happens.
        switch (displayObject.OrNull())
        {
            case AnimatedDisplayObject view when animate && solo:
                view.SoloAnimated();
                break;
            case AnimatedDisplayObject view when animate:
                view.SetActiveAnimated(true);
                break;
            case { } plain when solo:
                plain.Solo();
                break;
            case { } plain:
                plain.SetActive(true);
                break;
        }
    }
}
