using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Desktop.Devices;

/// <summary>Reports keyboard and mouse to the <see cref="InputFeed"/>, including taps that began and ended between two polls.</summary>
internal sealed class InputReader : IDisposable
{
    private const uint SetGestureEvent = 17;

    /// <summary>No mouse can make this gesture.</summary>
    private const Gesture Marker = Gesture.PinchIn;

    private static readonly (MouseButton Native, PointerButton Button)[] Buttons =
        [(MouseButton.Left, PointerButton.Left), (MouseButton.Right, PointerButton.Right), (MouseButton.Middle, PointerButton.Middle)];

    private readonly List<KeyboardKey> heldKeys = [];
    private readonly RawButtons? rawButtons = RawButtons.Open();
    private Vector2? pointer;

    /// <summary>The keys that went down since the last poll, in order, taps included.</summary>
    public List<KeyboardKey> Pressed { get; } = [];

    public void Poll(GameWindow window)
    {
        // Raylib keeps only the last state of a mouse button, but every press or release ends the current gesture.
        SetGesture(Marker);
        Raylib.PollInputEvents();
        ReadKeys();
        ReadPointer(window.PointerPosition);
        rawButtons?.Read();
        ReadButtons(anyWasUsed: Raylib.GetGestureDetected() != Marker);
    }

    public void Dispose() => rawButtons?.Dispose();

    private static unsafe void SetGesture(Gesture gesture)
    {
        var change = new AutomationEvent { Type = SetGestureEvent };
        change.Params[0] = (int)gesture;
        Raylib.PlayAutomationEvent(change);
    }

    private void ReadButtons(bool anyWasUsed)
    {
        var anyChanged = false;
        foreach (var (native, button) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(native) || Raylib.IsMouseButtonReleased(native))
            {
                InputFeed.SetButton(button, Raylib.IsMouseButtonDown(native));
                anyChanged = true;
            }
        }

        if (anyWasUsed && !anyChanged)
        {
            ReadQuickTaps();
        }
    }

    // There and back between two polls. The window's library loses which button it was, so the display's own count of presses
    // tells; where there is none, the left button is by far the likeliest.
    private void ReadQuickTaps()
    {
        var anyTapped = false;
        foreach (var (native, button) in Buttons)
        {
            if (rawButtons?.PressesOf(button) > 0)
            {
                Tap(native, button);
                anyTapped = true;
            }
        }

        if (!anyTapped)
        {
            Tap(MouseButton.Left, PointerButton.Left);
        }
    }

    private static void Tap(MouseButton native, PointerButton button)
    {
        var isDown = Raylib.IsMouseButtonDown(native);
        InputFeed.SetButton(button, !isDown);
        InputFeed.SetButton(button, isDown);
    }

    private void ReadPointer(Vector2 position)
    {
        if (position != pointer)
        {
            pointer = position;
            InputFeed.MovePointer(position);
        }

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            InputFeed.TurnWheel(notches);
        }
    }

    private void ReadKeys()
    {
        Pressed.Clear();
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            Pressed.Add(pressed);
            Press(pressed);
        }

        while (Raylib.GetCharPressed() is not 0 and var character)
        {
            InputFeed.Type(Rune.TryCreate(character, out var rune) ? rune : Rune.ReplacementChar);
        }

        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(heldKeys[i]))
            {
                Release(heldKeys[i]);
            }
            else if (Raylib.IsKeyPressedRepeat(heldKeys[i]))
            {
                InputFeed.RepeatKey(KeyMap.Keys[heldKeys[i]]);
            }
        }
    }

    private void Press(KeyboardKey native)
    {
        if (KeyMap.Keys.TryGetValue(native, out var key))
        {
            Release(native);
            heldKeys.Add(native);
            InputFeed.SetKey(key, down: true);
        }
    }

    private void Release(KeyboardKey native)
    {
        if (heldKeys.Remove(native))
        {
            InputFeed.SetKey(KeyMap.Keys[native], down: false);
        }
    }
}
