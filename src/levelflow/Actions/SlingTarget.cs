/*
 * Reports hits on its object by the projectile that the ActionSlingshot from Initialize holds as
 * its current shot. Contacts and overlaps both go through Hear to OnHit, which fires the event and
 * may play an animation. OnNewRound clears the hit flag, so a target limited to one hit can count
 * again.
 */
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>Something to shoot at with a slingshot: it hears hits by the current projectile.</summary>
public class SlingTarget : Component
{
    /// <summary>Counts one hit for each shot.</summary>
    [Authored] public bool hitOnce = true;

    [Authored] public TimelineDirector? hitAnimation;
    [Authored] public AuthoredEvent onHit = new();
    [Authored] public AuthoredEvent onAnimationComplete = new();

    private bool _triggered;
    private bool _animating;
    private ActionSlingshot? _action;

    public void Initialize(ActionSlingshot action) => _action = action;

    public virtual void OnNewRound() => _triggered = false;

    public virtual void OnHit()
    {
        if (hitOnce && _triggered)
        {
            return;
        }

        onHit.Fire();
        if (hitAnimation.OrNull() is { } animation)
        {
            // A player already on the object is used as it stands; only one added here is given
            // hitAnimation as its timeline.
            var player = Get<TimelinePlayer>() ?? SceneObject.Add<TimelinePlayer>(added => added.timeline = animation);
            _animating = true;
            Run(player.PlayEnd(_ =>
            {
                _animating = false;
                onAnimationComplete.Fire();
            }));
        }

        _triggered = true;
    }

    public virtual bool IsAnimating() => _animating;

    protected override void OnContact(CollisionRecord collision) => Hear(collision.OtherCollider);

    protected override void OnOverlap(Collider other) => Hear(other);

    private void Hear(Collider other)
    {
        // Until Initialize has run, or while there is no current shot, contacts are ignored.
        if (_action.OrNull()?.CurrentShot?.Get<Collider>() is { } shot && shot == other)
        {
            OnHit();
        }
    }
}
