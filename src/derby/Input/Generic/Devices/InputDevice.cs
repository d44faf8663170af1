using System.Numerics;

namespace Tarnwick.Input.Generic.Devices;

/// <summary>A source of one pointer: its phase and where it is on the screen, in pixels from the bottom left.</summary>
public abstract class InputDevice
{
    public InputPhase Phase { get; protected set; }

    public Vector2 InputPosition { get; protected set; }

    public bool HasInput => Phase != InputPhase.Void;

    public abstract void UpdatePhase();

    /// <summary>Called only in a frame with input.</summary>
    public abstract void UpdateInputPosition();

    public void Update()
    {
        UpdatePhase();
        if (HasInput)
        {
            UpdateInputPosition();
        }
    }
}
