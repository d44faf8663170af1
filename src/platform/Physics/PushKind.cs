namespace Tarnwick.Platform.Physics;

/// <summary>How the vector given to <see cref="Body.Push"/> or <see cref="Body.Twist"/> is meant.</summary>
public enum PushKind
{
    /// <summary>Newtons, acting throughout the next step.</summary>
    Force,

    /// <summary>Newton-seconds, acting at once.</summary>
    Impulse,

    /// <summary>A force for each kilogram.</summary>
    Acceleration,

    /// <summary>An impulse for each kilogram.</summary>
    Velocity,
}
