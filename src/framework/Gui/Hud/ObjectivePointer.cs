using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gui.Hud;

/// <summary>A widget that turns to point from the player toward a target, as the main camera sees it.</summary>
public class ObjectivePointer : GuiComponent
{
    [Authored] public Transform? Target;

    /// <summary>The share of the remaining turn made in a second.</summary>
    [Authored] public float RotationSpeed = 5;

    public void UpdateRotation()
    {
        if (!Target.Exists() || WorldManager.Instance?.MainPlayer is not { } player || SceneCamera.Main is not { } camera)
        {
            return;
        }

        var from = player.GetTransform().Position with { Y = camera.ViewportToWorld(ScreenPosition).Y };
        var view = Rotations.Euler(camera.Transform.LocalEuler with { X = 0 });
        SetRotation(Quaternion.Inverse(view) * Rotations.Look(Target.Position - from));
    }

    /// <summary>Turns one frame's share of the way toward a rotation.</summary>
    public void SetRotation(Quaternion rotation) =>
        Transform.Rotation = Rotations.Mix(Transform.Rotation, rotation, Clock.Delta * RotationSpeed);

    protected override void UpdateComponent()
    {
        if (Target.Exists())
        {
            UpdateRotation();
        }
        else
        {
            SetRotation(Quaternion.Identity);
        }
    }
}
