/*
 * Makes a scene object a pointer that an action can read, and runs a subclass's routine alongside
 * that action. OnWake finds the action and subscribes to its start and end; the start registers
 * the pointer and launches ExecuteAction, the end terminates it unless keepRunning is set. Presses
 * enter through PointerDown, PointerUp or PressSilently and are read back through the overridden
 * pointer getters. HandleStockEvents has to be called before the first press for the press events
 * to fire.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel.Levels;

/// <summary>
/// A scene object that acts as its action's pointer: its forward ray is the pointer's ray, and it presses by a rule of its own.
/// It runs while its action runs.
/// </summary>
public abstract class ActionInputObjectBase : InputPointerSource
{
    /// <summary>Empty, the nearest action on a parent.</summary>
    [Authored] public LevelAction? action;

    /// <summary>Goes on after the action has ended.</summary>
    [Authored] public bool keepRunning;

    /// <summary>Registers as the action's object pointer.</summary>
    [Authored] public bool virtualPointer = true;

    /// <summary>Origin and forward axis of the pointer's ray; empty, the object's own.</summary>
    [Authored] public Transform? pointerTransform;

    /// <summary>Metres along the ray of the reported pointer position.</summary>
    [Authored] public float positionDistance = 2;

    private bool _pointerActive = true;
    private bool _pointerRegistered;
    private Ray _ray;
    private bool _pressed;
    private Routine? _execution;
    private AuthoredEvent? _eventPointerDown;
    private AuthoredEvent? _eventPointerUp;
    private AuthoredEvent? _eventStart;
    private AuthoredEvent? _eventComplete;

    public override bool IsPointerActive() => _pointerActive && virtualPointer && pointerTransform is not null;

    public override PointerSpace GetPointerSpace() => PointerSpace.World;

    public override PointerController GetPointerController() => PointerController.Object;

    /// <summary>
    /// The ray is built from pointerTransform alone and the camera is not read, so null can be
    /// passed.
    /// </summary>
    public override Vector3 GetPointerPosition() => GetPointerRay(null!).At(positionDistance);

    public override Ray GetPointerRay(SceneCamera camera) =>
        _ray = pointerTransform is null ? default : new Ray(pointerTransform.Position, pointerTransform.Forward);

    public override bool GetPointerButton() => _pressed;

    public LevelAction? GetAction() => action;

    public void ActivatePointer(bool active) => _pointerActive = active;

    public void PointerDown(bool down)
    {
        // Only a change of state fires an event, and it fires before _pressed is updated: a
        // handler that asks GetPointerButton still gets the old value.
        if (down != _pressed)
        {
            (down ? _eventPointerDown : _eventPointerUp)?.Fire();
        }

        _pressed = down;
    }

    /// <summary>Presses without the down event, for rules that raise it themselves.</summary>
    protected void PressSilently() => _pressed = true;

    public void PointerUp()
    {
        if (_pressed)
        {
            _eventPointerUp?.Fire();
        }

        _pressed = false;
    }

    public bool IsActionRunning() => action.OrNull() is { } owner && owner.IsRunning();

    /// <summary>
    /// Hides the inherited member instead of overriding it, so a call through the base type does
    /// not take keepRunning into account.
    /// </summary>
    public new bool IsRunning() => keepRunning || IsActionRunning();

    public InputPointerBase? GetUserInputPointer() => action?.GetInputPointer(PointerController.User);

    public InputPointerBase? GetObjectInputPointer() => action?.GetInputPointer(PointerController.Object);

    public void HandleStockEvents(AuthoredEvent start, AuthoredEvent complete, AuthoredEvent pointerDown, AuthoredEvent pointerUp) =>
        (_eventStart, _eventComplete, _eventPointerDown, _eventPointerUp) = (start, complete, pointerDown, pointerUp);

    public void Execute()
    {
        // One routine at a time: a start that arrives while the last one still runs is ignored and
        // fires no event.
        if (_execution is { IsDone: false })
        {
            return;
        }

        _execution = Run(ExecuteAction());
        _eventStart?.Fire();
    }

    public void Terminate()
    {
        if (_execution is { IsDone: false } running)
        {
            _eventComplete?.Fire();
            running.Stop();
        }

        _execution = null;
    }

    public abstract IEnumerator<Wait> ExecuteAction();

    protected override void OnWake()
    {
        if (virtualPointer && pointerTransform is null)
        {
            pointerTransform = Transform;
        }

        // The search begins at the parent. If it finds nothing, no event is subscribed and the
        // action cannot start this object.
        action ??= Transform.Parent?.InParents<LevelAction>();
        if (action is null)
        {
            Log.Warning("ActionInputObject (" + ObjectName + ") has no valid Action.");
            return;
        }

        action.OnActionStart += OnActionStart;
        action.OnActionEnd += OnActionEnd;
    }

    protected override void OnEnabled()
    {
        // An action that began before this object was enabled has already sent its start, so the
        // start is made up for here.
        if (IsActionRunning())
        {
            OnActionStart();
        }
    }

    /// <summary>
    /// Drops the handle without firing the complete event; the next Execute then starts afresh
    /// instead of being held back by the old routine.
    /// </summary>
    protected override void OnDisabled() => _execution = null;

    private void OnActionStart()
    {
        // Both OnEnabled and the action's own event lead here, so the flag keeps the pointer from
        // being registered twice.
        if (virtualPointer && !_pointerRegistered && action is not null)
        {
            action.RegisterInputPointer(this);
            _pointerRegistered = true;
        }

        if (SceneObject.IsLive)
        {
            Execute();
        }
    }

    private void OnActionEnd()
    {
        if (!keepRunning)
        {
            Terminate();
        }
    }
}
