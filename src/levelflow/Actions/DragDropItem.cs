/*
 * Holds the settings, state and feedback of one draggable object; the sounds and haptics are
 * played through the ActionDragDrop given to OnInit. OnInit comes before any drop or cancel,
 * because it stores that action and makes the home that dragSource points to. OnDrop finishes the
 * item by raising the done flag and switching colliders off, whereas OnCancel gives feedback only,
 * so the item can be tried again.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;

namespace Orbel.Levels;

/// <summary>Something the player carries to one of its drop targets; each target needs a collider.</summary>
public class DragDropItem : Component
{
    [Authored] public List<Transform> dropTargets = [];
    [Authored] public DropStyle dropStyle;

    /// <summary>Seconds.</summary>
    [Authored] public float snapTime = 0.5f;

    [Authored] public bool rotateToTarget = true;
    [Authored] public TimelineDirector? cutSceneDrop;
    [Authored] public TimelineDirector? cutSceneCancel;
    [Authored] public SoundClip? dropClip;
    [Authored] public SoundClip? cancelClip;
    [Authored] public StockHaptics dropHaptics = StockHaptics.LightImpact;
    [Authored] public StockHaptics cancelHaptics = StockHaptics.Failure;
    [Authored] public AuthoredEvent onDrag = new();
    [Authored] public AuthoredEvent onDrop = new();
    [Authored] public AuthoredEvent onCancel = new();

    /// <summary>The target under the item while it is held.</summary>
    public Transform? dropTarget;

    /// <summary>The item's home, made when its action starts.</summary>
    public Transform? dragSource;

    private ActionDragDrop? _action;
    private bool _done;

    public enum DropStyle
    {
        SnapToTarget,
        ReleaseAtPosition,
    }

    public bool IsDone() => _done;

    public void OnInit(ActionDragDrop action)
    {
        _action = action;
        // The home hangs under the action and not under the item, so it keeps the starting pose
        // while the item is carried about.
        var home = action.AddChild(ObjectName + " source").Transform;
        (home.Position, home.Rotation) = (Transform.Position, Transform.Rotation);
        dragSource = home;
        foreach (var target in dropTargets)
        {
            // An empty list entry also ends in this warning, since its null runs through to the
            // comparison; either way the item stays initialised.
            if (target.OrNull()?.Get<Collider>() is null)
            {
                Log.Warning("Drop Target for " + ObjectName + " has no collider");
            }
        }
    }

    /// <summary>Placed: neither the item nor its target takes another drop.</summary>
    public void OnDrop()
    {
        // Set before the event fires, so a listener that asks IsDone already gets true.
        _done = true;
        onDrop.Fire();
        if (dropClip is not null)
        {
            _action?.PlaySound(dropClip);
        }

        _action?.Haptic(dropHaptics);
        EnableCollider(false);
        // Needs dropTarget to be set before the call; with none, only the item's own collider goes
        // off.
        dropTarget?.Get<Collider>()?.Enabled = false;
    }

    public void OnCancel()
    {
        onCancel.Fire();
        if (cancelClip is not null)
        {
            _action?.PlaySound(cancelClip);
        }

        _action?.Haptic(cancelHaptics);
    }

    public void EnableCollider(bool enable) => Get<Collider>()?.Enabled = enable;
}
