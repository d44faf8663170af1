/*
 * Answers questions about a pointer, such as edges, position, rays and hits, from an attached
 * source or, without one, straight from the devices. A source only tells whether it is pressed
 * now, so OnFrame compares that with the last state to work out the edges that the button methods
 * then report. Rays and world positions go through GetActiveCamera, which subclasses override to
 * look through their own camera.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;
using static Orbel.InputPointerSource;

namespace Orbel;

/// <summary>
/// Reads a pointer: edges, position, rays and what lies under it. Without a source it reads the mouse or the first finger.
/// </summary>
public class InputPointerBase : Component
{
    /// <summary>
    /// One buffer serves every UI query: UiUnderPointer clears and refills it, so a returned list
    /// holds only until the next query.
    /// </summary>
    private readonly List<UiGraphic> uiHits = [];
    private InputPointerSource? _pointer;
    private ButtonState _buttonState;

    /// <summary>
    /// The order matters: whatever is above Idle counts as down, and both OnFrame and
    /// GetPointerButton test for that.
    /// </summary>
    private enum ButtonState
    {
        WentUp = -1,
        Idle,
        WentDown,
        Held,
    }

    /// <summary>Screen pixels.</summary>
    public Vector3 pointerPosition => Source switch
    {
        null => new Vector3(FirstFinger?.Position ?? Inputs.PointerPosition, 0),
        var source when IsInWorld => GetActiveCamera()?.WorldToScreen(source.GetPointerPosition()) ?? default,
        var source => source.GetPointerPosition(),
    };

    private static Finger? FirstFinger => Inputs.Fingers is [var first, ..] ? first : null;

    private InputPointerSource? Source => _pointer.OrNull();

    /// <summary>
    /// False without a source, because null does not equal World.
    /// </summary>
    private bool IsInWorld => Source?.GetPointerSpace() == PointerSpace.World;

    public virtual SceneCamera? GetActiveCamera() => SceneCamera.Main;

    public void AttachSource(InputPointerSource? source) => _pointer = source;

    public bool HasSource() => Source is not null;

    public bool IsDefaultUserController() => !HasSource();

    public bool IsSourceActive() => Source is { IsRunning: true } source && source.IsPointerActive();

    public PointerController GetControllerType() => Source?.GetPointerController() ?? PointerController.User;

    public bool GetPointerButtonDown() => HasSource()
        ? _buttonState == ButtonState.WentDown
        : Inputs.Buttons.WentDown(PointerButton.Left) || FirstFinger is { Phase: FingerPhase.Began };

    public bool GetPointerButtonUp() => HasSource()
        ? _buttonState == ButtonState.WentUp
        : Inputs.Buttons.WentUp(PointerButton.Left) || FirstFinger is { IsLifted: true };

    /// <summary>
    /// With a source, the state of the frame and the source's present answer must both say pressed.
    /// A release therefore shows at once, while a new press waits for OnFrame.
    /// </summary>
    public bool GetPointerButton() => Source is { } source
        ? _buttonState > ButtonState.Idle && source.GetPointerButton()
        : Inputs.Buttons.IsHeld(PointerButton.Left) || FirstFinger is { IsLifted: false };

    /// <summary>Without a camera it has no direction, and hits nothing.</summary>
    public Ray GetPointerRay() =>
        GetActiveCamera() is { } camera ? Source?.GetPointerRay(camera) ?? camera.RayThrough(pointerPosition.XY()) : default;

    public bool Raycast(out CastHit hit) => Raycast(GetPointerRay(), out hit);

    /// <summary>
    /// A missing camera arrives here as the default ray, whose zero direction skips the cast and
    /// leaves the hit at its default.
    /// </summary>
    public bool Raycast(Ray ray, out CastHit hit)
    {
        hit = default;
        return ray.Direction != Vector3.Zero && Casts.Ray(ray, out hit);
    }

    public bool RaycastScreen(Vector2 screenPos, out CastHit hit) => Raycast(RayThrough(screenPos), out hit);

    public Collider? RaycastCollider() => Raycast(out var hit) ? hit.Collider : null;

    /// <summary>Fills the caller's buffer, in no particular order, and answers how many hits it holds.</summary>
    public int RaycastAll(Span<CastHit> hits) => RaycastAllRay(GetPointerRay(), hits);

    /// <summary>
    /// For a ray without direction it answers 0 and leaves the buffer as it was, so read only as
    /// many entries as the count says.
    /// </summary>
    public int RaycastAllRay(Ray ray, Span<CastHit> hits) => ray.Direction == Vector3.Zero ? 0 : Casts.RayAll(ray, hits);

    public int RaycastAllScreen(Vector2 screenPos, Span<CastHit> hits) => RaycastAllRay(RayThrough(screenPos), hits);

    public bool IsPointerOverUI() => UiUnderPointer().Count > 0;

    /// <summary>Whether a control lies under the pointer, usable or not.</summary>
    public bool IsPointerOverInteractableUI() => UiUnderPointer().Exists(graphic => graphic.Get<UiControl>() is not null);

    /// <summary>Comes before the routines of the frame, so that they all see the same edge.</summary>
    protected override void OnFrame()
    {
        if (IsSourceActive())
        {
            // Each edge lasts one update. Pressed over two updates and then let go, the state runs
            // WentDown, Held, WentUp; as WentUp is below Idle, the next update sees (false, false)
            // and gives Idle, or WentDown if it is pressed again.
            _buttonState = (WasHeld: _buttonState > ButtonState.Idle, IsHeld: _pointer!.GetPointerButton()) switch
            {
                (false, false) => ButtonState.Idle,
                (false, true) => ButtonState.WentDown,
                (true, true) => ButtonState.Held,
                (true, false) => ButtonState.WentUp,
            };
        }
    }

    private Ray RayThrough(Vector2 screenPos) => GetActiveCamera()?.RayThrough(screenPos) ?? default;

    private List<UiGraphic> UiUnderPointer()
    {
        uiHits.Clear();
        // A pointer in world space gets an empty list, and so does a scene without an event
        // system.
        if (!IsInWorld && UiEventSystem.Current is not null)
        {
            Canvases.CollectHits(pointerPosition.XY(), uiHits);
        }

        return uiHits;
    }
}
