using System.Numerics;

namespace Tarnwick.Platform.Devices;

public enum FingerPhase
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}

/// <summary>A finger on the screen in this frame, in pixels from the bottom left. A lifted finger is listed for one last frame.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsLifted => Phase is FingerPhase.Ended or FingerPhase.Cancelled;
}
