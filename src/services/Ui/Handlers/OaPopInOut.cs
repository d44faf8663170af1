/*
 * Scales the object for each phase: Clear shrinks it to nothing, Show overshoots to popScale and
 * settles at 1 after 0.6 s, Active repeats Pulse, and Hide swells to popScale before it shrinks to
 * 0.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Pops in past full size, pulses now and then, and swells before it vanishes.</summary>
public class OaPopInOut : ObjectAnimationHandler
{
    [Authored] public float popScale = 1.2f;
    [Authored] public bool doublePulse = true;

    private const float SwellSeconds = 0.4f;
    private const float BeatSeconds = 0.2f;
    private const float RestSeconds = 1.2f;

    public override void Clear() => Transform.LocalScale = Vector3.Zero;

    public override IEnumerator<Wait> Show()
    {
        yield return ScaleBetween(Vector3.Zero, new Vector3(popScale), SwellSeconds, Ease.InOut);
        yield return ScaleTo(1, BeatSeconds);
    }

    public override IEnumerator<Wait> Active() => Repeat(Pulse);

    public override IEnumerator<Wait> Hide()
    {
        yield return ScaleTo(popScale, SwellSeconds, Ease.InOut);
        yield return ScaleTo(0, BeatSeconds);
    }

    /// <summary>
    /// The rest comes first, so the object stands still after its show. With doublePulse a cycle
    /// lasts 1.2 + 2 × 0.4 = 2 s, otherwise 1.6 s.
    /// </summary>
    private IEnumerator<Wait> Pulse()
    {
        yield return Wait.Seconds(RestSeconds);
        for (var beats = doublePulse ? 2 : 1; beats > 0; beats--)
        {
            yield return ScaleTo(popScale, BeatSeconds);
            yield return ScaleTo(1, BeatSeconds);
        }
    }
}
