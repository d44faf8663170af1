/*
 * Tweens the anchored or the local position between authored places, as useCanvasCoordinates
 * decides. Clear puts the object at startPosition, Show slides it to showPosition, Active repeats
 * Sway between the two active places, and Hide sends it to hidePosition.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace Zarn.UI;

/// <summary>Slides the object in, back and forth, and out, between authored places.</summary>
public class OaMove : ObjectAnimationHandler
{
    /// <summary>Whether the places are anchored positions on a canvas; otherwise they are local positions.</summary>
    [Authored] public bool useCanvasCoordinates;

    /// <summary>
    /// On a canvas only X and Y of the places are used.
    /// </summary>
    [Authored] public Vector3 startPosition;
    [Authored] public Vector3 showPosition;
    [Authored] public float showDuration = 1;
    [Authored] public Vector3 activePosition;
    [Authored] public Vector3 active2Position;
    [Authored] public float activeDuration = 1;
    [Authored] public bool pingPongActive;
    [Authored] public Vector3 hidePosition;
    [Authored] public float hideDuration = 1;

    public override void Clear()
    {
        if (useCanvasCoordinates)
        {
            UiRect.Of(this).AnchoredPosition = startPosition.XY();
        }
        else
        {
            Transform.LocalPosition = startPosition;
        }
    }

    public override IEnumerator<Wait> Show()
    {
        yield return Slide(startPosition, showPosition, showDuration);
    }

    public override IEnumerator<Wait> Active() => Repeat(Sway);

    public override IEnumerator<Wait> Hide()
    {
        // Starts from where the object stands, so it can leave in the middle of a sway.
        yield return useCanvasCoordinates
            ? MoveTo(UiRect.Of(this), Properties.AnchoredPosition, hidePosition.XY(), hideDuration)
            : MoveTo(Transform, Properties.LocalPosition, hidePosition, hideDuration);
    }

    /// <summary>
    /// Each slide begins at its given place, so the object jumps if activePosition differs from
    /// showPosition. Without pingPongActive it also jumps back at the start of each cycle; with it,
    /// a cycle lasts twice activeDuration.
    /// </summary>
    private IEnumerator<Wait> Sway()
    {
        yield return Slide(activePosition, active2Position, activeDuration);
        if (pingPongActive)
        {
            yield return Slide(active2Position, activePosition, activeDuration);
        }
    }

    private Wait Slide(Vector3 from, Vector3 to, float seconds) => useCanvasCoordinates
        ? MoveBetween(UiRect.Of(this), Properties.AnchoredPosition, from.XY(), to.XY(), seconds)
        : MoveBetween(Transform, Properties.LocalPosition, from, to, seconds);
}
