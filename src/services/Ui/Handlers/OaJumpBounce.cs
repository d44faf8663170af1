/*
 * Moves only in the active phase; show and hide keep the base behaviour. After a first rest,
 * Active notes where the rect stands and repeats Jump from there.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace Zarn.UI;

/// <summary>Hops on the canvas now and then, and squashes as it lands.</summary>
public class OaJumpBounce : ObjectAnimationHandler
{
    /// <summary>Canvas units.</summary>
    [Authored] public float jumpHeight = 1;

    private const float FirstRestSeconds = 2;
    private const float RiseSeconds = 0.15f;
    private const float SquashSeconds = 0.1f;
    private const float RestSeconds = 1.5f;

    private static readonly Vector3 Squashed = new(1, 0.6f, 1);

    public override IEnumerator<Wait> Active()
    {
        yield return Wait.Seconds(FirstRestSeconds);
        var rect = UiRect.Of(this);
        // Read once for all jumps, so that the object lands where it started and does not drift.
        var start = rect.AnchoredPosition;
        var top = start + new Vector2(0, jumpHeight);
        yield return Wait.For(Repeat(() => Jump(rect, start, top)));
    }

    /// <summary>
    /// One cycle takes 0.3 s in the air, 0.1 s to squash, 0.1 s to straighten and 1.4 s of rest,
    /// 1.9 s in all.
    /// </summary>
    private IEnumerator<Wait> Jump(UiRect rect, Vector2 start, Vector2 top)
    {
        Tween.Between(rect, Properties.AnchoredPosition, start, top, RiseSeconds);
        // Both tweens are created together; the delay holds the fall back until the rise is over.
        Tween.Between(rect, Properties.AnchoredPosition, top, start, RiseSeconds, new TweenOptions(Delay: RiseSeconds));
        yield return Wait.Seconds(2 * RiseSeconds);
        yield return ScaleTo(Squashed, SquashSeconds);
        yield return ScaleTo(1, SquashSeconds);

        // The rest counts from the moment it begins to straighten.
        yield return Wait.Seconds(RestSeconds - SquashSeconds);
    }
}
