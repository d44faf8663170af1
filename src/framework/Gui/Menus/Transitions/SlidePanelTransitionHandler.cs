/*
 * Hands the motion to the panels: they are initialised in the preparation, told to show or hide
 * once the delay has passed, then polled each frame until none is animating.
 */
using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Menus.Transitions;

/// <summary>Opens and closes a menu by sliding its panels; the transition lasts while an active one moves.</summary>
public class SlidePanelTransitionHandler : TransitionHandler
{
    [Authored] public SlidePanel[] SlidePanels = [];

    protected override void PrepareForTransition()
    {
        base.PrepareForTransition();
        foreach (var panel in SlidePanels)
        {
            panel.Initialize();
        }
    }

    protected override void StartTransitionInternal()
    {
        foreach (var panel in SlidePanels)
        {
            panel.SetShow(EventArgs.IsOpening);
        }
    }

    protected override void UpdateTransition()
    {
        // Panels on inactive objects are not waited for, and an empty array ends the transition at
        // the first check, which comes in the same step as SetShow.
        if (!Array.Exists(SlidePanels, static panel => panel.IsAnimating && panel.SceneObject.IsLive))
        {
            EndTransition();
        }
    }
}
