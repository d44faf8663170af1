using System.Numerics;

namespace Tarnwick.Platform.Devices;

internal enum InputEventKind
{
    Key,
    KeyRepeat,
    Text,
    Button,
    PointerMove,
    Wheel,
    Finger,
    ReleaseAll,
}

/// <summary>One report of a device. <paramref name="Code"/> is the key, button, character or finger that it is about.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code = 0, bool IsDown = false, Vector2 Value = default);
