/*
 * Prepares the targets and the canvas, then runs a loop that each frame moves the reticle, casts a
 * ray through it and decides by the release mode when to release. InitTargets has to come before
 * the loop, because a release compares the score with the count made there. OnRelease starts a
 * routine of its own that plays the animation, flies the projectile and scores, while the loop
 * goes on. The hover countdown is another such routine, which the loop stops through a flag and a
 * running number. Completed sets the flag that ends the loop.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>
/// The player drags a reticle over authored targets and releases a projectile at them. Every required target hit scores once;
/// all of them hit completes the action.
/// </summary>
public partial class ActionAimRelease : LevelActionStandardNav
{
    [Authored] public List<Collider> targets = [];

    /// <summary>Hidden at start; a copy flies at each release.</summary>
    [Authored] public AimReleaseProjectileBase? projectile;

    [Authored] public ReleaseMode releaseMode = ReleaseMode.InputUp;

    /// <summary>Seconds on a target before a release in <see cref="ReleaseMode.HoverTime"/>.</summary>
    [Authored] public float hoverTime = 1;

    /// <summary>Off, letting go over no target releases at <see cref="aimReference"/>.</summary>
    [Authored] public bool releaseOnlyOnTarget = true;

    [Authored] public Transform? aimRoot;

    /// <summary>The backdrop: the aim point when no target is under the reticle, and a target that scores nothing.</summary>
    [Authored] public Collider? aimReference;

    [Authored] public TimelineDirector? releaseAnimation;

    /// <summary>The reticle, on a screen-space canvas. Required.</summary>
    [Authored] public UiRect targetOverlay = null!;

    [Authored] public UiImage? fillHoverTime;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onDragBegin = new();
    [Authored] public AuthoredEvent onDragEnd = new();
    [Authored] public AuthoredEvent onTargetEnter = new();
    [Authored] public AuthoredEvent onTargetExit = new();
    [Authored] public AuthoredEvent onRelease = new();
    [Authored] public AuthoredEvent onComplete = new();

    /// <summary>
    /// Reused by each cast in FindTarget; entries past the returned count are left from earlier
    /// casts and must not be read.
    /// </summary>
    private readonly CastHit[] _hits = new CastHit[16];

    /// <summary>Required targets that have scored; each scores once, however often it is released at.</summary>
    private readonly HashSet<Collider> _scored = [];

    /// <summary>
    /// What the latest cast found. The loop compares it with the frame before to detect entering
    /// and leaving.
    /// </summary>
    private Collider? _target;
    private int _score;
    private int _requiredTargetCount;
    /// <summary>
    /// Set when the reticle leaves its target in HoverTime mode, cleared when the next countdown
    /// starts.
    /// </summary>
    private bool _cancelReleaseCountdown;
    private bool _done;
    private UiCanvas? _canvas;

    /// <summary>Counts the hover countdowns started, so that a countdown knows when a newer one replaced it.</summary>
    private int _countdown;

    /// <summary>
    /// With None the loop releases nothing by itself; a release then needs a call to OnRelease.
    /// </summary>
    public enum ReleaseMode
    {
        None,
        InputUp,
        TargetEnter,
        HoverTime,
    }

    /// <summary>
    /// The loop notices this at its next check, so a pass already under way is finished first.
    /// </summary>
    public void Completed() => _done = true;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        projectile.OrNull()?.SceneObject.Active = false;
        fillHoverTime?.Fill = 0;
        InitTargets();
        InitCanvas();
        yield return Wait.For(_ProcessLogic());
    }

    public void InitTargets()
    {
        // An authored list is taken as it is. Only an empty one is filled from the children, and
        // those without a collider are skipped because a ray cannot hit them.
        if (targets.Count == 0)
        {
            foreach (var target in SceneObject.AllInChildren<AimReleaseTarget>(includeInactive: true))
            {
                if (target.Get<Collider>() is { } collider)
                {
                    targets.Add(collider);
                }
            }
        }

        foreach (var target in targets)
        {
            _requiredTargetCount += IsOptionalTarget(target) ? 0 : 1;
        }
    }

    /// <summary>
    /// A target's own AimReleaseTarget decides. Without that component only the backdrop is
    /// optional, so a plain collider in the list is required.
    /// </summary>
    public bool IsOptionalTarget(Collider target) =>
        target.Get<AimReleaseTarget>() is { } aimTarget ? aimTarget.isOptionalTarget : target == aimReference;

    public void InitCanvas() => _canvas = targetOverlay.Transform.Parent?.InParents<UiCanvas>();

    public void SetTargetPosition(Vector2 anchored)
    {
        // The anchored position is applied first so that the resulting world position can be read
        // back and clamped to the display. On a display 1920 wide, a reticle dragged to X 2000 is
        // put back at 1920.
        targetOverlay.AnchoredPosition = anchored;
        var world = targetOverlay.Transform.Position;
        targetOverlay.Transform.Position = new Vector3(Math.Clamp(world.X, 0, Display.Width), Math.Clamp(world.Y, 0, Display.Height), world.Z);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => _canvas is null ? screen : UiRect.Of(_canvas.SceneObject).ScreenToLocal(screen);

    public void OnRelease(Collider target, Vector3 hitPoint)
    {
        onRelease.Fire();
        // Nothing waits for this routine, so releases can overlap if another starts before it
        // ends.
        Run(_ProcessRelease(target, hitPoint));
    }

    private IEnumerator<Wait> _ProcessLogic()
    {
        var pointer = InputPointer;
        var (pressed, pressAt, anchoredAt) = (false, Vector2.Zero, Vector2.Zero);
        var (hitPoint, lastHitPoint) = (Vector3.Zero, Vector3.Zero);
        AimReleaseTarget? entered = null;
        while (!_done)
        {
            // Taken before this frame's cast, so the button handling below works with the target
            // and hit point of the previous frame, which belong together.
            var hadTarget = _target;
            if (pointer.GetPointerButtonDown() && !pointer.IsPointerOverInteractableUI())
            {
                (pressed, pressAt, anchoredAt) = (true, pointer.pointerPosition.XY(), targetOverlay.AnchoredPosition);
                onDragBegin.Fire();
            }
            else if (pointer.GetPointerButtonUp())
            {
                pressed = false;
                if (releaseMode == ReleaseMode.InputUp && hadTarget is not null)
                {
                    OnRelease(hadTarget, lastHitPoint);
                }
                else if (releaseMode == ReleaseMode.InputUp && !releaseOnlyOnTarget && aimReference is not null)
                {
                    OnRelease(aimReference, lastHitPoint);
                }

                onDragEnd.Fire();
            }

            if (pressed)
            {
                // Moves by the distance dragged since the press, so the reticle does not jump to
                // the pointer. Anchored at X 100, pressed at canvas X 300 and now at 350, it goes
                // to 150. Both points are converted first, so the offset is in canvas units.
                SetTargetPosition(anchoredAt + ScreenToCanvas(pointer.pointerPosition.XY()) - ScreenToCanvas(pressAt));
            }

            (_target, hitPoint, var aims) = FindTarget();
            // Enter and exit events mark the change between no target and some target; sliding
            // straight from one target to another fires neither.
            if (_target is not null && hadTarget is null)
            {
                onTargetEnter.Fire();
                // Remembered because _target is already null when the exit event has to be sent.
                entered = _target.Get<AimReleaseTarget>();
                entered?.onTargetEnter.Fire();
                StartReleaseOn(_target, hitPoint);
            }
            else if (_target is null && hadTarget is not null)
            {
                _cancelReleaseCountdown |= releaseMode == ReleaseMode.HoverTime;
                onTargetExit.Fire();
                entered?.onTargetExit.Fire();
                entered = null;
            }
            else if (_target is not null && _target != hadTarget && releaseMode == ReleaseMode.HoverTime)
            {
                // A new target under the reticle gets a countdown of its own; the old one's is void.
                StartReleaseOn(_target, hitPoint);
            }

            // Without a hit on a target or the backdrop the point is only a zero default, and the
            // root keeps its direction.
            if (aimRoot is not null && aims)
            {
                aimRoot.Face(hitPoint);
            }

            lastHitPoint = hitPoint;
            yield return Wait.NextFrame;
        }
    }

    private void StartReleaseOn(Collider target, Vector3 hitPoint)
    {
        if (releaseMode == ReleaseMode.TargetEnter)
        {
            OnRelease(target, hitPoint);
        }
        else if (releaseMode == ReleaseMode.HoverTime)
        {
            // Clearing the flag could revive an older countdown that has not yet seen it, so each
            // one also carries a number: once 2 has started, 1 no longer matches and stops.
            _cancelReleaseCountdown = false;
            Run(_HoverTimeStart(target, hitPoint, ++_countdown));
        }
    }

    private (Collider? Target, Vector3 HitPoint, bool Aims) FindTarget()
    {
        if (GetActiveCamera() is not { } camera)
        {
            return (null, Vector3.Zero, false);
        }

        var count = Casts.RayAll(camera.RayThrough(targetOverlay.Transform.Position.XY()), _hits);
        Collider? found = null;
        var (point, nearest) = (Vector3.Zero, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            foreach (var target in targets)
            {
                // Among the targets hit, the one whose own position is nearest the camera wins,
                // whatever the order of the hits: at distances 8 and 5, the second is taken.
                var distance = Vector3.Distance(camera.Transform.Position, target.Transform.Position);
                if (_hits[i].Collider == target && (found is null || distance < nearest))
                {
                    (found, point, nearest) = (target, _hits[i].Point, distance);
                }
            }
        }

        if (found is not null)
        {
            return (found, point, true);
        }

        // With no target hit, the backdrop can still supply a point, so the aim follows the
        // reticle while the target stays null.
        var aims = false;
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Collider == aimReference)
            {
                (point, aims) = (_hits[i].Point, true);
            }
        }

        return (null, point, aims);
    }

    private IEnumerator<Wait> _HoverTimeStart(Collider target, Vector3 hitPoint, int countdown)
    {
        var counter = 0f;
        fillHoverTime?.Fill = 0;
        bool Cancelled() => _cancelReleaseCountdown || countdown != _countdown;
        // A hover time of zero or less skips the wait, and with it the division by hoverTime, and
        // releases at once.
        if (hoverTime > 0)
        {
            while (counter < hoverTime && !Cancelled())
            {
                counter += Clock.Delta;
                fillHoverTime?.Fill = counter / hoverTime;
                yield return Wait.NextFrame;
            }
        }

        if (Cancelled())
        {
            // A newer countdown owns the fill.
            if (countdown == _countdown)
            {
                fillHoverTime?.Fill = 0;
            }

            yield break;
        }

        fillHoverTime?.Fill = 1;
        // The reticle may have moved on the target during the countdown, so the point is cast
        // afresh; if nothing is hit, the point from the start of the countdown stands.
        if (GetActiveCamera() is { } camera && Casts.Ray(camera.RayThrough(targetOverlay.Transform.Position.XY()), out var hit))
        {
            hitPoint = hit.Point;
        }

        OnRelease(target, hitPoint);
    }

    private IEnumerator<Wait> _ProcessRelease(Collider target, Vector3 hitPoint)
    {
        if (releaseAnimation.OrNull() is { } animation)
        {
            yield return Wait.For(PlayTimelineEnd(animation));
        }

        fillHoverTime?.Fill = 0;
        var aimTarget = target.Get<AimReleaseTarget>();
        aimTarget?.OnRelease();
        yield return Wait.For(_ReleaseProjectile(target, aimTarget, hitPoint));
        if (aimTarget is not null)
        {
            aimTarget.OnHit();
            if (aimTarget.hitAnimation.OrNull() is { } hitAnimation)
            {
                yield return Wait.For(PlayTimelineEnd(hitAnimation));
            }
        }

        // Add returns false for a target already in the set, so a second hit plays out in full but
        // leaves the score alone.
        if (!IsOptionalTarget(target) && _scored.Add(target))
        {
            _score++;
        }

        // With no required targets the count is 0, and the first release to get here completes the
        // action.
        if (_score >= _requiredTargetCount)
        {
            Completed();
        }
    }

    private IEnumerator<Wait> _ReleaseProjectile(Collider target, AimReleaseTarget? aimTarget, Vector3 hitPoint)
    {
        // Without a projectile this ends at once, and the caller goes on to the hit and the score.
        if (projectile.OrNull() is not { } template)
        {
            yield break;
        }

        var shot = template.CreateCopy(template.Transform.Position, template.Transform.Rotation, template.Transform.Parent);
        // The template was deactivated at the start, so its copy has to be switched on.
        shot.SceneObject.Active = true;
        // An authored destination takes precedence over the point under the reticle. In both
        // branches the shot is told of its hit only after its flight has ended.
        if (aimTarget?.projectileDestination is { } destination)
        {
            yield return Wait.For(shot.Release(destination.Position));
            shot.OnHitTarget(target);
        }
        else
        {
            yield return Wait.For(shot.Release(hitPoint));
            if (target == aimReference)
            {
                shot.OnHitAimReference(target);
            }
            else
            {
                shot.OnHitTarget(target);
            }
        }
    }
}
