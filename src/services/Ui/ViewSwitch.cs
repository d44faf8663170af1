/*
 * Tries AnimatedDisplayObject first, then AnimatedObject, and sets the active flag directly only
 * when the object carries neither, so callers need not know which one it has.
 */
using Tarnwick.Platform;

namespace Zarn.UI;

/// <summary>Shows and hides objects with whatever animation they carry.</summary>
internal static class ViewSwitch
{
    public static void SetShown(this SceneObject view, bool shown)
    {
        if (view.Get<AnimatedDisplayObject>() is { } display)
        {
            display.SetActiveAnimated(shown);
        }
        else if (view.Get<AnimatedObject>() is { } animated)
        {
            animated.SetActiveAnimated(shown);
        }
        else
        {
            view.Active = shown;
        }
    }
}
