/*
 * Plays small levels made of scripted steps and checks how results, failures, aborts, rescues,
 * restarts and embedding steer them. Most tests build a level in a callback, run simulated time
 * until a place in the flow or a trace length is reached, and then compare the shared Trace. An
 * action notes its name there when it starts and the name after a slash when it ends, so the order
 * of entries is the order of play. Trace is not emptied by a retry, which lets tests and scripts
 * tell a second run from the first.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Orbel.Painting;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;
using static Orbel.Levels.LevelAction.ActionExecutionMode;
using static Tarnwick.LevelFlow.Tests.FlowGame;
using static Tarnwick.LevelFlow.Tests.TestAction;
using static Zarn.Flow.FlowTaskResult;

namespace Tarnwick.LevelFlow.Tests;

public sealed class LevelTests
{
    /// <summary>
    /// A piece of JSON rather than a whole object; the trailing comma lets further entries follow
    /// it. It goes in as the remote settings of Playing, for the tests that click through the
    /// rescue offer.
    /// </summary>
    private const string AdsOff = "\"zn_ad_mode\": \"off\",";

    [Theory]
    [InlineData(LevelResult.None, true)]
    [InlineData(LevelResult.Skip, true)]
    [InlineData(LevelResult.GiveUp, true)]
    [InlineData(LevelResult.Pass, true)]
    [InlineData(LevelResult.Abort, false)]
    public void Every_result_but_a_failure_or_an_abort_moves_on(LevelResult result, bool movesOn)
    {
        // The action hangs, so only the call to EndLevel can bring the level to its end.
        using var game = Playing(level => level.Step().Then("a", Hangs));
        Level.EndLevel(result);
        game.RunUntilAt(movesOn ? "end" : "level");
        // An abort plays the same level again, which notes a second "a". No "/a" is expected in
        // either case, as the hanging action is not ended through its script.
        Assert.Equal(movesOn ? ["a"] : ["a", "a"], Trace);
    }

    [Fact]
    public void After_a_failure_a_list_runs_only_its_fail_actions_and_then_fails_the_level()
    {
        // One action for each way of being passed over: "too early" is for failures only but comes
        // before any, "b" is a normal action after the failure, and "off" is disabled. Only "c" is
        // left to run once "a" has failed.
        using var game = Playing(level => level.Step()
            .Then("too early", Succeeds, OnFailOnly).Then("a", Fails).Then("b", Succeeds).Then("off", Succeeds, Disabled)
                .Then("c", Succeeds, OnFailOnly));
        game.ClickUi("SKIP");
        game.RunUntilAt("end");

        Assert.Equal(["a", "/a", "c", "/c"], Trace);
        // Skipping on the failure screen adds a give-up to the failure already reported. Pings are
        // filtered out so that only the outcome events and their order count.
        Assert.Equal(["zn_level_fail", "zn_level_giveup"], game.EventNames("zn_level").Where(name => name != "zn_level_ping"));
    }

    [Fact]
    public void A_parallel_list_ends_although_a_child_of_its_fail_phase_fails_too()
    {
        using var game = Playing(level =>
        {
            var step = level.Step();
            // "a" and "b" start together, and the failure of "b" does not cut "a" short: both end
            // before "c" begins. "c" then fails inside the fail phase, which must neither start
            // that phase again nor keep the list from reporting its end, so "failed" is heard once
            // and the step goes on to "next".
            step.AddChild("Together").Add<ActionParallelList>().Then("a", Succeeds).Then("b", Fails).Then("c", Fails, OnFailOnly)
                .onFailed.Call(() => Trace.Add("failed"));
            step.Then("next", Hangs);
        });
        game.RunFor(5);
        Assert.Equal(["a", "b", "/a", "/b", "c", "/c", "failed", "next"], Trace);
    }

    [Fact]
    public void An_abort_passes_down_a_list_and_ends_each_running_action_once()
    {
        using var game = Playing(level =>
        {
            var step = level.Step();
            step.AddChild("Inner").Add<ActionList>().Then("a", Hangs).Then("b", Succeeds);
            step.Then("next", Hangs);
        });
        Find.First<TestAction>()!.SetState(3);
        // "a" is running and "b" has not begun, so the abort ends the first, never starts the
        // second and, counted as a success, lets the step move on to "next".
        Find.First<ActionList>()!.AbortAction(succeeded: true);
        game.RunFor(2);

        Assert.Equal(["a", "/a", "next"], Trace);
        // The 3 was set on "a" inside the inner list, yet it is what the outer step sees as the
        // state of the action before "next".
        Assert.Equal(3, OrbelRt.GetConditionalVariable("levelAction", "prevAction.state.int")!.GetInt());
    }

    [Theory]
    [InlineData("RESCUE", "b")]
    [InlineData("NO THANKS", "a")]
    public void A_rescue_resumes_at_the_failed_step_although_the_end_delay_entered_the_others(string choice, string resumesWith)
    {
        using var game = Playing(
            level =>
            {
                // Leaves a second between the failure and the end of the level, in which the third
                // step's callback fires although "c" itself never runs. The rescue must still
                // return to the second step.
                level.levelEndDelay = 1;
                level.Step().Then("a", Succeeds);
                level.Step().Then("b", Fails);
                level.Step().Then("c", Succeeds).onComplete.Call(() => Trace.Add("entered"));
            },
            AdsOff);
        game.ClickUi(choice);
        // Five entries are written before the choice takes effect, so the sixth is the first
        // action of the resumed or restarted level.
        game.RunUntil(() => Trace.Count > 5);
        Assert.Equal(["a", "/a", "b", "/b", "entered", resumesWith], Trace);
    }

    /// <summary>The first step moves a lid onto its hook, switches a lamp and a collider off, takes a crate away and paints a sign.</summary>
    [Theory]
    [InlineData("RESCUE", true)]
    [InlineData("NO THANKS", false)]
    public void A_rescued_level_goes_on_with_what_was_done_before_the_failed_step_and_a_retry_starts_afresh(string choice, bool kept)
    {
        using var game = Playing(
            level =>
            {
                level.AddChild("Hook").At(new Vector3(4, 0, 0));
                level.AddChild("Lid").Add<BoxCollider>();
                level.AddChild("Lamp");
                level.AddChild("Crate");
                // Starts black at a tiny resolution, so the average red tells painted from
                // unpaintend at little cost.
                level.AddChild("Sign").Add<PaintManager>(sign => (sign.resolution, sign.startColor) = (8, Color.Black));
                level.Step().Then("work", DoesTheWork);
                level.Step().Then("fail", Fails);
            },
            AdsOff);
        game.ClickUi(choice);
        // The first run writes four entries; a fifth means that play has gone on. The search can
        // come back empty while a level is being replaced, hence the null check.
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsRunning() == true && Trace.Count > 4);

        // After a retry the lid is a direct child of the level; after a rescue it is found only by
        // its path under the hook.
        var (hook, lid) = (Part("Hook"), Part("Lid") ?? Part("Hook/Lid")!);
        Assert.Equal(kept ? (hook, new Vector3(0, 1, 0)) : (Level.Transform, Vector3.Zero), (lid.Parent, lid.LocalPosition));
        Assert.Equal(!kept, lid.Get<BoxCollider>()!.Enabled);
        Assert.Equal(!kept, Part("Lamp")!.SceneObject.Active);
        game.RunFrames(2);
        Assert.Equal(!kept, Part("Crate").Exists());
        // The last argument is a number of decimals, so an average of 0.96 still counts as 1.
        Assert.Equal(kept ? 1 : 0, Part("Sign")!.Get<PaintManager>()!.AverageColor().R, 1);
        Assert.Equal(kept ? ["work", "/work", "fail", "/fail", "fail"] : ["work", "/work", "fail", "/fail", "work"], Trace);
    }

    /// <summary>
    /// Takes a name or a path such as "Hook/Lid" below the current level, and gives null when
    /// nothing is there.
    /// </summary>
    private static Transform? Part(string name) => Level.Transform.Child(name);

    /// <summary>Only the first time; a retry's run waits in it with everything as the level was loaded.</summary>
    private static IEnumerator<Wait> DoesTheWork(TestAction action)
    {
        // The action's own name is already in Trace when its script starts, so the count is 1 on
        // the first run and 2 on a retry.
        if (Trace.Count(name => name == "work") > 1)
        {
            yield return Wait.Until(() => false);
        }

        var lid = Part("Lid")!;
        // The parent comes first because the position set next is meant in the hook's space.
        lid.SetParent(Part("Hook"));
        lid.LocalPosition = new Vector3(0, 1, 0);
        lid.Get<BoxCollider>()!.Enabled = false;
        Part("Lamp")!.SceneObject.Active = false;
        Part("Crate")!.SceneObject.Destroy();
        var sign = Part("Sign")!.Get<PaintManager>()!;
        (sign.tool, sign.brushSize) = (PaintTool.Brush, 2);
        // One dab at the centre has to cover the whole sign, since the rescued level is expected
        // to show an average red of 1.
        sign.Paint(sign.Transform.Position);
        yield return Wait.Seconds(0.5f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_level_skipped_during_its_end_delay_hands_off_only_once(float delay)
    {
        // The discard lets one expression both set the delay and build the step. With 2 the level
        // is halfway through its delay when it is skipped; with -1 it must still be pending then,
        // or a success would have been logged.
        using var game = Playing(level => (level.levelEndDelay, _) = (delay, level.Step().Then("a", Succeeds)));
        game.RunUntil(Level.IsPendingFinish);
        game.RunFor(1);
        Level.SkipLevel();
        Level.levelEndDelay = 0;
        game.RunFor(3);
        // Comes after the flow has moved on to "end", and must neither count a second completed
        // level nor move the flow again.
        Level.SucceedLevel();

        Assert.Equal((1, "end"), (PlayerData.LevelsCompleted, Flow.GetCurrentLevelEntry()!.checkPointId));
        // The skip replaces the pending success, so that event is never sent.
        Assert.Empty(game.EventNames("zn_level_succeed"));
    }

    [Theory]
    [InlineData("ends", "start end")]
    [InlineData("is skipped early", "start end")]
    [InlineData("restarts", "start start end")]
    public void A_level_that_is_over_inside_its_start_call_reports_its_start_first(string how, string expected)
    {
        using var game = Start(config => config.AddChapter("one").AddNode(Node(Scripted("level", Build), View("end"))));
        List<string> heard = [];
        // Both listeners are attached before the first frames are run here, so that the start of
        // the first level is heard as well.
        Flow.onStartedTask += task => heard.AddRange(task is LevelDesigner ? ["start"] : []);
        Flow.onEndedTask += (_, _) => heard.Add("end");
        game.RunUntilAt("end");
        Assert.Equal(expected, string.Join(' ', heard));

        void Build(LevelDesigner level)
        {
            level.Step().Then("a", RestartsOnce);
            if (how == "is skipped early")
            {
                // Ends the level from within its own start callback, the case in which the end
                // could be reported before the start.
                level.onStart.Call(level, target => target.SkipLevel());
            }
        }

        IEnumerator<Wait> RestartsOnce(TestAction action)
        {
            // Only the first run finds a single entry, its own. The replayed level finds more,
            // falls through and completes, which gives "start start end".
            if (how == "restarts" && Trace.Count == 1)
            {
                action.GetLevel()!.RestartLevel(0);
                // Holds the old run so that it cannot finish the level while the restart is under
                // way.
                yield return Wait.Until(() => false);
            }
        }
    }

    [Fact]
    public void Steps_and_actions_are_found_behind_other_children_and_renumbered()
    {
        using var game = Playing(level =>
        {
            // The prop takes child index 0, so the step named 0 sits at index 1 and is expected to
            // be renamed to match.
            level.AddChild("Steps").AddChild("Prop");
            var step = level.Step("Step (0)");
            step.AddChild("Prop");
            step.AddChild("Prop");
            // Behind two props these are children 2 and 3. "Action (1)" is too low for its place
            // and becomes 2, while 7 is already higher than its place and stays.
            step.Then("Action (1)", Succeeds).Then("Action (7)", Succeeds);
        });

        Assert.Equal([(1, "Step (1)")], Level.steps.Select(entry => (entry.index, entry.instance.ObjectName)));
        game.RunUntilAt("end");
        Assert.Equal(["Action (2)", "/Action (2)", "Action (7)", "/Action (7)"], Trace);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_opens_the_menu_only_while_the_level_has_no_result(bool hasFailed)
    {
        using var game = Playing(level => level.Step().Then("a", hasFailed ? FailsAtOnce : Hangs));
        game.TapKey(Key.Escape);
        // A failed level stays in its scene when Escape is pressed; a running one gives way to the
        // menu.
        Assert.Equal(hasFailed ? OrbelGameFlow.LevelScene : MainMenuManager.SceneName, Scenes.Active.Name);
    }

    [Theory]
    [InlineData(LevelResult.Succeed, "complete")]
    [InlineData(LevelResult.Skip, "fail")]
    public void An_embedded_level_loads_its_scenery_prefers_its_own_camera_and_tells_its_host(LevelResult result, string expected)
    {
        // The scenery brings a camera of its own, which must stop running in favour of the one
        // inside the level.
        using var game = TestGame.With(catalogue => catalogue.Scene("Yard", scene => scene.Add("Yard camera").Add<SceneCamera>()));
        var host = new SceneObject("Host").Add<EmbeddedLevel>();
        host.levelTemplate = LevelTemplate("level", level =>
        {
            level.sceneName = "Yard";
            level.AddChild("Own camera").Add<SceneCamera>();
            level.Step().Then("a", Hangs);
        });
        host.onComplete.Listen(() => Trace.Add("complete"));
        host.onFail.Listen(() => Trace.Add("fail"));
        game.RunUntil(() => Trace.Count > 0);

        Level.EndLevel(result);
        // No frame is run after EndLevel, so the host has to be told within the call. A skip
        // reaches it as a failure, although in the normal flow a skip moves on.
        Assert.Equal(["a", expected], Trace);
        Assert.Equal(("Yard", "Own camera"), (Scenes.Active.Name, Assert.Single(SceneCamera.Running).ObjectName));
        Assert.Same(SceneCamera.Main, Level.GetMainCamera());
    }

    /// <summary>The level's scene holds a main camera of its own, for the framework, until the level has chosen.</summary>
    [Fact]
    public void A_level_plays_through_the_main_camera_set_deep_in_its_scenery_and_leaves_no_other_main()
    {
        using var game = TestGame.With(catalogue => catalogue.Scene("Yard", scene =>
            scene.Add("Yard").AddChild("Rig").AddChild("Yard camera").Add<SceneCamera>(camera => camera.IsMain = true)));
        // A second main camera, there before the scenery loads, which must have lost that role
        // once the level plays.
        new SceneObject("Stand-in").Add<SceneCamera>(camera => camera.IsMain = true);
        var host = new SceneObject("Host").Add<EmbeddedLevel>();
        host.levelTemplate = LevelTemplate("level", level =>
        {
            level.sceneName = "Yard";
            level.Step().Then("a", Hangs);
        });
        game.RunUntil(() => Trace.Count > 0);

        Assert.Equal("Yard camera", Level.GetMainCamera()?.ObjectName);
        Assert.Equal(["Yard camera"], SceneCamera.Running.Where(camera => camera.IsMain).Select(camera => camera.ObjectName));
    }
}
