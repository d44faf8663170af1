/*
 * Tests how raw events from InputFeed become the per-frame state that Inputs shows. Events sent
 * through the feed wait until a frame runs, and Watch runs frames one by one and reads after each.
 * The helpers on the game, such as PressKey, are followed directly by assertions, so their effect
 * is visible on return.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Taps_quicker_than_a_frame_are_spread_over_frames_and_none_is_lost()
    {
        for (var i = 0; i < 4; i++)
        {
            InputFeed.SetKey(Key.Space, down: i % 2 == 0);
        }

        var seen = Watch(5, () => Inputs.Keys.WentDown(Key.Space) ? "down" : Inputs.Keys.WentUp(Key.Space) ? "up" : "-");

        Assert.Equal(["down", "up", "down", "up", "-"], seen);
    }

    [Fact]
    public void A_press_and_its_release_are_each_seen_where_they_happened()
    {
        InputFeed.MovePointer(new Vector2(10, 0));
        // A button change takes the pointer position that came before it, and the next move waits
        // for a later frame. A click at 10 released at 20 is therefore never seen at 30.
        InputFeed.SetButton(PointerButton.Left, down: true);
        InputFeed.MovePointer(new Vector2(20, 0));
        InputFeed.SetButton(PointerButton.Left, down: false);
        InputFeed.MovePointer(new Vector2(30, 0));

        var seen = Watch(3, () => (Inputs.Buttons.IsHeld(PointerButton.Left), Inputs.PointerPosition.X, Inputs.Fingers.Count));

        Assert.Equal([(true, 10f, 0), (false, 20f, 0), (false, 30f, 0)], seen);
    }

    [Fact]
    public void A_finger_goes_through_each_phase_in_a_frame_of_its_own()
    {
        InputFeed.SetFinger(7, Vector2.Zero, down: true);
        InputFeed.SetFinger(7, Vector2.One, down: true);
        // Both events are already queued, so the third frame has nothing new and reports Resting.
        var early = Watch(3, () => Inputs.Fingers.Single().Phase);
        game.LiftFinger(Vector2.One, id: 7);

        Assert.Equal([FingerPhase.Began, FingerPhase.Moved, FingerPhase.Resting], early);
        Assert.Equal(FingerPhase.Ended, Inputs.Fingers.Single().Phase);
        game.RunFrames();
        Assert.Empty(Inputs.Fingers);
    }

    [Fact]
    public void A_blocker_releases_what_was_held_and_keeps_the_press_that_closes_it_from_the_game()
    {
        game.PressKey(Key.W);
        var overlay = new SceneObject("overlay").Add<InputBlocker>();
        game.PressKey(Key.Escape);

        Assert.True(Inputs.Keys.WentUp(Key.W));
        Assert.True(Inputs.Raw.Keys.WentDown(Key.Escape));
        // Escape and W have not been released yet, but the game must not see them as held.
        // Escape's release stays hidden as well, and only a fresh press gets through.
        overlay.Enabled = false;
        Assert.False(Inputs.Keys.AnyHeld);
        game.ReleaseKey(Key.Escape);
        Assert.False(Inputs.Keys.WentUp(Key.Escape));
        game.PressKey(Key.Escape);
        Assert.True(Inputs.Keys.WentDown(Key.Escape));
    }

    [Fact]
    public void An_axis_eases_in_real_time_reverses_from_the_centre_and_lets_go_with_the_focus()
    {
        // With the game clock stopped, the axis can reach 1 only if it eases in real time.
        Clock.Scale = 0;
        game.PressKey(Key.D);
        Assert.Equal(1, Inputs.InstantAxis(Inputs.Horizontal));
        Assert.InRange(Inputs.Axis(Inputs.Horizontal), 0.01f, 0.2f);
        game.RunFor(0.5);
        Assert.Equal(1, Inputs.Axis(Inputs.Horizontal));

        InputFeed.SetKey(Key.D, down: false);
        game.PressKey(Key.Left);
        // The axis was at 1; a small negative value right away means it jumped to 0 and eased on
        // from there instead of travelling back through the positive range.
        Assert.InRange(Inputs.Axis(Inputs.Horizontal), -0.2f, -0.01f);

        InputFeed.ReleaseAll();
        game.RunFor(0.5);
        Assert.Equal(0, Inputs.Axis(Inputs.Horizontal));
    }

    [Fact]
    public void A_new_application_starts_with_nothing_held_and_its_own_window_size()
    {
        game.PressKey(Key.A);
        game.ResizeWindow(800, 600);
        // A size of zero is ignored, so the safe area keeps the 800 by 600 set before.
        game.ResizeWindow(0, 0);
        Assert.Equal(new Rect(0, 0, 800, 600), Display.SafeArea);

        game.Restart();

        Assert.False(Inputs.Keys.AnyHeld || Inputs.Raw.Keys.AnyHeld);
        Assert.Equal(new Vector2(1280, 720), Display.Size);
    }

    /// <summary>
    /// The collection expression enumerates at once, so the frames have run by the time the list is
    /// returned.
    /// </summary>
    private List<T> Watch<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        game.RunFrames();
        return read();
    })];
}
