/*
 * Runs a fixed number of aimed shots. SetUp informs the targets, builds an invisible plane in
 * front of the camera and prepares a list of projectiles; ExecuteAction then repeats OneShot until
 * _current is null. OneShot returns after a frame if nothing was pressed; otherwise it turns the
 * weapon while the finger is down, hands the projectile to Launch and lets ActivateNext move on.
 * The plane exists only while the action runs and is destroyed in the finally block.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>
/// Aim and shoot: the player presses, drags to pull a weapon back and releases to launch a projectile along its forward axis,
/// shot after shot. The targets say what was hit; the action itself cannot fail.
/// </summary>
public partial class ActionSlingshot : LevelActionStandardNav
{
    /// <summary>The flight-path test ignores objects with this tag, the projectiles.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Required: what turns while aiming.</summary>
    [Authored] public Transform? weapon;

    /// <summary>Required: the projectile, copied for each further shot.</summary>
    [Authored] public Body? slingObject;

    /// <summary>Metres beyond the weapon at which the aim surface stands.</summary>
    [Authored] public float aimDistance = 5;

    /// <summary>Launch speed in metres a second.</summary>
    [Authored] public float force = 2;

    [Authored] public Vector3 torque;
    [Authored] public int shots = 1;

    /// <summary>Seconds a shot flies before the next is made ready.</summary>
    [Authored] public float shotDuration = 2;

    [Authored] public TimelineDirector? pullAnimation;
    [Authored] public TimelineDirector? releaseAnimation;
    [Authored] public StockHaptics pullHaptics = StockHaptics.Selection;
    [Authored] public StockHaptics releaseHaptics = StockHaptics.RigidImpact;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onPull = new();
    [Authored] public AuthoredEvent onRelease = new();
    [Authored] public AuthoredEvent onNextObject = new();
    [Authored] public AuthoredEvent onComplete = new();

    /// <summary>
    /// Reused for each ray cast; only the entries below the returned count belong to the latest
    /// cast.
    /// </summary>
    private readonly CastHit[] _hits = new CastHit[10];
    /// <summary>
    /// Holds slingObject first and then its copies, so _currentShot is an index into it.
    /// </summary>
    private readonly List<Body> _shots = [];
    private BoxCollider? _virtualSurface;
    private Vector3 _startPosition;
    private int _currentShot;
    private Body? _current;

    /// <summary>The invisible plane that pointer rays meet while aiming; the flight path looks through it.</summary>
    public Collider? AimSurface => _virtualSurface;

    /// <summary>
    /// Null before SetUp has run and after the last shot.
    /// </summary>
    public Body? CurrentShot => _current;

    public void HideSlingObject() => _current?.SceneObject.Active = false;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        if (slingObject is null || weapon is null)
        {
            yield break;
        }

        SetUp();
        try
        {
            while (_current is not null)
            {
                yield return Wait.For(OneShot());
            }
        }
        finally
        {
            // Left behind, the plane would stop the rays of every later action.
            _virtualSurface.OrNull()?.SceneObject.Destroy();
        }
    }

    private void SetUp()
    {
        slingObject!.SceneObject.Tag = PlayerTag;
        foreach (var target in Find.All<SlingTarget>())
        {
            target.Initialize(this);
        }

        var camera = GetActiveCamera();
        var surface = new SceneObject("[aimSurface]").Transform;
        if (camera is not null)
        {
            (surface.Position, surface.Rotation) = (camera.Transform.Position, camera.Transform.Rotation);
            // The plane stands along the camera's view, aimDistance beyond the weapon's distance:
            // a weapon 3 m from the camera and an aimDistance of 5 put it 8 m away.
            surface.Position += surface.Forward * (aimDistance + Vector3.Distance(camera.Transform.Position, weapon!.Position));
        }

        // Wide enough for rays far off centre, and a trigger so that projectiles pass through it.
        _virtualSurface = surface.SceneObject.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(1000, 1000, 0.1f), true));
        shots = Math.Max(shots, 1);
        _shots.Clear();
        _shots.Add(slingObject);
        // The first shot is slingObject itself, so 3 shots need 2 copies. They are made before any
        // launch, while the original is still in its place, and wait inactive.
        for (var i = 1; i < shots; i++)
        {
            var copy = slingObject.SceneObject.CreateCopy(slingObject.Transform.Parent);
            copy.Active = false;
            var original = slingObject.Transform;
            (copy.Transform.LocalScale, copy.Transform.LocalPosition, copy.Transform.LocalRotation) =
                (original.LocalScale, original.LocalPosition, original.LocalRotation);
            _shots.Add(copy.Get<Body>()!);
        }

        // Until Launch frees it, a projectile neither falls nor collides.
        foreach (var shot in _shots)
        {
            shot.Get<Collider>()?.Enabled = false;
            shot.IsKinematic = true;
        }

        (_currentShot, _current) = (0, slingObject);
        // The point the weapon aims at when at rest, from which drags are measured. It needs the
        // plane created above.
        _startPosition = SurfacePoint(new Ray(weapon!.Position, weapon.Forward)) ?? Vector3.Zero;
    }

    private Vector3? SurfacePoint(Ray ray)
    {
        var count = Casts.RayAll(ray, _hits);
        // Other colliders may lie on the ray as well, so the hits are searched for the plane; null
        // means that the ray missed it.
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Collider == _virtualSurface)
            {
                return _hits[i].Point;
            }
        }

        return null;
    }

    private IEnumerator<Wait> OneShot()
    {
        var pointer = InputPointer;
        // Kept before aiming turns the weapon, so that it can swing back for the next shot.
        var rest = weapon!.LocalEuler;
        if (!pointer.GetPointerButtonDown() || pointer.IsPointerOverInteractableUI())
        {
            yield return Wait.NextFrame;
            yield break;
        }

        if (pullAnimation.OrNull() is { } pull)
        {
            Run(PlayTimelineEnd(pull));
        }

        onPull.Fire();
        Haptic(pullHaptics);
        var pullStart = Vector3.Zero;
        var projection = weapon.Get<SlingProjection>();
        projection?.Show();
        var shot = _current!;
        while (pointer.GetPointerButton())
        {
            projection?.UpdateDots(shot.Transform.Position, shot.Transform.Forward * force);
            if (GetActiveCamera() is { } camera && SurfacePoint(camera.RayThrough(pointer.pointerPosition.XY())) is { } hit)
            {
                // The first hit of the drag becomes its starting point; a vector of almost no
                // length stands for not yet set.
                pullStart = pullStart.LengthSquared() < 1e-10f ? hit : pullStart;
                // The aim moves opposite to the finger, as with a real sling. With a rest point of
                // (0, 1, 8), a drag from (0, 0, 8) down to (0, −1, 8) aims at (0, 2, 8).
                weapon.Face(_startPosition + (pullStart - hit));
            }

            yield return Wait.NextFrame;
        }

        onRelease.Fire();
        Haptic(releaseHaptics);
        projection?.Hide();
        yield return Wait.For(Launch(shot));
        // The weapon returns to rest only if another shot follows.
        if (_currentShot + 1 < _shots.Count)
        {
            Tween.To(weapon, Properties.LocalEuler, rest, 0.1f);
            yield return Wait.Seconds(0.1f);
            onNextObject.Fire();
        }

        yield return Wait.For(ActivateNext());
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> Launch(Body shot)
    {
        var targets = Find.All<SlingTarget>();
        // A projectile still parented to the weapon would be carried along when the weapon swings
        // back.
        shot.Transform.SetParent(null);
        shot.IsKinematic = false;
        // The impulse is scaled by mass so that force is the launch speed whatever the weight:
        // force 2 and mass 0.5 give an impulse of 1, hence 2 m/s. The body must be non-kinematic
        // by now, or the push would have no effect.
        shot.Push(shot.Transform.Forward * force * shot.Mass, PushKind.Impulse);
        shot.Twist(torque);
        yield return Wait.NextFrame;
        // Switched on a frame after the push, when the projectile has begun to move away from the
        // weapon.
        shot.Get<Collider>()?.Enabled = true;
        // True from the start when there is no release animation; otherwise the callback below
        // sets it.
        var released = releaseAnimation.OrNull() is not { } release;
        if (!released)
        {
            Run(PlayTimelineEnd(releaseAnimation!, _ => released = true));
        }

        yield return Wait.Seconds(shotDuration);
        // After the flight time, the round lasts until no target is animating and the release
        // animation is over. Without targets, that animation is not waited for.
        yield return Wait.While(() => targets.Exists(target => target.IsAnimating()) || (targets.Count > 0 && !released));
        targets.ForEach(target => target.OnNewRound());
    }

    private IEnumerator<Wait> ActivateNext()
    {
        yield return Wait.NextFrame;
        _currentShot++;
        // Null after the last shot, which ends the loop in ExecuteAction.
        _current = _currentShot < _shots.Count ? _shots[_currentShot] : null;
        _current?.SceneObject.Active = true;
    }
}
