namespace Tarnwick.Input.Touch;

/// <summary>How the player steers by touch. Stored by name.</summary>
public enum TouchInputMode
{
    AccelerometerSliders,
    ArrowPedals,
}
