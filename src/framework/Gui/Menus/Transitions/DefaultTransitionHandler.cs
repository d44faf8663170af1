/*
 * Ends each transition in the step that starts it, so with no delay a menu normally appears or
 * goes within StartTransition itself.
 */
using System.Numerics;

namespace BrontalEngine.Gui.Menus.Transitions;

/// <summary>Shows and hides a menu at once.</summary>
public class DefaultTransitionHandler : TransitionHandler
{
    protected override void PrepareForTransition()
    {
        base.PrepareForTransition();
        RectTransform?.AnchoredPosition = Vector2.Zero;
    }

    protected override void StartTransitionInternal() => EndTransition();

    protected override void UpdateTransition()
    {
    }
}
