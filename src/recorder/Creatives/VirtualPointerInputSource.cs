/*
 * Stands in for the user's pointer by handing the level samples taken from the virtual pointer.
 * OnWake finds that pointer, and Feed, started on the first frame, waits for a level, installs
 * this source as its override and waits out the pending start. While the level runs, Feed samples
 * press and position once a frame, and the getters return the last sample rather than the live
 * state.
 */
using System.Collections.Generic;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using ZozavadoDer;

namespace Orbel.Creatives;

/// <summary>
/// Hands the scene's virtual pointer to the level as the user's pointer, so that the level answers a recorded finger as it answers a
/// real one. The pressed state is the pressed indicator's scale, which a replay drives.
/// </summary>
public sealed class VirtualPointerInputSource : InputPointerSource
{
    [Authored] public AuthoredEvent onLevelStart = new();
    [Authored] public AuthoredEvent onDown = new();
    [Authored] public AuthoredEvent onUp = new();

    private VirtualPointer? _virtualPointer;
    private bool _pressed;
    private Vector3 _position;

    /// <summary>
    /// A scale between zero and one, as a replay may sample between recorded frames, counts as
    /// released: 0.6 gives false.
    /// </summary>
    public bool IsVirtualPressed() => _virtualPointer is { } pointer && pointer.pressed.Transform.LocalScale.X >= 1;

    public void OnLevelStart() => onLevelStart.Fire();

    public override bool IsPointerActive() => _virtualPointer.Exists() && _virtualPointer.SceneObject.Active;

    public override PointerSpace GetPointerSpace() => PointerSpace.Screen;

    public override PointerController GetPointerController() => PointerController.User;

    public override Vector3 GetPointerPosition() => new(_position.X, _position.Y, 0);

    public override bool GetPointerButton() => _pressed;

    public override Ray GetPointerRay(SceneCamera camera) => camera.RayThrough(new Vector2(_position.X, _position.Y));

    protected override void OnWake()
    {
        _virtualPointer = Find.First<VirtualPointer>();
        Find.First<LevelDesigner>()?.onStart.Listen(OnLevelStart);
    }

    protected override void OnFirstFrame() => Run(Feed());

    protected override void OnLateFrame()
    {
        if (_virtualPointer is { } pointer)
        {
            // Snaps a partial scale to hidden, so 0.6 becomes zero and the indicator agrees with
            // the press the level is given.
            pointer.pressed.Transform.LocalScale = IsVirtualPressed() ? Vector3.One : Vector3.Zero;
        }
    }

    private IEnumerator<Wait> Feed()
    {
        LevelDesigner? level;
        while ((level = Find.First<LevelDesigner>()) is null)
        {
            yield return Wait.NextFrame;
        }

        level.OverrideUserInputPointer(this);
        while (level.IsPendingStart())
        {
            yield return Wait.NextFrame;
        }

        if (IsVirtualPressed())
        {
            // Setting _pressed along with this event keeps the loop's first pass from firing
            // onDown again for the same press.
            onDown.Fire();
            _pressed = true;
        }

        while (level.Exists() && level.IsRunning())
        {
            var pressed = IsVirtualPressed();
            // _pressed still holds the previous sample, so samples of false, true, true, false
            // fire onDown once and onUp once.
            if (pressed != _pressed)
            {
                (pressed ? onDown : onUp).Fire();
                _pressed = pressed;
            }

            // Once the pointer is gone, the last sampled position stays in use.
            if (_virtualPointer.Exists())
            {
                _position = _virtualPointer.Transform.Position;
            }

            yield return Wait.EndOfFrame;
        }
    }
}
