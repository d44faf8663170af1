/*
 * Plays a named state on the object's StateAnimator for show, active and hide, and ends the phase
 * when that state has run once or has been left. Clear looks the animator up afresh and plays the
 * reset state, if one is named.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Plays a state of the object's animator once for each phase.</summary>
public class OaAnimator : ObjectAnimationHandler
{
    [Authored] public string? resetStartState;
    [Authored] public string? showState = "Show";
    [Authored] public string? activeState = "Active";
    [Authored] public string? hideState = "Hide";

    private StateAnimator? _animator;

    public override void Clear()
    {
        _animator = Get<StateAnimator>();
        if (!string.IsNullOrEmpty(resetStartState))
        {
            _animator?.Play(resetStartState);
        }
    }

    public override IEnumerator<Wait> Show() => PlayState(showState);

    public override IEnumerator<Wait> Active() => PlayState(activeState);

    public override IEnumerator<Wait> Hide() => PlayState(hideState);

    private IEnumerator<Wait> PlayState(string? state)
    {
        // A view that began active is hidden without ever having been cleared.
        _animator = _animator.OrNull() ?? Get<StateAnimator>();
        if (_animator is not { } animator || string.IsNullOrEmpty(state))
        {
            yield return Wait.EndOfFrame;
            yield break;
        }

        animator.Play(state);
        // The wait below ends as soon as the animator is not in the state, so the animator first
        // gets a frame to enter it.
        yield return Wait.NextFrame;
        // At 0.9 the wait goes on and at 1 it ends, so a looping state also counts as finished
        // after one pass.
        yield return Wait.While(() => animator.IsIn(state) && animator.Current is { NormalisedTime: < 1 });
    }
}
