using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>A view that its <see cref="ObjectAnimationHandler"/> animates in and out, and that says when it is done.</summary>
public class AnimatedDisplayObject : DisplayObject, IMarkerReceiver
{
    private AoState _state;
    private Action<bool>? _callback;

    /// <summary>Asked to show under an inactive parent, where nothing can be animated yet.</summary>
    private bool showWhenLive;

    /// <summary>Only <see cref="Sync"/> waits for the siblings to go; the others show the view alongside.</summary>
    public enum SoloTransition
    {
        Sync,
        Parallel,
        HideInstant,
    }

    /// <summary>An active view that was never animated counts as shown.</summary>
    public AoState GetState()
    {
        if (ActiveSelf && _state == AoState.Inactive)
        {
            _state = AoState.Active;
        }

        return ActiveSelf ? _state : AoState.Inactive;
    }

    public void ChangeState(AoState state) => _state = state;

    /// <param name="done">Hears true when the request has run to its end, false when it is refused, replaced or cut short.</param>
    public void SetActiveAnimated(bool active, Action<bool>? done = null)
    {
        var isShown = GetState() is AoState.Show or AoState.Active;
        if (active == isShown)
        {
            done?.Invoke(false);
        }
        else
        {
            Begin(active, done);
        }
    }

    /// <summary>Shows this view, anew if it is shown, and hides its siblings.</summary>
    public void SoloAnimated(SoloTransition transition, Action<bool>? done) => GetDisplayManager().SoloAnimated(this, transition, done);

    public void SoloAnimated() => SoloAnimated(SoloTransition.Sync, null);

    public void SoloAnimatedParallel() => SoloAnimated(SoloTransition.Parallel, null);

    public void SoloAnimatedInstantHide() => SoloAnimated(SoloTransition.HideInstant, null);

    public void TriggerCallback(bool result) => TakeCallback()?.Invoke(result);

    public AnimatedDisplayManager GetDisplayManager() =>
        Find.First<AnimatedDisplayManager>() ?? new SceneObject("[ADM]").Add<AnimatedDisplayManager>();

    public List<DisplayObject> GetOthersAtSameLevel() => Siblings();

    public virtual void OnNotify(TimelineDirector origin, TimelineMarker marker)
    {
        if (marker is ShowHideAnimatedObjectMarker request)
        {
            SetActiveAnimated(request.show);
        }
    }

    /// <summary>Starts showing or hiding whatever the state, in place of the running request.</summary>
    internal void Begin(bool active, Action<bool>? done)
    {
        showWhenLive = false;
        SetActive(ActiveSelf || active);
        StopRoutines();

        // The replaced request's callback may make a request of its own, which is then replaced in turn.
        while (_callback is not null)
        {
            TriggerCallback(false);
            StopRoutines();
        }

        _callback = done;
        if (SceneObject.IsLive && Get<ObjectAnimationHandler>() is { } handler)
        {
            Run(active ? Show(handler) : Hide(handler));
        }
        else
        {
            showWhenLive = active && !SceneObject.IsLive;
            Finish(active);
        }
    }

    protected override void OnEnabled()
    {
        if (showWhenLive)
        {
            Begin(true, null);
        }
    }

    protected override void OnDisabled()
    {
        _state = AoState.Inactive;

        // The routine has gone with the object. Nobody is left to tell when the whole scene goes.
        if (!SceneObject.IsLive && SceneObject.Scene is { IsRunning: true })
        {
            TriggerCallback(false);
        }
    }

    private IEnumerator<Wait> Show(ObjectAnimationHandler handler)
    {
        var (animateShow, animateActive) = (handler.animateShow, handler.animateActive);
        _state = AoState.Active;
        handler.Clear();
        if (handler.delay > 0)
        {
            yield return Wait.Seconds(handler.delay);
        }

        if (animateShow)
        {
            _state = AoState.Show;
            yield return Wait.For(handler.Show());
        }

        _state = AoState.Active;
        if (animateActive)
        {
            Run(handler.Active());
        }

        TriggerCallback(true);
    }

    private IEnumerator<Wait> Hide(ObjectAnimationHandler handler)
    {
        _state = AoState.Hide;
        if (handler.animateHide)
        {
            yield return Wait.For(handler.Hide());
        }

        Finish(active: false);
    }

    /// <summary>Takes the callback first, or the view's own deactivation would pass for an interruption.</summary>
    private void Finish(bool active)
    {
        var done = TakeCallback();
        _state = AoState.Inactive;
        SetActive(active);
        done?.Invoke(true);
    }

    private Action<bool>? TakeCallback()
    {
        var callback = _callback;
        _callback = null;
        return callback;
    }
}
