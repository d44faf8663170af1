/*
 * Puts a tap-timing or press-timing action into a running level, feeds it clicks and held presses
 * at chosen moments, and checks the outcome and where its timeline stands. Play takes a callback
 * that sets up the action before the test acts on it; the timelines carry pairs of a time and the
 * state that holds from then on. Results are read from the shared static Trace, which collects
 * words such as "won" or "released", or from the TimelineDirector itself.
 */
using System.Linq;
using Orbel.Levels;
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Xunit;
using static Orbel.Levels.ActionPressTiming;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class TimingTests
{
    [Theory]
    [InlineData(0.7, "won", 0.7)]
    [InlineData(1.7, "lost", 1.7)]
    [InlineData(1.2, "won", 3)]
    [InlineData(-1, "won", 3)]
    public void A_perfect_tap_is_judged_by_its_zone_and_a_tap_between_zones_is_ignored(double tapAt, string outcome, double endsAt)
    {
        using var game = Play<ActionTapTiming>((task, _) =>
        {
            // State 1 wins, -1 loses and 0 ignores the tap: 0.7 falls between 0.5 and 1 and wins,
            // 1.7 between 1.5 and 2 and loses, 1.2 between 1 and 1.5 and changes nothing, so the
            // run is won at its end at 3.
            task.activityTimeline = task.Timeline("Run", 3).States(task, (0.5, 1), (1, 0), (1.5, -1), (2, 0));
            task.onComplete.Judged(task.onFail);
        });
        var activity = Find.First<TimelineDirector>()!;
        // The timeline may have moved before Play returned, so the clock reading at its time 0 is
        // worked out backwards.
        var start = Clock.Time - activity.Time;
        // A negative tapAt stands for no tap.
        if (tapAt > 0)
        {
            game.RunUntil(() => activity.Time >= tapAt);
            game.Click(Middle);
        }

        game.RunUntil(() => Trace.Contains(outcome), timeoutSeconds: 4);
        Assert.Equal(endsAt, Clock.Time - start, tolerance: 0.1);
    }

    [Fact]
    public void A_sequence_plays_a_timeline_per_good_tap_and_a_fatal_miss_is_judged_when_it_comes()
    {
        using var game = Play<ActionTapTiming>((task, _) =>
        {
            task.tapMode = ActionTapTiming.TapMode.TapSequence;
            task.missTapEndsDelay = 0.8f;
            task.activityTimeline = task.Timeline("Gears", 4).States(task, (0.5, 1), (1, -1), (1.5, 1), (2, -1), (2.5, 1), (3, -1));
            task.tapTimelines = [task.Timeline("Shift 1", 0.1), task.Timeline("Shift 2", 0.1)];
            task.onComplete.Judged(task.onFail);
            task.onMissTap.Call(() => Trace.Add("missed"));
        });
        var activity = Find.First<TimelineDirector>()!;
        game.RunUntil(() => activity.Time >= 0.6);
        game.Click(Middle);
        game.Click(Middle);
        game.RunUntil(() => Trace.Contains("lost"), timeoutSeconds: 4);

        // Distinct keeps first occurrences, so repeated misses count once and the order still
        // shows.
        Assert.Equal(["missed", "lost"], Trace.Distinct());
        Assert.Equal(1, Find.All<TimelineDirector>().Single(d => d.ObjectName == "Shift 1").Get<TimelinePlayer>()!.GetLoopCount());
        // Having no TimelinePlayer shows that the second click started no timeline.
        Assert.Null(Find.All<TimelineDirector>().Single(d => d.ObjectName == "Shift 2").Get<TimelinePlayer>());
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.3, true)]
    public void A_release_ends_the_press_only_in_a_marked_section(double holdFor, bool ends)
    {
        // A release at 0.5 meets state 0 and the action goes on; at 1.3 it meets state 1 and the
        // action is won.
        using var game = Play<ActionPressTiming>((task, _) =>
        {
            (task.checkStateWhen, task.pressTimeline) = (CheckStateWhen.OnRelease, task.Timeline("Rev", 3).States(task, (0, 0), (1, 1), (2, 0)));
            task.onComplete.Judged(task.onFail);
        });
        game.PressPointer(Middle);
        game.RunFor(holdFor);
        game.ReleasePointer();
        game.RunFor(0.5);
        Assert.Equal(ends ? ["won", "after"] : [], Trace);
        // Half a second after the release the timeline still stands where it was let go.
        Assert.Equal(holdFor, Find.First<TimelineDirector>()!.Time, tolerance: 0.1);
    }

    [Fact]
    public void An_early_release_rewinds_to_the_last_section_and_pauses_there()
    {
        using var game = Play<ActionPressTiming>((task, _) =>
        {
            (task.mode, task.pressTimeline) = (ActiveAnimationMode.RevertToLastSection, task.Timeline("Ramp", 3));
            task.pressTimeline.Mark(1, new SectionMarker());
        });
        var director = Find.First<TimelineDirector>()!;
        game.PressPointer(Middle);
        game.RunFor(1.5);
        game.ReleasePointer();
        game.RunFor(0.5);
        Assert.Equal((1, false), (director.Time, director.IsPlaying), new ToleranceComparer());
    }

    [Fact]
    public void Switching_input_off_ends_a_press_once_and_a_frozen_loop_plays_again_on_the_next_press()
    {
        using var game = Play<ActionPressTiming>((task, _) =>
        {
            (task.useFreezeToPause, task.pressTimeline) = (true, task.Timeline("Hold", 10, PlayWrap.Loop));
            task.onRelease.Call(() => Trace.Add("released"));
        });
        var director = Find.First<TimelineDirector>()!;
        game.PressPointer(Middle);
        game.RunFor(0.5);
        Task<ActionPressTiming>().EnableInput(false);
        game.RunFor(0.5);
        Assert.Equal(["released"], Trace);

        Task<ActionPressTiming>().EnableInput(true);
        // The pointer has been down since the first press and has to come up before a second press
        // can begin.
        game.ReleasePointer();
        var before = director.Time;
        game.PressPointer(Middle);
        game.RunFor(0.5);
        Assert.Equal(before + 0.5, director.Time, tolerance: 0.05);
    }

    private sealed class ToleranceComparer : System.Collections.Generic.IEqualityComparer<(double, bool)>
    {
        public bool Equals((double, bool) x, (double, bool) y) => System.Math.Abs(x.Item1 - y.Item1) < 0.05 && x.Item2 == y.Item2;

        /// <summary>
        /// Times that count as equal may differ slightly, and equal values must share a hash, so
        /// the time stays out of it.
        /// </summary>
        public int GetHashCode((double, bool) obj) => obj.Item2.GetHashCode();
    }
}
