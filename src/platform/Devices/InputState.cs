/*
 * Turns a stream of device reports into a picture of one frame. BeginFrame clears what belonged to
 * the last frame, then Apply folds in reports one at a time, while HasRoomFor tells the caller
 * when the next must wait for a later frame. Inputs keeps two of these: one takes each report it
 * dequeues, the other goes without most of them while input is blocked. Held keys, held buttons,
 * the pointer position and fingers still down carry over between frames.
 */
using System.Collections.Generic;
using System.Numerics;
using System.Text;

namespace Tarnwick.Platform.Devices;

/// <summary>What keyboard, mouse and touch screen say in this frame. Positions are pixels from the bottom left.</summary>
public sealed class InputState
{
    private readonly List<Finger> fingers = [];

    public Switches<Key> Keys { get; } = new();

    public Switches<PointerButton> Buttons { get; } = new();

    /// <summary>The characters typed in this frame; they were typed after this frame's keys went down.</summary>
    public string TypedText { get; private set; } = "";

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>In the order in which they came down. The mouse is not among them.</summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    internal void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        TypedText = "";
        PointerDelta = Vector2.Zero;
        Wheel = 0;
        // Must come before the loop, which would turn a lifted finger back into a resting one that
        // stays listed.
        fingers.RemoveAll(static finger => finger.IsLifted);
        for (var i = 0; i < fingers.Count; i++)
        {
            fingers[i] = fingers[i] with { Phase = FingerPhase.Resting, Delta = Vector2.Zero };
        }
    }

    /// <summary>False when the report would hide or displace something that this frame has yet to show.</summary>
    internal bool HasRoomFor(InputEvent report) => report.Kind switch
    {
        InputEventKind.Key => !Keys.HasChanged((Key)report.Code) && TypedText.Length == 0,
        InputEventKind.Button => !Buttons.HasChanged((PointerButton)report.Code),
        InputEventKind.PointerMove => !Buttons.AnyChanged,
        InputEventKind.Finger =>
            IndexOfFinger(report.Code) is var i && (i < 0 || fingers[i].Phase is FingerPhase.Moved or FingerPhase.Resting),
        InputEventKind.ReleaseAll => !Keys.AnyChanged && !Buttons.AnyChanged && !fingers.Exists(static f => f.Phase == FingerPhase.Began),
        _ => true,
    };

    /// <summary>
    /// Does not check for room itself; the caller asks HasRoomFor first, or a second change of the
    /// same key could hide the first.
    /// </summary>
    internal void Apply(InputEvent report)
    {
        switch (report.Kind)
        {
            case InputEventKind.Key:
                Keys.Set((Key)report.Code, report.IsDown);
                break;
            case InputEventKind.KeyRepeat:
                Keys.Repeat((Key)report.Code);
                break;
            case InputEventKind.Text:
                TypedText += new Rune(report.Code).ToString();
                break;
            case InputEventKind.Button:
                Buttons.Set((PointerButton)report.Code, report.IsDown);
                break;
            case InputEventKind.PointerMove:
                // Taken before the position is overwritten, and summed: moves from x 10 to 14 to
                // 11 give 4 - 3 = 1.
                PointerDelta += report.Value - PointerPosition;
                PointerPosition = report.Value;
                break;
            case InputEventKind.Wheel:
                Wheel += report.Value.Y;
                break;
            case InputEventKind.Finger:
                SetFinger(report.Code, report.Value, report.IsDown);
                break;
            case InputEventKind.ReleaseAll:
                ReleaseAll();
                break;
        }
    }

    /// <summary>
    /// Fingers stay listed as cancelled until the next BeginFrame drops them. A later report that
    /// such a finger is down then adds it anew as Began.
    /// </summary>
    internal void ReleaseAll()
    {
        Keys.ReleaseAll();
        Buttons.ReleaseAll();
        for (var i = 0; i < fingers.Count; i++)
        {
            fingers[i] = fingers[i] with { Phase = FingerPhase.Cancelled };
        }
    }

    private void SetFinger(int id, Vector2 position, bool down)
    {
        var index = IndexOfFinger(id);
        if (index >= 0)
        {
            var delta = fingers[index].Delta + position - fingers[index].Position;
            // Judged by the whole frame's movement, so a finger that goes out and comes back to
            // where it began the frame is Resting.
            var phase = !down ? FingerPhase.Ended : delta == Vector2.Zero ? FingerPhase.Resting : FingerPhase.Moved;
            fingers[index] = new Finger(id, phase, position, delta);
        }
        else if (down)
        {
            // Appending keeps the order of coming down; a lift of an unlisted finger is ignored.
            fingers.Add(new Finger(id, FingerPhase.Began, position, Vector2.Zero));
        }
    }

    /// <summary>
    /// Gives -1 when no listed finger has the id.
    /// </summary>
    private int IndexOfFinger(int id)
    {
        var index = fingers.Count - 1;
        while (index >= 0 && fingers[index].Id != id)
        {
            index--;
        }

        return index;
    }
}
