using System.Collections.Generic;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Platform.Ui;

/// <summary>Turns the left mouse button and the fingers into events, for the event system on its object.</summary>
public class UiInputModule : Component
{
    /// <summary>Read in place of the devices.</summary>
    [Authored] public UiPointerReader? ReaderOverride;

    private readonly UiPointerReader devices = new();
    private readonly PointerTracker mouse = new(PointerEvent.MouseId);
    private readonly Dictionary<int, PointerTracker> fingers = [];

    internal void Process(float dragThreshold)
    {
        var reader = ReaderOverride.OrNull() ?? devices;
        for (var i = 0; i < reader.Fingers.Count; i++)
        {
            Follow(reader.Fingers[i], dragThreshold);
        }

        if (!reader.HasMouse)
        {
            mouse.Cancel();
            return;
        }

        mouse.Move(reader.MousePosition, dragThreshold);
        mouse.TurnWheel(reader.Wheel);
        if (reader.WentDown(PointerButton.Left))
        {
            mouse.Press();
        }
        else if (reader.WentUp(PointerButton.Left) || !reader.IsHeld(PointerButton.Left))
        {
            mouse.Release(mayClick: true);
        }
    }

    /// <summary>Ends every press without a click, so that nothing stays held while this module is not heard.</summary>
    internal void Cancel()
    {
        mouse.Cancel();
        foreach (var finger in fingers.Values)
        {
            finger.Cancel();
        }
    }

    private void Follow(Finger finger, float dragThreshold)
    {
        if (!fingers.TryGetValue(finger.Id, out var tracker))
        {
            fingers[finger.Id] = tracker = new PointerTracker(finger.Id);
        }

        tracker.Move(finger.Position, dragThreshold);
        if (finger.Phase == FingerPhase.Began)
        {
            tracker.Press();
        }
        else if (finger.IsLifted)
        {
            tracker.Release(mayClick: finger.Phase == FingerPhase.Ended);
            tracker.Cancel();
        }
    }
}
