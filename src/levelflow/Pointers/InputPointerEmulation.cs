using System.Collections.Generic;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Orbel;

/// <summary>
/// A scripted finger: a rectangle on an overlay canvas, moved and pressed by a timeline, that takes the user's place in a level.
/// </summary>
public class InputPointerEmulation : InputPointerSource
{
    [Authored] public UiRect pointer = null!;
    [Authored] public bool pressed;
    [Authored] public bool active = true;
    [Authored] public AuthoredEvent onLevelStart = new();
    [Authored] public AuthoredEvent onDown = new();
    [Authored] public AuthoredEvent onUp = new();

    /// <summary>The state that the events last told of.</summary>
    private bool _pressed;

    public override bool IsPointerActive() => active;

    public override PointerSpace GetPointerSpace() => PointerSpace.Screen;

    public override PointerController GetPointerController() => PointerController.User;

    public override Vector3 GetPointerPosition() => pointer.Transform.Position with { Z = 0 };

    public override bool GetPointerButton() => pressed;

    public override Ray GetPointerRay(SceneCamera camera) => camera.RayThrough(GetPointerPosition().XY());

    /// <summary>Presses for that many scaled seconds.</summary>
    public void Click(float pressTime = 0.5f)
    {
        pressed = true;
        CallAfter(pressTime, Release);
    }

    public void Release() => pressed = false;

    public void OnLevelStart() => onLevelStart.Fire();

    protected override void OnWake() => Find.First<LevelDesigner>()?.onStart.Listen(OnLevelStart);

    protected override void OnFirstFrame() => Run(StandInForUser());

    private IEnumerator<Wait> StandInForUser()
    {
        LevelDesigner? level;
        while ((level = Find.First<LevelDesigner>()) is null)
        {
            yield return Wait.NextFrame;
        }

        level.OverrideUserInputPointer(this);
        ReportChange();

        // A level may still be loading its scenery or warming up.
        yield return Wait.While(level.IsPendingStart);
        while (level.Exists() && level.IsRunning())
        {
            ReportChange();
            yield return Wait.NextFrame;
        }
    }

    private void ReportChange()
    {
        if (pressed != _pressed)
        {
            _pressed = pressed;
            (pressed ? onDown : onUp).Fire();
        }
    }
}
