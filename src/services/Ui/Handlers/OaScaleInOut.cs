/*
 * Scales the object from 0 to 1 on show, repeats Breathe while it is shown, and scales it back to
 * 0 on hide.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Grows from nothing, breathes while shown, and shrinks away.</summary>
public class OaScaleInOut : ObjectAnimationHandler
{
    [Authored] public float scaleToActive = 1.1f;
    [Authored] public float showHideDuration = 0.25f;
    [Authored] public float activeDuration = 0.5f;
    /// <summary>
    /// Shapes the breathing only; show and hide pass no curve.
    /// </summary>
    [Authored] public Curve curve = Ease.InOut;

    public override void Clear() => Transform.LocalScale = Vector3.Zero;

    public override IEnumerator<Wait> Show()
    {
        yield return ScaleBetween(Vector3.Zero, Vector3.One, showHideDuration);
    }

    public override IEnumerator<Wait> Active() => Repeat(Breathe);

    public override IEnumerator<Wait> Hide()
    {
        yield return ScaleTo(0, showHideDuration);
    }

    /// <summary>
    /// Begins and ends at full size, so cycles join smoothly; by default one lasts a second.
    /// </summary>
    private IEnumerator<Wait> Breathe()
    {
        yield return ScaleBetween(Vector3.One, new Vector3(scaleToActive), activeDuration, curve);
        yield return ScaleTo(1, activeDuration, curve);
    }
}
