/*
 * Runs a level that waits for an input and checks which gestures, keys or slider positions end the
 * wait and what they leave behind as action state. Play starts the level with the action set up,
 * the test then works the simulated pointer or keyboard and runs a few frames so that the action
 * can notice, and IsOver tells whether it ended. Stored state is read through static methods of
 * LevelAction once the action is over.
 */
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Xunit;
using static Orbel.Levels.ActionWaitForInput;
using static Tarnwick.LevelFlow.Tests.SkillLevel;

namespace Tarnwick.LevelFlow.Tests;

public sealed class WaitForInputTests
{
    [Theory]
    [InlineData(TouchAction.SwipeLeft, -100, 0, 10, true)]
    [InlineData(TouchAction.SwipeLeft, 100, 0, 10, false)]
    [InlineData(TouchAction.SwipeLeft, -100, 0, 80, false)]
    [InlineData(TouchAction.SwipeLeft, -15, 0, 5, false)]
    [InlineData(TouchAction.SwipeUp, 100, 100, 10, true)]
    [InlineData(TouchAction.SwipeHorizontal, 100, 100, 10, false)]
    [InlineData(TouchAction.Swipe, 0, -60, 10, true)]
    [InlineData(TouchAction.Tap, 0, 0, 1, true)]
    public void A_gesture_completes_the_wait_only_when_it_is_the_one_awaited(TouchAction awaited, float dx, float dy, int frames, bool completes)
    {
        // Distance, speed and direction count: 100 to the left in 10 frames passes, the same in 80
        // frames or 15 in 5 frames does not. An even diagonal of (100, 100) counts as up, not as
        // horizontal.
        using var game = Play<ActionWaitForInput>((task, _) => task.touchOrMouse = awaited);
        game.MovePointer(Middle);
        game.Drag(Middle, Middle + new Vector2(dx, dy), frames);
        game.RunFrames(2);
        Assert.Equal(completes, IsOver);
    }

    [Fact]
    public void The_key_completes_the_wait_in_every_mode()
    {
        using var game = Play<ActionWaitForInput>((task, _) => task.touchOrMouse = TouchAction.None);
        game.Click(Middle);
        Assert.False(IsOver);
        game.TapKey(Key.Space);
        game.RunFrames(1);
        Assert.True(IsOver);
    }

    [Theory]
    [InlineData(1920, 1080, 50)]
    [InlineData(960, 540, 100)]
    public void A_swipe_stores_its_direction_and_its_speed_scaled_to_the_screen(int width, int height, int strength)
    {
        using var game = Play<ActionWaitForInput>((task, _) => (task.touchOrMouse, task.saveInputInActionState) = (TouchAction.SwipeLeft, true));
        game.ResizeWindow(width, height);
        var from = new Vector2(900, 200);
        game.MovePointer(from);
        // The same 610 pixels cover twice the share of a window half as wide, so the strength
        // doubles from 50 to 100.
        game.Drag(from, from - new Vector2(610, 0), frames: 5);
        game.RunFrames(2);
        Assert.Equal((strength, "swipeLeft"), (LevelAction.GetPreviousActionStateInt(), LevelAction.GetPreviousActionStateString()));
    }

    [Fact]
    public void A_tap_stored_as_state_keeps_the_number_of_the_state_before()
    {
        using var game = Play<ActionWaitForInput>((task, _) => (task.touchOrMouse, task.saveInputInActionState) = (TouchAction.Tap, true));
        // A tap has no speed to store, so it writes its name and leaves this number alone.
        Task<ActionWaitForInput>().SetState(7);
        game.Click(Middle);
        game.RunFrames(1);
        Assert.Equal((7, "tap"), (LevelAction.GetPreviousActionStateInt(), LevelAction.GetPreviousActionStateString()));
    }

    [Theory]
    [InlineData(0.55f, true)]
    [InlineData(0.2f, false)]
    public void A_slider_ends_only_when_let_go_at_the_right_spot(float value, bool ends)
    {
        using var game = Play<ActionSlider>((task, level) =>
        {
            task.timeline = task.Timeline("Angle", 1);
            task.detectionObject = task.AddChild("Right spot");
            // The slider's value picks the time on this timeline of 1 second: 0.55 lies where the
            // object is active, 0.2 does not.
            task.timeline.Activate(task.detectionObject, (0.5, 0.6));
            task.slider = level.AddChild("Ui").MakeCanvas().SceneObject.AddSlider("Angle");
        });
        game.PressPointer(Corner);
        Task<ActionSlider>().slider!.Value = value;
        game.RunFor(0.5);
        // Even the right value does not end the action while the pointer is down.
        Assert.False(IsOver);
        game.ReleasePointer();
        game.RunFrames(2);
        Assert.Equal(ends, IsOver);
    }
}
