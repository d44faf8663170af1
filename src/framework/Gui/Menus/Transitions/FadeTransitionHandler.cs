/*
 * Drives the alpha of a UiGroup towards 1 when opening and 0 when closing, using the real-time
 * delta. The base class calls the preparation once, then the update each frame until the alpha is
 * close enough and EndTransition snaps it to the target.
 */
using System;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Menus.Transitions;

/// <summary>Fades a canvas menu in and out.</summary>
public class FadeTransitionHandler : TransitionHandler
{
    private const float CloseEnough = 0.001f;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float Speed = 15;

    private UiGroup canvasGroup = null!;

    private float TargetAlpha => EventArgs.IsOpening ? 1 : 0;

    protected override void OnWake()
    {
        base.OnWake();
        canvasGroup = this.TryAddComponent<UiGroup>();
    }

    protected override void PrepareForTransition()
    {
        base.PrepareForTransition();
        if (EventArgs.IsOpening)
        {
            // Only a show resets the alpha; a hide fades from the present value, even halfway
            // through a show.
            canvasGroup.Alpha = 0;
        }
    }

    protected override void FinalizeTransition() => canvasGroup.Alpha = TargetAlpha;

    protected override void StartTransitionInternal()
    {
    }

    protected override void UpdateTransition()
    {
        // At 60 frames a second the share is 15/60 = 0.25, so a show goes 0, 0.25, 0.4375 and
        // nears 1 ever more slowly; hence the tolerance.
        canvasGroup.Alpha = Maths.Mix(canvasGroup.Alpha, TargetAlpha, Clock.RealDelta * Speed);
        if (MathF.Abs(TargetAlpha - canvasGroup.Alpha) <= CloseEnough)
        {
            EndTransition();
        }
    }
}
