/*
 * Plays the part of keyboard, pointer, wheel and touch for tests by writing device states to
 * InputFeed and then running frames. Compound gestures such as TapKey, Click and Drag are built
 * from the single steps, so press and release fall in separate runs and the game can see both.
 * Keys, buttons and fingers stay down until a later call lets them go.
 */
using System.Numerics;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Testing;

/// <summary>The player's hands. Each call runs the frames in which the game sees it; positions are pixels from the bottom left.</summary>
public sealed partial class TestGame
{
    public void PressKey(Key key)
    {
        InputFeed.SetKey(key, down: true);
        RunFrames();
    }

    public void ReleaseKey(Key key)
    {
        InputFeed.SetKey(key, down: false);
        RunFrames();
    }

    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void TypeText(string text)
    {
        // Going by runes keeps a surrogate pair together as one character. The whole text is
        // queued before any frame runs, so it arrives as one batch.
        foreach (var character in text.EnumerateRunes())
        {
            InputFeed.Type(character);
        }

        RunFrames();
    }

    public void MovePointer(Vector2 position)
    {
        InputFeed.MovePointer(position);
        RunFrames();
    }

    public void PressPointer(Vector2 position, PointerButton button = PointerButton.Left) => SetPointer(position, button, down: true);

    /// <summary>
    /// The release happens wherever the pointer was last put, which lets Drag end at its target
    /// without passing a position.
    /// </summary>
    public void ReleasePointer(PointerButton button = PointerButton.Left) => SetPointer(Inputs.Raw.PointerPosition, button, down: false);

    public void Click(Vector2 position, PointerButton button = PointerButton.Left)
    {
        PressPointer(position, button);
        ReleasePointer(button);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressPointer(from);
        // Counting starts at 1 because the press has already put the pointer at the start. From 0
        // to 100 in 10 moves it goes to 10, 20 and so on up to 100; with 0 frames it is released
        // where it was pressed.
        for (var i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        }

        ReleasePointer();
    }

    public void TurnWheel(float notches)
    {
        InputFeed.TurnWheel(notches);
        RunFrames();
    }

    /// <summary>Puts a finger down, or moves it if it is down.</summary>
    public void PutFinger(Vector2 position, int id = 0)
    {
        InputFeed.SetFinger(id, position, down: true);
        RunFrames();
    }

    public void LiftFinger(Vector2 position, int id = 0)
    {
        InputFeed.SetFinger(id, position, down: false);
        RunFrames();
    }

    public void ResizeWindow(int width, int height)
    {
        Display.Resize(width, height);
        RunFrames();
    }

    private void SetPointer(Vector2 position, PointerButton button, bool down)
    {
        // The pointer moves before the button changes, so that the press lands on what is at the
        // new position.
        InputFeed.MovePointer(position);
        InputFeed.SetButton(button, down);
        RunFrames();
    }
}
