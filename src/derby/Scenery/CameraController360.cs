using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace FennickAssets;

/// <summary>Turns a camera on the spot while the secondary pointer button is held.</summary>
public sealed class CameraController360 : Component
{
    /// <summary>Degrees per pixel.</summary>
    [Authored] public float sensitivity = 0.05f;

    private Vector2 lastPosition;

    protected override void OnFrame()
    {
        if (Inputs.Buttons.WentDown(PointerButton.Right))
        {
            lastPosition = Inputs.PointerPosition;
        }

        if (Inputs.Buttons.IsHeld(PointerButton.Right))
        {
            var turn = (Inputs.PointerPosition - lastPosition) * sensitivity;
            Transform.Euler += new Vector3(-turn.Y, turn.X, 0);
            lastPosition = Inputs.PointerPosition;
        }
    }
}
