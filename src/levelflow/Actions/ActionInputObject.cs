/*
 * Splits the work into loops that run side by side: DownLogic turns the authored rule into presses
 * of the object pointer, Orientation keeps the object facing lookAt, and Drag lets the finger move
 * it. _inputUser is the finger and _inputObject the pointer being pressed; ExecuteAction must
 * fetch both and the camera before the loops start. It waits for Drag alone, so with manual
 * interaction it returns without waiting.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>
/// An input object the finger can drag, which presses its action's object pointer by a rule: with the finger, always, or on
/// entering target colliders after a hover delay.
/// </summary>
public class ActionInputObject : ActionInputObjectBase
{
    [Authored] public ObjectInteraction interaction = ObjectInteraction.Drag;

    /// <summary>What the finger must hit to grab; empty, the object's own collider or the first below it.</summary>
    [Authored] public Collider? objectCollider;

    [Authored] public Transform? lookAt;
    [Authored] public bool reverseLookAt;
    [Authored] public PointerDownLogic pointerDownLogic = PointerDownLogic.UserPointerDown;

    /// <summary>Seconds of hover before an entry counts as a press.</summary>
    [Authored] public float downDelay;

    /// <summary>An entry gives a press of one frame instead of one held while inside.</summary>
    [Authored] public bool click;

    /// <summary>Colliders that count for entering; empty, any.</summary>
    [Authored] public List<Collider> targets = [];

    [Authored] public UiImage? fillHoverTime;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();
    [Authored] public AuthoredEvent onPointerDown = new();
    [Authored] public AuthoredEvent onPointerUp = new();

    /// <summary>
    /// This object's own transform while the finger holds it, otherwise null, so it doubles as the
    /// "held" flag.
    /// </summary>
    private Transform? _grab;
    /// <summary>
    /// Just its Z is used later: the depth that the drag keeps while the finger moves across the
    /// screen.
    /// </summary>
    private Vector3 _grabScreenPoint;
    private Vector3 _grabOffset;
    private SceneCamera? _cam;
    private InputPointerBase? _inputUser;
    private InputPointerBase? _inputObject;

    public enum ObjectInteraction
    {
        Manual,
        Drag,
    }

    public enum PointerDownLogic
    {
        Manual,
        UserPointerDown,
        Always,
        EnterExitColliders,
    }

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onPointerDown, onPointerUp);
        // Needs an owning action, which supplies the camera.
        var owner = GetAction()!;
        (_cam, _inputUser, _inputObject) = (owner.GetActiveCamera(), GetUserInputPointer(), GetObjectInputPointer());
        fillHoverTime?.Fill = 0;
        // An authored collider is kept. If none is found either, the field stays null and Drag
        // never begins a grab.
        objectCollider ??= Get<Collider>() ?? InChildren<Collider>();
        // DownLogic relies on this check: it uses _inputObject without testing it for null.
        if (_inputObject is not null && virtualPointer && pointerDownLogic != PointerDownLogic.Manual)
        {
            Run(DownLogic());
        }

        Run(Orientation());
        if (interaction == ObjectInteraction.Drag)
        {
            yield return Wait.For(Drag());
        }
    }

    private IEnumerator<Wait> Orientation()
    {
        // A missing lookAt ends the loop for good; one assigned later in the run is not picked up.
        while (lookAt is not null && IsActionRunning())
        {
            // For an object at the origin and lookAt at Z 5, the plain direction points to Z 5 and
            // the reversed one to Z -5.
            Transform.Rotation = reverseLookAt ? Rotations.Look(Transform.Position - lookAt.Position) : Rotations.Look(lookAt.Position - Transform.Position);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Drag()
    {
        // Follows this object's own IsRunning, while the other loops last as long as the action
        // runs.
        while (IsRunning())
        {
            if (_grab is not null && _cam is not null && _inputUser is not null)
            {
                // The grab offset is added back so the object keeps its distance from the finger.
                // It still moves in the frame of the release, before the grab is dropped, so it
                // ends where the finger was lifted.
                _grab.Position = _cam.ScreenToWorld(new Vector3(_inputUser.pointerPosition.XY(), _grabScreenPoint.Z)) + _grabOffset;
                if (_inputUser.GetPointerButtonUp())
                {
                    _grab = null;
                }
            }
            else if (_inputUser?.GetPointerButtonDown() == true && _cam is not null && objectCollider is not null
                && _inputUser.RaycastCollider() == objectCollider)
            {
                // The press is tested against objectCollider, possibly a child's, but what moves
                // is this whole object.
                _grab = Transform;
                _grabScreenPoint = _cam.WorldToScreen(Transform.Position);
                // Uses the depth stored just above, so the two lines cannot change places.
                _grabOffset = Transform.Position - _cam.ScreenToWorld(new Vector3(_inputUser.pointerPosition.XY(), _grabScreenPoint.Z));
            }

            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> DownLogic()
    {
        while (IsActionRunning())
        {
            if (IsPointerActive())
            {
                switch (pointerDownLogic)
                {
                    case PointerDownLogic.Always:
                        // Tested before the press below, so the event fires on the change from up
                        // to down and not in every frame that the button is held.
                        if (!GetPointerButton())
                        {
                            onPointerDown.Fire();
                        }

                        PressSilently();
                        break;
                    case PointerDownLogic.UserPointerDown:
                        // Mirrors the finger's button each frame; with no user pointer it counts
                        // as up.
                        PointerDown(_inputUser?.GetPointerButton() == true);
                        break;
                    // A hover over a collider that is not a target matches no case, so the loop
                    // simply looks again in the next frame.
                    case PointerDownLogic.EnterExitColliders when _inputObject!.RaycastCollider() is { } hover && IsValidTarget(hover):
                        // Holds this loop until the hover is over, so one stay on a collider is
                        // handled as one entry.
                        yield return Wait.For(EnterExit(hover));
                        PointerUp();
                        break;
                }
            }

            yield return Wait.NextFrame;
        }
    }

    private bool IsValidTarget(Collider collider) => targets.Count == 0 || targets.Contains(collider);

    private IEnumerator<Wait> EnterExit(Collider hover)
    {
        var counter = 0f;
        fillHoverTime?.Fill = 0;
        // Asks for the very same collider: sliding onto another valid target ends this hover, and
        // the next one starts its delay from zero.
        bool StillOn() => _inputObject!.RaycastCollider() == hover;
        // Without a delay the press comes at once, and the division by downDelay is never reached.
        if (downDelay > 0)
        {
            while (counter < downDelay && IsActionRunning() && StillOn())
            {
                // With a downDelay of 0.5 and frames of 0.25 seconds, the fill goes to 0.5, then
                // 1, and the loop ends after two frames.
                counter += Clock.Delta;
                fillHoverTime?.Fill = counter / downDelay;
                yield return Wait.NextFrame;
            }

            fillHoverTime?.Fill = 1;
        }

        // The wait also ends when the hover is lost, so the target is checked again before
        // pressing; a hover cut short gives no press.
        if (!StillOn())
        {
            fillHoverTime?.Fill = 0;
            yield break;
        }

        if (!GetPointerButton())
        {
            onPointerDown.Fire();
        }

        PressSilently();
        // The click is released after one frame, but the method still waits below until the
        // collider is left; otherwise DownLogic would see the same hover and click again and
        // again.
        if (click)
        {
            yield return Wait.NextFrame;
            PointerUp();
        }

        fillHoverTime?.Fill = 0;
        while (IsActionRunning() && StillOn())
        {
            yield return Wait.NextFrame;
        }

        // Ends a press held for the length of the stay, whether the collider was left or the
        // action stopped.
        PointerUp();
        fillHoverTime?.Fill = 0;
    }
}
