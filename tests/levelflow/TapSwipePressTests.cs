/*
 * Checks how presses, taps and swipes drive a task's timeline. Each test configures one task
 * through Play, feeds it pointer input at sixty frames a second, and reads the timeline's time or
 * the task's progress. Input is spaced in seconds and swipes are measured in units of the screen's
 * height, so the expected values follow from the setup and not from the resolution. The level's
 * "after" action marks that the task is over.
 */
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Xunit;
using static Orbel.Levels.ActionTapSwipePress;
using static Tarnwick.LevelFlow.Tests.SkillLevel;

namespace Tarnwick.LevelFlow.Tests;

public sealed class TapSwipePressTests
{
    [Fact]
    public void A_held_press_plays_the_timeline_through_each_pass_and_then_completes()
    {
        using var game = Play<ActionTapSwipePress>((task, _) =>
            (task.gameMechanic, task.timelineLoops, task.activeTimeline) = (GameMechanic.Press, 2, task.Timeline("Weld", 4)));
        game.PressPointer(Middle);
        game.RunFor(4.3);
        // Two passes of a 4 second timeline make 8 seconds of work, so 4.3 seconds of pressing
        // give about 0.54.
        Assert.InRange(Task<ActionTapSwipePress>().GetProgress(), 0.5f, 0.6f);
        game.RunUntil(() => IsOver, timeoutSeconds: 5);
        Assert.Equal(1, Task<ActionTapSwipePress>().GetProgress());
    }

    [Theory]
    [InlineData("box", true)]
    [InlineData("sky", false)]
    [InlineData("button", false)]
    public void Taps_drive_the_timeline_only_where_they_count_and_it_pauses_half_a_second_after_the_last(string where, bool drives)
    {
        using var game = Play<ActionTapSwipePress>((task, level) =>
        {
            (task.targetObject, task.activeTimeline) = (level.Box(), task.Timeline("Dent", 10));
            level.SceneObject.Add<UiEventSystem>();
            // Large enough to cover the whole screen, so in the button case the tap in the middle
            // lands on it instead of the box.
            level.AddChild("Ui").MakeCanvas().SceneObject.AddButton("HELP").Sized(4000, 4000);
            level.Transform.Child("Ui")!.SceneObject.Active = where == "button";
        });
        var director = Find.First<TimelineDirector>()!;
        // Six taps have five gaps of 0.3 seconds, 1.5 in all. Each gap is shorter than the half
        // second after which the timeline pauses, so it runs without a break.
        game.Tap(where == "sky" ? Corner : Middle, times: 6, gap: 0.3);
        var afterTaps = director.Time;
        game.RunFor(1);

        Assert.Equal(drives, afterTaps > 1.5);
        // The timeline runs on for half a second after the last tap and then stands still for the
        // rest of the second. In the other cases it never moved.
        Assert.Equal(drives ? afterTaps + 0.5 : 0, director.Time, tolerance: 0.1);
    }

    [Fact]
    public void A_swipe_longer_than_sixty_units_triggers_once_and_lifting_the_finger_starts_the_count_again()
    {
        using var game = Play<ActionTapSwipePress>((task, _) =>
            (task.gameMechanic, task.mode, task.activeTimeline) = (GameMechanic.Swipe, ActiveAnimationMode.Time, task.Timeline("Sand", 10)));
        var director = Find.First<TimelineDirector>()!;
        // One unit is a 768th of the screen's height, which keeps swipe lengths the same at any
        // resolution.
        var unit = Tarnwick.Platform.Devices.Display.Height / 768f;
        // Two swipes of 40 units would pass sixty if they were added up; since lifting the finger
        // clears the count, neither triggers.
        for (var i = 0; i < 2; i++)
        {
            game.MovePointer(Middle);
            game.Drag(Middle, Middle + new System.Numerics.Vector2(40 * unit, 0));
        }

        game.RunFor(1.2);
        Assert.Equal(0, director.Time);

        game.MovePointer(Middle);
        game.Drag(Middle, Middle + new System.Numerics.Vector2(100 * unit, 0));
        game.RunFor(1.5);
        // One trigger plays one second of the timeline, and the longer wait shows that it stops
        // there.
        Assert.Equal(1, director.Time, tolerance: 0.05);
    }

    [Fact]
    public void A_finger_that_stands_in_for_the_mouse_swipes_while_the_mouse_stays_still()
    {
        using var game = Play<ActionTapSwipePress>((task, level) =>
        {
            (task.gameMechanic, task.mode, task.activeTimeline) = (GameMechanic.Swipe, ActiveAnimationMode.Time, task.Timeline("Sand", 10));
            level.SceneObject.Add<InputPointerEmulation>().pointer = level.AddChild("Canvas").MakeCanvas().SceneObject.AddBox("Finger").Sized(10);
        });
        var finger = Find.First<InputPointerEmulation>()!;
        finger.pressed = true;
        // Lets the press register at the starting point before the finger moves.
        game.RunFrames(2);
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 15 units make 150, more than twice the sixty needed, and still only one
            // second may be played.
            finger.pointer.AnchoredPosition = new System.Numerics.Vector2(15 * i * Tarnwick.Platform.Devices.Display.Height / 768f, 0);
            game.RunFrames();
        }

        finger.pressed = false;
        game.RunFor(1.5);
        Assert.Equal(1, Find.First<TimelineDirector>()!.Time, tolerance: 0.05);
    }

    [Fact]
    public void Three_taps_in_a_second_give_the_speed_of_their_force_and_it_falls_to_nothing_a_second_later()
    {
        using var game = Play<ActionTapSwipePress>((task, _) =>
            (task.mode, task.forceFactor, task.activeTimeline) = (ActiveAnimationMode.VariableSpeed, 2, task.Timeline("Pump", 30)));
        game.Tap(Middle, times: 3, gap: 0.2);
        game.RunFrames(1);
        var task = Task<ActionTapSwipePress>();
        Assert.Equal(1.98, task.GetMechanicForce(), tolerance: 0.01);
        // The player's speed must equal the task's force, so both are checked against the same
        // number.
        Assert.Equal(1.98, Find.First<Orbel.Timeline.TimelinePlayer>()!.GetSpeedFactor(), tolerance: 0.01);

        // Just over a second, so that all three taps are too old to count.
        game.RunFor(1.1);
        Assert.Equal(0, task.GetMechanicForce());
        Assert.True(task.IsMechanicIdle());
    }

    [Fact]
    public void Once_most_of_the_work_is_done_auto_complete_finishes_it_without_more_input()
    {
        using var game = Play<ActionTapSwipePress>((task, _) =>
            (task.gameMechanic, task.autoComplete, task.activeTimeline) = (GameMechanic.Press, true, task.Timeline("Scrub", 2)));
        game.PressPointer(Middle);
        // With a timeline of 2 seconds the finger lifts at about 1.8, and the last 0.2 must play
        // by themselves.
        game.RunUntil(() => Task<ActionTapSwipePress>().GetProgress() >= 0.9f);
        game.ReleasePointer();
        // This wait is the check itself: the task has to be over within the time limit.
        game.RunUntil(() => IsOver, timeoutSeconds: 2);
    }
}
