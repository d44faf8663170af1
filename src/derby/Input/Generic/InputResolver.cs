using System.Numerics;
using Tarnwick.Input.Generic.Devices;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Input.Generic;

/// <summary>
/// Reduces the touch screen or the mouse to one pointer with a phase, a position and its movement since the frame before.
/// Its owner updates it once a frame.
/// </summary>
public sealed class InputResolver
{
    public bool IsTouchDevice = true;

    /// <summary>The device that is read; give it a <see cref="Mouse"/> to follow the mouse.</summary>
    public InputDevice InputDevice = new TouchScreen();

    private Vector2 pixelMovement;
    private Vector2? previousInputPosition;

    /// <summary>Pixels since the frame before; zero in a frame without input and in the first frame of a contact.</summary>
    public Vector2 PixelMovement
    {
        get => pixelMovement;
        set => SetMovement(value);
    }

    /// <summary><see cref="PixelMovement"/> in fractions of the screen's width and height.</summary>
    public Vector2 ViewportMovement { get; private set; }

    public InputPhase Phase => InputDevice.Phase;

    public Vector2 InputPosition => InputDevice.InputPosition;

    public void Update()
    {
        InputDevice.Update();
        UpdateMovement();
    }

    public void SetMovement(Vector2 pixels)
    {
        pixelMovement = pixels;
        ViewportMovement = Display.Width > 0 && Display.Height > 0 ? pixels / Display.Size : Vector2.Zero;
    }

    private void UpdateMovement()
    {
        if (Phase == InputPhase.Void)
        {
            previousInputPosition = null;
            PixelMovement = Vector2.Zero;
            return;
        }

        if (previousInputPosition is { } previous)
        {
            PixelMovement = InputPosition - previous;
        }

        previousInputPosition = InputPosition;
    }
}
