namespace Tarnwick.Platform.Devices;

/// <summary>How the device is held, whichever way its picture is turned.</summary>
public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitFlipped,
    Landscape,
    LandscapeFlipped,
    FaceUp,
    FaceDown,
}
