using System.Collections.Generic;
using System.Numerics;
using System.Text;

namespace Tarnwick.Platform.Devices;

/// <summary>
/// Where the host reports what the devices did, in order and between frames. Each frame takes as many reports as it can show,
/// so a tap that was quicker than a frame is spread over two.
/// </summary>
public static class InputFeed
{
    internal static readonly Queue<InputEvent> Pending = new();

    static InputFeed() => Statics.Track(typeof(InputFeed));

    public static void SetKey(Key key, bool down) => Pending.Enqueue(new InputEvent(InputEventKind.Key, (int)key, down));

    public static void RepeatKey(Key key) => Pending.Enqueue(new InputEvent(InputEventKind.KeyRepeat, (int)key));

    public static void Type(Rune character) => Pending.Enqueue(new InputEvent(InputEventKind.Text, character.Value));

    public static void SetButton(PointerButton button, bool down) =>
        Pending.Enqueue(new InputEvent(InputEventKind.Button, (int)button, down));

    /// <summary>Pixels from the bottom left.</summary>
    public static void MovePointer(Vector2 position) => Pending.Enqueue(new InputEvent(InputEventKind.PointerMove, Value: position));

    public static void TurnWheel(float notches) => Pending.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(0, notches)));

    /// <summary>Puts a finger down, moves it or lifts it.</summary>
    public static void SetFinger(int id, Vector2 position, bool down) =>
        Pending.Enqueue(new InputEvent(InputEventKind.Finger, id, down, position));

    /// <summary>For when the window loses the focus and will not hear of the releases.</summary>
    public static void ReleaseAll() => Pending.Enqueue(new InputEvent(InputEventKind.ReleaseAll));
}
