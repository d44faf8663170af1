/*
 * Plays a timeline of 1.5 seconds through a TimelinePlayer and checks where a play stops, what it
 * reports and whether the director is free afterwards. xUnit builds the class anew for each test
 * case, so game, director and player start fresh and ended starts as null. Plays are started with
 * Run, time moves on when a test runs the game, and Record keeps the latest EndState in ended,
 * which the tests wait for or read.
 */
using System;
using Orbel.Levels;
using Orbel.Timeline;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;
using static Orbel.Timeline.TimelinePlayer;

namespace Tarnwick.LevelFlow.Tests;

public sealed class TimelinePlayerTests : IDisposable
{
    private readonly TestGame game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before this scene object is
    /// made.
    /// </summary>
    private readonly TimelineDirector director = new SceneObject("Stage").Add<TimelineDirector>(added => added.MinimumDuration = 1.5);
    private readonly TimelinePlayer player;
    private EndState? ended;

    public TimelinePlayerTests() => player = director.SceneObject.Add<TimelinePlayer>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TimelinePlayMode.End, PlayWrap.Hold, null, 1.5, 1)]
    [InlineData(TimelinePlayMode.End, PlayWrap.None, typeof(SectionMarker), 1.5, 1)]
    [InlineData(TimelinePlayMode.End, PlayWrap.Loop, null, 1.5, 1)]
    [InlineData(TimelinePlayMode.End, PlayWrap.Hold, typeof(EndMarker), 0.5, 0)]
    [InlineData(TimelinePlayMode.Section, PlayWrap.Loop, typeof(SectionMarker), 0.5, 0)]
    [InlineData(TimelinePlayMode.Time, PlayWrap.Hold, typeof(EndMarker), 1, 0)]
    public void A_play_ends_where_its_mode_says(TimelinePlayMode mode, PlayWrap wrap, Type? marker, double seconds, int loops)
    {
        director.Wrap = wrap;
        if (marker is not null)
        {
            // At 0.5 seconds an EndMarker stops an End play early, while a SectionMarker there is
            // passed over and the play runs to 1.5. CreateInstance needs a marker with a
            // parameterless constructor.
            director.Mark(0.5, (TimelineMarker)Activator.CreateInstance(marker)!);
        }

        player.Run(mode switch
        {
            TimelinePlayMode.End => player.PlayEnd(Record),
            TimelinePlayMode.Section => player.PlaySection(Record),
            _ => player.PlayTime(1, Record),
        });
        game.RunUntil(() => ended is not null);

        Assert.Equal(seconds, Clock.Time, tolerance: 0.07);
        Assert.Equal((true, loops), (ended!.Value.completed, ended.Value.loopsSinceLastPlay));
    }

    [Fact]
    public void A_section_play_goes_round_a_loop_and_a_rewind_counts_as_none()
    {
        director.Mark(0.5, new SectionMarker()).Wrap = PlayWrap.Loop;
        player.PlaySectionThenFreeze();
        game.RunFor(3);
        // Frozen is not stopped: the player still counts as playing while the director stands at
        // the marker.
        Assert.True(player.IsPlaying());
        Assert.Equal(0.5, director.Time, tolerance: 0.05);

        player.SetSpeed(1);
        player.Run(player.PlaySection(Record));
        game.RunUntil(() => ended is not null);
        game.RunFor(0.5);
        player.RewindToLastSector(pause: true);
        game.RunFrames(3);
        Assert.Equal((1, 1), (ended!.Value.loopsSinceLastPlay, player.GetLoopCount()));
    }

    [Fact]
    public void A_cutscene_can_hold_its_first_frame_from_the_moment_the_player_is_added()
    {
        player.Play();
        game.RunFrames();
        player.SetSpeed(0);
        game.RunFor(3);
        Assert.Equal((true, 0), (player.IsPlaying(), director.Time));
    }

    [Fact]
    public void A_second_play_cancels_the_first()
    {
        player.Run(player.PlayEnd(Record));
        game.RunFor(0.5);
        var second = player.Run(player.PlayEnd());
        game.RunFrames(2);
        Assert.Equal((true, true), (ended!.Value.cancelled, player.IsControlling()));
        // The second play takes over at about 0.5 instead of starting again: 1.5 - 0.5 leaves 1
        // second, which fits the limit of 1.1, where a full run would not.
        game.RunUntil(() => second.IsDone, timeoutSeconds: 1.1);
    }

    [Fact]
    public void A_play_that_may_not_cancel_is_refused_and_one_that_restarts_begins_anew()
    {
        var first = player.Run(player.PlayEnd());
        game.RunFor(1);

        player.Run(player.Control(TimelinePlayMode.End, Record, cancelRunning: false));
        game.RunFrames(2);
        // Record belongs to the refused newcomer, so the cancelled report is its own; the first
        // play goes on.
        Assert.Equal((true, false), (ended!.Value.cancelled, first.IsDone));
        Assert.Single(game.Warnings);

        player.Run(player.Control(TimelinePlayMode.End, null, restart: true));
        game.RunFor(0.2);
        // The director stood near 1 second; a time of at most 0.2 shows that the restart went back
        // to 0.
        Assert.InRange(director.Time, 0.1, 0.2);
    }

    [Fact]
    public void An_aborted_action_releases_the_director()
    {
        var action = new SceneObject("Action").Add<TestAction>(added => added.Body = self => self.PlayTimelineEnd(director));
        action.InitializeAction(new SceneObject("Level").Add<LevelDesigner>(), action.SceneObject);
        action.Run(ActionExecutionUtil.ExecuteAction(action, action));
        game.RunFor(0.5);
        action.AbortAction(succeeded: true);
        game.RunFrames();

        // No frame runs before the check, so this play of zero length has to complete inside Run.
        player.Run(player.PlayTime(0, Record));
        Assert.True(ended?.completed);
    }

    private void Record(EndState state) => ended = state;
}
