/*
 * Takes the handler on the same object through show, active and hide, and keeps the phase in
 * _state. Being enabled resets the state and starts Show, while Hide ends by deactivating the
 * object. SetActiveAnimated is the way into both and stops the running routine before it starts
 * another. Without a live object or a handler, it only switches the object on or off.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Animates its object in whenever anything activates it, and out on request, with events along the way.</summary>
public class AnimatedObject : Component, IMarkerReceiver
{
    [Authored] public AuthoredEvent onShow = new();
    [Authored] public AuthoredEvent onShowReady = new();
    [Authored] public AuthoredEvent onHide = new();

    private const string HideMarkerPrefix = "HideAnimatedObject:";

    private AoState _state;

    public bool ActiveSelf
    {
        get => SceneObject.Active;
        set => SceneObject.Active = value;
    }

    private ObjectAnimationHandler? Handler => Get<ObjectAnimationHandler>();

    public AoState GetState() => ActiveSelf ? _state : AoState.Inactive;

    public void ChangeState(AoState state) => _state = state;

    public void SetActive(bool value) => ActiveSelf = value;

    public void SetActiveAnimated(bool active)
    {
        // During the delay the state is still Inactive, so another show request starts the delay
        // again and a hide request goes through. A show request during Hide turns the object
        // round.
        if (active ? GetState() is AoState.Show or AoState.Active : !ActiveSelf || _state == AoState.Hide)
        {
            return;
        }

        if (active && !ActiveSelf)
        {
            ActiveSelf = true;

            // Being enabled has started the show.
            if (Enabled)
            {
                return;
            }
        }

        StopRoutines();
        if (SceneObject.IsLive && Handler is { } handler)
        {
            handler.StopRoutines();
            Run(active ? Show(handler) : Hide(handler));
        }
        else
        {
            // None of the events fire on this path.
            ActiveSelf = active;
        }
    }

    public virtual void OnNotify(TimelineDirector origin, TimelineMarker marker)
    {
        Log.Info($"N: {marker.Id}");
        // Only the prefix counts: "HideAnimatedObject:Panel" hides this object whatever its name
        // is.
        if (marker.Id.StartsWith(HideMarkerPrefix, StringComparison.Ordinal))
        {
            SetActiveAnimated(false);
        }
    }

    protected override void OnEnabled()
    {
        // A leftover Show or Active would make the next call return without a show.
        _state = AoState.Inactive;
        SetActiveAnimated(true);
    }

    protected override void OnDisabled()
    {
        _state = AoState.Inactive;
        Handler?.Clear();
    }

    private IEnumerator<Wait> Show(ObjectAnimationHandler handler)
    {
        _state = AoState.Inactive;
        handler.Clear();
        if (handler.delay > 0)
        {
            yield return Wait.Seconds(handler.delay);
        }

        onShow.Fire();
        // With animateShow off, the state goes straight to Active and both show events still fire.
        if (handler.animateShow)
        {
            _state = AoState.Show;
            yield return Wait.For(handler.Show());
        }

        // Set first, so that a listener may hide the object again.
        _state = AoState.Active;
        onShowReady.Fire();
        if (handler.animateActive)
        {
            yield return Wait.For(handler.Active());
        }
    }

    private IEnumerator<Wait> Hide(ObjectAnimationHandler handler)
    {
        _state = AoState.Hide;
        onHide.Fire();
        if (handler.animateHide)
        {
            yield return Wait.For(handler.Hide());
        }

        _state = AoState.Inactive;
        ActiveSelf = false;
    }
}
