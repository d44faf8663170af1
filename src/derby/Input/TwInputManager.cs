/*
 * Adds to the engine's input manager the steering sensitivity bounds, 1 to 10, and an authored
 * default touch mode.
 */
using BrontalEngine.Core.Managers;
using Tarnwick.Input.Touch;
using Tarnwick.Platform;

namespace Tarnwick.Input;

/// <summary>The game's input defaults.</summary>
public sealed class TwInputManager : InputManager
{
    public const float MinSteerSensitivity = 1;
    public const float MaxSteerSensitivity = 10;

    [Authored] public TouchInputMode DefaultInputMode = TouchInputMode.ArrowPedals;
}
