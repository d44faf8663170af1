/*
 * Scales the object up from nothing through a stretch and a squash to full size, 1.29 s in all,
 * and back to nothing in 0.42 s on hide.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Springs up like jelly and keeps wobbling gently until another scale tween takes over.</summary>
public class OaRelaxWobble : ObjectAnimationHandler
{
    private static readonly Vector3 Stretched = new(1.1517f, 1.0719f, 1);
    private static readonly Vector3 Squashed = new(1.05f, 0.95715f, 1);

    public override void Clear() => Transform.LocalScale = Vector3.Zero;

    public override IEnumerator<Wait> Show()
    {
        yield return ScaleBetween(Vector3.Zero, Stretched, seconds: 0.26f);
        yield return ScaleTo(Squashed, seconds: 0.24f);
        yield return ScaleTo(1, seconds: 0.79f, Ease.Out);
    }

    public override IEnumerator<Wait> Active()
    {
        var toAndFro = new TweenOptions(Ease.InOut, Repeat: TweenRepeat.PingPong);
        // The tween repeats by itself, one second each way, so this routine ends after a frame
        // while the wobble goes on. Hide then tweens from whatever scale it has reached.
        Tween.Between(Transform, Properties.LocalScale, Vector3.One, Squashed, seconds: 1, toAndFro);
        yield return Wait.NextFrame;
    }

    public override IEnumerator<Wait> Hide()
    {
        yield return ScaleTo(Squashed, seconds: 0.28f, Ease.Out);
        yield return ScaleTo(0, seconds: 0.14f);
    }
}
