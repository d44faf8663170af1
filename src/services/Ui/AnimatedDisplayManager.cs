/*
 * Hides the siblings of a view and then shows the view, in a routine that runs on this component,
 * so it goes on after the views themselves are deactivated. Animated siblings leave through their
 * own hide and plain ones at once. For Sync the view begins only after the siblings that were sent
 * away are gone.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Runs solo transitions, which must outlive the views that they hide.</summary>
public class AnimatedDisplayManager : Component
{
    public void SoloAnimated(AnimatedDisplayObject display, AnimatedDisplayObject.SoloTransition transition, Action<bool>? done) =>
        Run(Solo(display, transition, done));

    private static IEnumerator<Wait> Solo(
        AnimatedDisplayObject display, AnimatedDisplayObject.SoloTransition transition, Action<bool>? done)
    {
        var leaving = StartHiding(display.GetOthersAtSameLevel());
        while (transition == AnimatedDisplayObject.SoloTransition.Sync && leaving.Count > 0)
        {
            yield return Wait.EndOfFrame;
            // A sibling without a handler is already inactive by now, so it costs one frame at the
            // most.
            leaving.RemoveAll(static view => !view.Exists() || !view.ActiveSelf);
        }

        // The view may have been destroyed during the wait; its caller still hears false, which a
        // caller that has blocked input needs.
        if (display.Exists())
        {
            display.Begin(active: true, done);
        }
        else
        {
            done?.Invoke(false);
        }
    }

    /// <summary>Returns the views that are now on their way out; those that already were are not among them.</summary>
    private static List<DisplayObject> StartHiding(List<DisplayObject> views)
    {
        List<DisplayObject> leaving = [];
        foreach (var view in views)
        {
            if (view is not AnimatedDisplayObject animated)
            {
                view.SetActive(false);
            }
            else if (animated.GetState() is AoState.Show or AoState.Active)
            {
                animated.SetActiveAnimated(false);
                leaving.Add(view);
            }
        }

        return leaving;
    }
}
