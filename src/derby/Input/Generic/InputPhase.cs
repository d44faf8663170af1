namespace Tarnwick.Input.Generic;

/// <summary>What the one pointer does in this frame.</summary>
public enum InputPhase
{
    /// <summary>No input.</summary>
    Void,
    Began,
    Stationary,
    Moved,
    Ended,
}
