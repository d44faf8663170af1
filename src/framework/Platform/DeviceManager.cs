/*
 * Polls the device's orientation once a frame and raises a static event when it moves to a
 * different upright or sideways value. GraphicsManager listens to that event to keep the render
 * area in line with the screen.
 */
using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Core;

/// <summary>Announces each turn of the device. Laying it flat does not count.</summary>
public class DeviceManager : Manager<DeviceManager>
{
    private DeviceOrientation orientation;

    static DeviceManager() => Statics.Track(typeof(DeviceManager));

    public static event Action<DeviceOrientation>? OnDeviceOrientationChanged;

    public override bool IsPersistentManager => true;

    protected override void OnFrame()
    {
        var current = Device.Orientation;
        // Flat and unknown readings leave the stored value alone: portrait, face up, portrait
        // raises nothing, while portrait, face up, landscape raises once.
        if (current != orientation && current is not (DeviceOrientation.Unknown or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown))
        {
            orientation = current;
            OnDeviceOrientationChangedInternal(current);
        }
    }

    protected virtual void OnDeviceOrientationChangedInternal(DeviceOrientation newOrientation)
    {
        BoDebug.Log($"Device orientation changed to \"{newOrientation}\" (screen orientation: {Display.Orientation}).");
        OnDeviceOrientationChanged.RaiseGuarded(newOrientation);
    }
}
