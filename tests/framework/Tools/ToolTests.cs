/*
 * Covers the general tools: resource lookup, timers, the state machine, motion curves, random
 * helpers, collider sections and debug text. Tests that need frames, scene objects or resources
 * create a TestGame and step it by hand, while the others call the tool directly. Inputs are
 * chosen on the edges of ranges, where a change in rounding or comparison shows first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Tools;
using BrontalEngine.Tools.StateMachines;
using BrontalEngine.Tools.Timing;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class ToolTests
{
    [Theory]
    [InlineData(ResourcesManager.LoadMode.PreferGameAssets, "game B", "game A,game B,engine C")]
    [InlineData(ResourcesManager.LoadMode.PreferEnineAssets, "engine B", "engine B,engine C,game A")]
    [InlineData(ResourcesManager.LoadMode.GameAssetsOnly, "game B", "game A,game B")]
    [InlineData(ResourcesManager.LoadMode.EngineAssetsOnly, "engine B", "engine B,engine C")]
    public void The_load_mode_says_which_root_wins_a_name(ResourcesManager.LoadMode mode, string one, string all)
    {
        // Name B exists under both roots, so it shows which one wins. LoadAll lists the preferred
        // root first and then adds only names not yet found: with game assets preferred, engine C
        // is added but engine B is dropped.
        using var game = TestGame.With(catalogue =>
        {
            catalogue.Text("Assets/Notes/A", () => "game A");
            catalogue.Text("Assets/Notes/B", () => "game B");
            catalogue.Text("EngineAssets/Notes/B", () => "engine B");
            catalogue.Text("EngineAssets/Notes/C", () => "engine C");
        });

        Assert.Equal(one, ResourcesManager.Load<TextResource>("Notes/B", mode)?.Text);
        Assert.Equal(all, string.Join(',', ResourcesManager.LoadAll<TextResource>("Notes", mode).Select(note => note.Text)));
    }

    [Fact]
    public void A_timer_counts_game_time_and_stops_on_its_target()
    {
        using var game = new TestGame();
        var (timer, rings) = (new Timer(), 0);
        timer.StartCountUp(0.25f, () => rings++);

        // The pause flag is static, not part of the timer, so it has to be cleared before the
        // second run or the timer would stay at zero.
        BrontalCore.IsPaused = true;
        game.RunFor(1);
        Assert.Equal(0, timer.TimeStamp.Seconds);

        BrontalCore.IsPaused = false;
        game.RunFor(1);
        // The run lasts four times the target, so this shows that the callback fires once and that
        // the time is held at 0.25 instead of passing it.
        Assert.Equal((1, 0.25f), (rings, timer.TimeStamp.Seconds));
    }

    /// <summary>
    /// Fractions are cut, so 59.99 stays at 59 seconds. Minutes have no upper limit, as 6005 is 100
    /// times 60 plus 5, and negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(65.7f, "01:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(6005, "100:05")]
    [InlineData(-3, "00:00")]
    public void Times_read_as_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, new TimeStamp(seconds).ToString());

    [Fact]
    public void Returning_to_the_previous_state_swaps_the_two()
    {
        var machine = new StateMachine<List<string>>([], new Noting("a"));
        machine.ChangeState(new Noting("b"));
        // The owner is the log that the states write to. Clearing it drops the entries from the
        // setup, so only the two returns are compared.
        machine.Owner.Clear();

        machine.ChangeToPreviousState();
        machine.ChangeToPreviousState();

        // Each return logs the exit, the enter and then the re-entry with the state just left. The
        // second return leads back to b, because the first one made b the previous state.
        Assert.Equal(["exit b", "enter a", "a after b", "exit a", "enter b", "b after a"], machine.Owner);
    }

    [Fact]
    public void A_pulse_overshoots_by_a_frame_while_a_fade_ends_exactly()
    {
        // A sixteenth is exact in binary and a quarter of the pulse's length, so the samples can
        // be compared without a tolerance. The pulse gives five values for a length of four
        // frames.
        using var game = new TestGame { FrameSeconds = 0.0625 };
        var host = new SceneObject("Host").Transform;
        List<float> pulse = [], fade = [];
        game.RunFrames();

        host.Run(MotionTools.PulsateOnce(0.25f, pulse.Add));
        host.Run(CurveTools.FadeOut(0.2f, fade.Add));
        game.RunFor(1);

        Assert.Equal([0.5f, 1, 0.5f, 0, 0.5f], pulse);
        // The fade lasts 3.2 frames, so no frame falls on its end. The last value is exactly 0
        // only because the end value is delivered as such.
        Assert.Equal((1, 0), (fade[0], fade[^1]));
    }

    /// <summary>
    /// The weights 2 and 3 sit at indices 1 and 3. A draw below 2 picks the first and one from 2 on
    /// picks the second; the full total of 5 still gives index 3, not the weightless item after it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.9f, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 3)]
    public void Every_draw_up_to_the_total_picks_an_item_with_weight(float draw, int index) =>
        Assert.Equal(index, RandomTools.IndexOfDraw([0, 2, 0, 3, 0], draw));

    [Fact]
    public void Uneven_parts_keep_their_limits_and_their_sum()
    {
        using var game = new TestGame();
        for (var i = 0; i < 50; i++)
        {
            // The even share is 2.5 and each part may stray by 1, which gives 1.5 to 3.5, and the
            // upper limit then cuts that to 3. The draw is random, hence the fifty rounds.
            var parts = RandomTools.DivideUnevenly(10, 4, 1, new Vector2(0, 3));

            Assert.All(parts, part => Assert.InRange(part, 1.499f, 3.001f));
            Assert.Equal(10, parts.Sum(), tolerance: 0.001);
        }

        // Four parts of at most 2 reach only 8, so a sum of 10 is impossible and must be refused.
        Assert.Throws<ArgumentException>(() => RandomTools.DivideUnevenly(10, 4, 1, new Vector2(0, 2)));
    }

    [Theory]
    [InlineData(-0.6f, "Rear")]
    [InlineData(1, "Middle")]
    [InlineData(2.9f, "Front")]
    [InlineData(0, "")]
    [InlineData(3, "")]
    public void A_point_belongs_to_the_section_that_it_lies_strictly_inside(float z, string name)
    {
        using var game = new TestGame();
        var car = new SceneObject("Car").At(5, 0, 8);
        // The box is 4 long and centred 1 ahead of the car, so it spans -1 to 3 along z. Points
        // are given in world space, which is why the car's 8 is added below.
        car.Add<BoxCollider>(box => (box.Size, box.Center) = (new Vector3(2, 1, 4), Vector3.UnitZ));
        var splitter = car.Add<BoxColliderSplitter>().CreateCopy();

        Assert.Equal(name != "", splitter.TryGetSection(new Vector3(5, 0, 8 + z), out var section));
        // A miss, as on the front face at 3, still hands out a section, but one with an empty name
        // and no splitter.
        Assert.Equal((name, name == "" ? null : splitter), (section.Name, section.BoxColliderSplitter));
    }

    [Fact]
    public void Debug_text_shows_only_in_the_frames_that_ask_for_it()
    {
        using var game = new TestGame();

        GuiHelper.DrawDebugText("60 fps");
        Assert.True(game.Shows("60 fps"));

        game.RunFrames(2);
        Assert.False(game.Shows("60 fps"));
    }

    /// <summary>
    /// Logs its transitions to the owner's list. ToString returns the name because the re-entry
    /// line prints the previous state through it.
    /// </summary>
    private sealed class Noting(string name) : State<List<string>>
    {
        public override string ToString() => name;

        public override void Enter() => Owner.Add($"enter {name}");

        public override void Exit() => Owner.Add($"exit {name}");

        public override void OnReEnter(State<List<string>>? previousState) => Owner.Add($"{name} after {previousState}");
    }
}
