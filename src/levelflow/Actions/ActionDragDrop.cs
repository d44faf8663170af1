/*
 * Runs one loop a frame: UpdateDrag moves the held item and notes whether it is over a target,
 * then RaycastGrab picks up or releases. A release goes through ReleaseItem, which reparents the
 * item, snaps it to its new parent unless its style says otherwise, and ends in
 * FinalizeWithCutScene. The grab fields are valid while _grab is set, and PickUp fills them. The
 * loop stops once _matches reaches the number of items.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>
/// The player carries items onto their drop targets. An item let go over one of its own targets is placed there; anywhere else it
/// goes home. Done when every item is placed.
/// </summary>
public partial class ActionDragDrop : LevelActionStandardNav
{
    [Authored] public Orientation viewOrientation;

    /// <summary>Metres a held item is lifted: toward the camera in side view, above the action's height in top-down view.</summary>
    [Authored] public float grabLift;

    [Authored] public List<DragDropItem> items = [];
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onDrag = new();
    [Authored] public AuthoredEvent onDrop = new();
    [Authored] public AuthoredEvent onCancel = new();
    [Authored] public AuthoredEvent onComplete = new();

    /// <summary>
    /// Shared by the grab and the drop test. Both refill it and read just the first count entries,
    /// since later ones may be left from an earlier cast.
    /// </summary>
    private readonly CastHit[] _hits = new CastHit[20];
    private DragDropItem? _grab;
    /// <summary>
    /// Screen position of the item when grabbed. Its Z is the part in use, as the depth at which
    /// the pointer is turned into a world point.
    /// </summary>
    private Vector3 _grabScreenPoint;
    /// <summary>
    /// Item position minus pointer point at the grab, so the item does not jump to the finger: with
    /// the item at X 3 and the pointer at 2.5 it is 0.5, and moving the pointer to 4 puts the item
    /// at 4.5.
    /// </summary>
    private Vector3 _grabOffset;
    private bool _overDropZone;
    private bool _busy;
    private SceneCamera? _cam;
    private int _matches;

    /// <summary>The item whose snap is running, and whether its end finishes a placing.</summary>
    private DragDropItem? _snapping;

    public enum Orientation
    {
        SideView,
        TopDownView,
    }

    /// <summary>
    /// With no items this is 0 &gt;= 0, so the action completes without a turn of its loop.
    /// </summary>
    public bool IsCompleted() => _matches >= items.Count;

    /// <summary>The item that the player carries, if any.</summary>
    public DragDropItem? held => _grab;

    public bool CheckItemPartOfThisAction(DragDropItem? item) => item is not null && items.Contains(item);

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        _cam = GetActiveCamera();
        items.ForEach(item => item.OnInit(this));
        while (!IsCompleted())
        {
            // Moves before checking the release, so that a drop is judged by where the item is in
            // this frame and not in the last one.
            UpdateDrag();
            RaycastGrab();
            yield return Wait.NextFrame;
        }
    }

    public void UpdateDrag()
    {
        if (_grab is null || _cam is null)
        {
            return;
        }

        var point = PointerWorldPoint();
        // Computed anew from the pointer each frame, so the lift does not add up. In top-down view
        // the height ignores the pointer: an action at Y 1 with a grabLift of 0.5 holds the item
        // at Y 1.5.
        _grab.Transform.Position = viewOrientation == Orientation.SideView
            ? point + _grabOffset + new Vector3(0, 0, grabLift)
            : new Vector3(point.X + _grabOffset.X, Transform.Position.Y + grabLift, point.Z + _grabOffset.Z);
        _overDropZone = CheckOverDropZone(_grab);
    }

    public bool CheckOverDropZone(DragDropItem item)
    {
        // Cleared first, so an item that has left a target does not keep it for the release.
        item.dropTarget = null;
        if (_cam is null)
        {
            return false;
        }

        // The ray passes through the item's own place on screen, not the pointer, which may be off
        // by the grab offset.
        var count = Casts.RayAll(_cam.RayThrough(_cam.WorldToScreen(item.Transform.Position).XY()), _hits);
        // The order of dropTargets decides when several are hit, not their distance. Targets that
        // are gone or have no collider are skipped.
        foreach (var target in item.dropTargets)
        {
            var collider = target.OrNull()?.Get<Collider>();
            for (var i = 0; collider is not null && i < count; i++)
            {
                if (_hits[i].Collider == collider)
                {
                    item.dropTarget = target;
                    return true;
                }
            }
        }

        return false;
    }

    public void RaycastGrab()
    {
        if (IsCompleted() && !_busy)
        {
            return;
        }

        var pointer = InputPointer;
        if (_grab is null)
        {
            if (!pointer.GetPointerButtonDown() || pointer.IsPointerOverInteractableUI() || _cam is null)
            {
                return;
            }

            // Goes through the hits rather than taking one, so a collider that is no item of this
            // action does not block the grab.
            var count = pointer.RaycastAll(_hits);
            for (var i = 0; i < count; i++)
            {
                if (_hits[i].Collider.Get<DragDropItem>() is { } item && CheckItemPartOfThisAction(item))
                {
                    PickUp(item);
                    return;
                }
            }
        }
        else if (pointer.GetPointerButtonUp())
        {
            // Relies on _overDropZone and dropTarget, which UpdateDrag set earlier in the same
            // frame.
            ReleaseItem(_grab);
            _grab = null;
        }
    }

    public void ReleaseItem(DragDropItem item)
    {
        TimelineDirector? cutScene;
        if (_overDropZone && item.dropTarget.OrNull() is { } target)
        {
            item.OnDrop();
            onDrop.Fire();
            // The parent changes before the snap, because the tweens below aim at local zero,
            // which is then the target's own origin; a cancelled item gets dragSource in the same
            // way.
            item.Transform.SetParent(target);
            cutScene = item.cutSceneDrop;
            // Counted at the release, ahead of the snap: with three items, the third drop makes it
            // 3 and the loop's next check ends it.
            _matches++;
        }
        else
        {
            item.OnCancel();
            onCancel.Fire();
            item.Transform.SetParent(item.dragSource);
            cutScene = item.cutSceneCancel;
        }

        _busy = true;
        if (item.dropStyle == DragDropItem.DropStyle.ReleaseAtPosition)
        {
            FinalizeWithCutScene(cutScene);
            return;
        }

        _snapping = item;
        // Of the snap's tweens this one alone carries the follow-up; scale and rotation run beside
        // it for the same snapTime.
        Tween.To(item.Transform, Properties.LocalPosition, Vector3.Zero, item.snapTime).Then(() =>
        {
            _snapping = null;
            FinalizeWithCutScene(cutScene);
        });
        Tween.To(item.Transform, Properties.LocalScale, Vector3.One, item.snapTime);
        if (item.rotateToTarget)
        {
            Tween.To(item.Transform, Properties.LocalRotation, Quaternion.Identity, item.snapTime);
        }
    }

    public void FinalizeWithCutScene(TimelineDirector? timeline)
    {
        if (timeline.OrNull() is { } cutScene)
        {
            // With a cut scene _busy lasts until the timeline's callback; without one it is
            // cleared at once.
            Run(PlayTimelineEnd(cutScene, _ => _busy = false));
        }
        else
        {
            _busy = false;
        }
    }

    /// <summary>An item caught while it snaps home stops snapping, and its snap no longer holds the action busy.</summary>
    private void PickUp(DragDropItem item)
    {
        if (_snapping == item)
        {
            Tween.StopAll(item.Transform);
            (_snapping, _busy) = (null, false);
        }

        _grab = item;
        // Must precede the offset, since PointerWorldPoint reads the depth stored here.
        _grabScreenPoint = _cam!.WorldToScreen(item.Transform.Position);
        _grabOffset = item.Transform.Position - PointerWorldPoint();
        _overDropZone = false;
        item.onDrag.Fire();
        onDrag.Fire();
    }

    private Vector3 PointerWorldPoint() => _cam!.ScreenToWorld(new Vector3(InputPointer.pointerPosition.XY(), _grabScreenPoint.Z));
}
