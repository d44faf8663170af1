/*
 * Checks which phase and movement InputResolver reports for scripted mouse and finger input. Each
 * step goes through Do, which makes the input, updates the resolver once and records what it
 * reads, so the seen list holds one entry per step and is compared as a whole. The resolver
 * belongs to the test and not to the game, so nothing else updates it here.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Input.Generic;
using Tarnwick.Input.Generic.Devices;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The one pointer made of the mouse or of the fingers, read once a frame as its owner would.</summary>
public sealed class PointerResolverTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly InputResolver resolver = new();
    private readonly List<(InputPhase Phase, Vector2 Movement)> seen = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_held_still_begins_stays_ends_and_then_reads_nothing()
    {
        resolver.InputDevice = new Mouse();
        var at = new Vector2(100, 80);

        Do(() => game.PressPointer(at));
        Do(() => game.RunFrames());
        Do(() => game.MovePointer(at + new Vector2(6, -2)));
        Do(() => game.ReleasePointer());
        Do(() => game.RunFrames());

        Assert.Equal(
            [(InputPhase.Began, Vector2.Zero), (InputPhase.Stationary, Vector2.Zero), (InputPhase.Moved, new Vector2(6, -2)),
             (InputPhase.Ended, Vector2.Zero), (InputPhase.Void, Vector2.Zero)],
            seen);
    }

    [Fact]
    public void The_first_finger_leads_and_after_it_lifts_the_other_is_taken_up_without_a_jump()
    {
        var (first, second) = (new Vector2(100, 100), new Vector2(400, 300));

        Do(() => game.PutFinger(first, id: 3));
        Do(() => game.PutFinger(second, id: 7));
        // The lift is reported as the end of the leading finger although the second is still down.
        // One empty reading follows, then the second finger takes over.
        Do(() => game.LiftFinger(first, id: 3));
        Do(() => game.PutFinger(second + new Vector2(0, 8), id: 7));
        // The finger that takes over starts with a movement of zero. Measured from the first
        // finger's last place, it would jump by about 300 pixels. The next step, from 12 to 16,
        // gives the true (0, 4).
        Do(() => game.PutFinger(second + new Vector2(0, 12), id: 7));
        Do(() => game.PutFinger(second + new Vector2(0, 16), id: 7));

        Assert.Equal(
            [(InputPhase.Began, Vector2.Zero), (InputPhase.Stationary, Vector2.Zero), (InputPhase.Ended, Vector2.Zero),
             (InputPhase.Void, Vector2.Zero), (InputPhase.Moved, Vector2.Zero), (InputPhase.Moved, new Vector2(0, 4))],
            seen);
        Assert.Equal(second + new Vector2(0, 16), resolver.InputPosition);
    }

    [Fact]
    public void Movement_is_also_given_in_fractions_of_the_screen()
    {
        game.ResizeWindow(1000, 500);
        resolver.InputDevice = new Mouse();

        Do(() => game.PressPointer(new Vector2(200, 200)));
        Do(() => game.MovePointer(new Vector2(210, 195)));

        // Each axis is divided by its own size: 10 / 1000 = 0.01 and -5 / 500 = -0.01.
        Assert.Equal(new Vector2(0.01f, -0.01f), resolver.ViewportMovement);
    }

    private void Do(Action frame)
    {
        // The input has to come before the update, and the reading after it, or each entry would
        // describe the step before.
        frame();
        resolver.Update();
        seen.Add((resolver.Phase, resolver.PixelMovement));
    }
}
