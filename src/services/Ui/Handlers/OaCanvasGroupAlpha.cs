/*
 * Tweens the alpha of the object's UiGroup for each phase. Without a group, Clear does nothing,
 * Show and Hide end at once, and Active falls back on the base phase.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace Zarn.UI;

/// <summary>Fades the object's canvas group in and out, and lets it glow while shown.</summary>
public class OaCanvasGroupAlpha : ObjectAnimationHandler
{
    [Authored] public float activeFade = 0.5f;
    [Authored] public float duration = 1;

    private UiGroup? Group => Get<UiGroup>();

    public override void Clear() => Group?.Alpha = 0;

    public override IEnumerator<Wait> Show()
    {
        if (Group is { } group)
        {
            yield return MoveBetween(group, Properties.GroupAlpha, 0, 1, duration);
        }
    }

    public override IEnumerator<Wait> Active() => Group is { } group ? Repeat(() => Glow(group)) : base.Active();

    public override IEnumerator<Wait> Hide()
    {
        if (Group is { } group)
        {
            // Starts from the present alpha, so hiding in the middle of a glow does not jump.
            yield return MoveTo(group, Properties.GroupAlpha, 0, duration);
        }
    }

    /// <summary>
    /// Each half takes half of duration: by default 1 to 0.5 in half a second, then back.
    /// </summary>
    private IEnumerator<Wait> Glow(UiGroup group)
    {
        yield return MoveBetween(group, Properties.GroupAlpha, 1, activeFade, duration / 2);
        yield return MoveTo(group, Properties.GroupAlpha, 1, duration / 2);
    }
}
