using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Devices;

/// <summary>The player's input in this frame, as the game sees it: nothing while an <see cref="InputBlocker"/> runs.</summary>
public static class Inputs
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>How fast an eased axis moves, in full deflections a second.</summary>
    private const float AxisSpeed = 3;

    private static InputState game = new();
    private static Vector2 easedAxes;

    static Inputs()
    {
        Statics.Track(typeof(Inputs));
        Statics.OnReset(() => (game, Raw) = (new InputState(), new InputState()));
    }

    /// <summary>The devices themselves, whatever blocks them: for the blocking overlay and for the canvas that it is drawn on.</summary>
    public static InputState Raw { get; private set; } = new();

    public static bool IsBlocked => Blockers > 0;

    public static Switches<Key> Keys => game.Keys;

    public static Switches<PointerButton> Buttons => game.Buttons;

    /// <inheritdoc cref="InputState.TypedText"/>
    public static string TypedText => game.TypedText;

    /// <summary>Pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => game.PointerPosition;

    public static Vector2 PointerDelta => game.PointerDelta;

    /// <inheritdoc cref="InputState.Wheel"/>
    public static float Wheel => game.Wheel;

    /// <inheritdoc cref="InputState.Fingers"/>
    public static IReadOnlyList<Finger> Fingers => game.Fingers;

    /// <summary>The accelerometer, in g. A desktop has none, so it reads zero unless it is set.</summary>
    public static Vector3 Acceleration { get; set; }

    internal static int Blockers { get; set; }

    private static Vector2 KeyAxes => new(Held(Key.Right, Key.D) - Held(Key.Left, Key.A), Held(Key.Up, Key.W) - Held(Key.Down, Key.S));

    /// <summary>The arrow keys and WASD as -1..1, eased like a stick; a reversal starts from the centre.</summary>
    public static float Axis(string name) => Pick(easedAxes, name);

    /// <summary>The arrow keys and WASD as -1, 0 or 1.</summary>
    public static float InstantAxis(string name) => Pick(KeyAxes, name);

    internal static void BeginFrame()
    {
        Raw.BeginFrame();
        game.BeginFrame();
        if (IsBlocked)
        {
            game.ReleaseAll();
        }

        while (InputFeed.Pending.TryPeek(out var report) && Raw.HasRoomFor(report))
        {
            InputFeed.Pending.Dequeue();
            Raw.Apply(report);
            if (!IsBlocked || report.Kind == InputEventKind.PointerMove)
            {
                game.Apply(report);
            }

            if (report.Kind == InputEventKind.ReleaseAll)
            {
                break;
            }
        }

        var target = KeyAxes;
        easedAxes = new Vector2(Follow(easedAxes.X, target.X), Follow(easedAxes.Y, target.Y));
    }

    private static float Follow(float value, float target) =>
        Maths.Approach(value * target < 0 ? 0 : value, target, AxisSpeed * Clock.RealDelta);

    private static int Held(Key arrow, Key letter) => Keys.IsHeld(arrow) || Keys.IsHeld(letter) ? 1 : 0;

    private static float Pick(Vector2 axes, string name) => name switch
    {
        Horizontal => axes.X,
        Vertical => axes.Y,
        _ => throw new ArgumentException($"There is no input axis \"{name}\".", nameof(name)),
    };
}
