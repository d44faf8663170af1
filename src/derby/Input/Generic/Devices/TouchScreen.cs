using Tarnwick.Platform.Devices;

namespace Tarnwick.Input.Generic.Devices;

/// <summary>
/// One finger as the pointer: the first in the list when none is followed, kept until it is lifted. A cancelled touch keeps the
/// phase of the frame before.
/// </summary>
public sealed class TouchScreen : InputDevice
{
    /// <summary>-1 while no finger is followed.</summary>
    public int fingerID = -1;

    /// <summary>The followed finger in this frame, or null when it is gone.</summary>
    public Finger? Touch { get; private set; }

    public void UpdateTouch()
    {
        var fingers = Inputs.Fingers;
        if (fingers.Count == 0)
        {
            fingerID = -1;
        }
        else if (fingerID == -1)
        {
            fingerID = fingers[0].Id;
        }

        Touch = null;
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Id == fingerID)
            {
                Touch = fingers[i];
            }
        }
    }

    public override void UpdatePhase()
    {
        UpdateTouch();
        if (Touch is not { } touch)
        {
            Phase = InputPhase.Void;
            fingerID = -1;
            return;
        }

        Phase = touch.Phase switch
        {
            FingerPhase.Began => InputPhase.Began,
            FingerPhase.Moved => InputPhase.Moved,
            FingerPhase.Resting => InputPhase.Stationary,
            FingerPhase.Ended => InputPhase.Ended,
            _ => Phase,
        };
    }

    public override void UpdateInputPosition() => InputPosition = Touch?.Position ?? InputPosition;
}
