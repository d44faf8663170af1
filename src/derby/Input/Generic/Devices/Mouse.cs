using System.Numerics;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Input.Generic.Devices;

/// <summary>The left mouse button as the pointer.</summary>
public sealed class Mouse : InputDevice
{
    /// <summary>Squared pixels below which the mouse has not moved.</summary>
    private const float Still = 1e-10f;

    /// <summary>Where the mouse was at the last update with input.</summary>
    public Vector3 previousMousePosition;

    private static Vector3 MousePosition => new(Inputs.PointerPosition, 0);

    public override void UpdatePhase() => Phase =
        Inputs.Buttons.WentDown(PointerButton.Left) ? InputPhase.Began
        : Inputs.Buttons.IsHeld(PointerButton.Left)
            ? Vector3.DistanceSquared(MousePosition, previousMousePosition) < Still ? InputPhase.Stationary : InputPhase.Moved
        : Inputs.Buttons.WentUp(PointerButton.Left) ? InputPhase.Ended
        : InputPhase.Void;

    public override void UpdateInputPosition()
    {
        var position = MousePosition;
        InputPosition = new Vector2(position.X, position.Y);
        previousMousePosition = position;
    }
}
