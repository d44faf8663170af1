/*
 * Checks which element receives pointer events, and in which order, under hiding, covering,
 * clipping, several fingers and replaced input. A Probe at the lower left of the canvas notes each
 * callback it gets, and the tests compare its list with the expected sequence. Input comes from
 * the game's helpers, from raw InputFeed calls, or from a ScriptedPointer that answers by frame
 * number.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class PointerTests : CanvasFixture
{
    /// <summary>
    /// Centre of the probe's box, which spans 0 to 100 both ways.
    /// </summary>
    private static readonly Vector2 Inside = new(50);
    /// <summary>
    /// Clear of the probe; the two finger test puts its second element around this point.
    /// </summary>
    private static readonly Vector2 Outside = new(500);

    private readonly Probe probe;

    public PointerTests() => probe = Pressable<Probe>(Canvas, 0, 0, 100, 100);

    [Fact]
    public void A_tap_quicker_than_a_frame_reaches_a_transparent_image_once_over_two_frames_even_when_paused()
    {
        // With two event systems present, a press handled by both would be heard twice.
        new SceneObject("Second event system").Add<UiEventSystem>();
        Clock.Scale = 0;
        // Down and up are both fed before any frame runs, so the input has to spread them over two
        // frames or the press would be lost.
        InputFeed.MovePointer(Inside);
        InputFeed.SetButton(PointerButton.Left, down: true);
        InputFeed.SetButton(PointerButton.Left, down: false);

        Game.RunUntil(() => Inputs.Buttons.WentDown(PointerButton.Left));
        Assert.Equal(["down"], probe.Heard);

        Game.RunFrames();
        Assert.Equal(["down", "up", "click"], probe.Heard);
    }

    [Theory]
    [InlineData("pointer leaves")]
    [InlineData("object is hidden")]
    [InlineData("events are switched off")]
    public void Whoever_took_the_down_gets_the_up_but_no_click(string meanwhile)
    {
        Game.PressPointer(Inside);

        // Each case changes one thing between press and release; the other assignments just repeat
        // the current state.
        probe.SceneObject.Active = meanwhile != "object is hidden";
        Events.Enabled = meanwhile != "events are switched off";
        Game.MovePointer(meanwhile == "pointer leaves" ? Outside : Inside);
        Game.ReleasePointer();

        Assert.Equal(["down", "up"], probe.Heard);
    }

    [Fact]
    public void The_topmost_element_takes_the_press_unless_a_group_or_a_clip_lets_it_through()
    {
        var cover = Pressable<UiGroup>(Canvas, 0, 0, 100, 100);
        // Full transparency does not let presses through, so the click on the probe below is
        // refused.
        cover.Alpha = 0;
        Assert.Throws<InvalidOperationException>(() => Game.ClickUi(probe));

        cover.TakesPresses = false;
        // This probe would cover the first one, but its clip leaves only a corner of 10 by 10 that
        // can be pressed.
        Pressable<Probe>(Box(Canvas, 0, 0, 10, 10).SceneObject.Add<UiClip>(), 0, 0, 100, 100);
        Assert.True(Game.CanReach(probe));

        var overlay = new SceneObject("Overlay").Add<UiCanvas>();
        Pressable<Probe>(overlay, 0, 0, 100, 100);
        Assert.False(Game.CanReach(probe));

        // An overlay at its default order lies on top; a lower order puts it beneath the fixture's
        // canvas.
        overlay.SortingOrder = -1;
        Assert.True(Game.CanReach(probe));
    }

    [Fact]
    public void Two_fingers_hold_two_elements()
    {
        var other = Pressable<Probe>(Canvas, 450, 450, 100, 100);

        Game.PutFinger(Inside, id: 0);
        Game.PutFinger(Outside, id: 1);
        Game.LiftFinger(Inside, id: 0);

        Assert.Equal(["down", "up", "click"], probe.Heard);
        Assert.Equal(["down"], other.Heard);
    }

    [Fact]
    public void A_substitute_pointer_is_read_in_place_of_the_mouse()
    {
        // The newly added event system takes over from the fixture's, and its reader ignores the
        // mouse, so the click below goes unheard.
        var level = new SceneObject("A level's own event system").Add<UiEventSystem>().SceneObject;
        var script = level.Add<ScriptedPointer>();
        level.Add<UiInputModule>().ReaderOverride = script;

        Game.Click(Inside);
        Assert.Empty(probe.Heard);

        script.DownFrame = Clock.Frame + 1;
        Game.RunFrames(2);
        Assert.Equal(["down", "up", "click"], probe.Heard);
    }

    private sealed class Probe : Component, IPressReceiver, IClickReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }

    private sealed class ScriptedPointer : UiPointerReader
    {
        /// <summary>
        /// With -2, neither the down frame nor the up frame after it, -1, matches a frame counted
        /// from zero, so the pointer stays idle until a test sets this.
        /// </summary>
        public int DownFrame { get; set; } = -2;

        public override Vector2 MousePosition => Inside;

        public override bool WentDown(PointerButton button) => Clock.Frame == DownFrame;

        public override bool IsHeld(PointerButton button) => WentDown(button);

        public override bool WentUp(PointerButton button) => Clock.Frame == DownFrame + 1;
    }
}
