/*
 * Checks the actions that steer a level: branch, fail, end, wait, parallel list, timeline, restart
 * and reward. Each test builds a one-level flow through Playing, which returns when the level has
 * started, and then advances the game by time, frames or conditions. Results are read from the
 * shared trace, where an action enters its name on starting and "/" plus its name on ending, and
 * from the level, the variables or the analytics events.
 */
using System.Linq;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Xunit;
using Zarn.Core;
using Zarn.UI;
using static Orbel.Levels.LevelAction.ActionExecutionMode;
using static Tarnwick.LevelFlow.Tests.FlowGame;
using static Tarnwick.LevelFlow.Tests.TestAction;
using static Zarn.Flow.FlowTaskResult;

namespace Tarnwick.LevelFlow.Tests;

public sealed class FlowControlTests
{
    /// <summary>
    /// Spliced into a JSON object in front of another property, so the trailing comma is required.
    /// </summary>
    private const string AdsOff = "\"zn_ad_mode\": \"off\",";

    /// <summary>
    /// A flag of 1 meets the condition and runs "yes", and 0 runs "no". In the third row the
    /// condition picks "yes", but that action is disabled, so neither runs and the step goes
    /// straight on.
    /// </summary>
    [Theory]
    [InlineData(1, Active, "yes")]
    [InlineData(0, Active, "no")]
    [InlineData(1, Disabled, "")]
    public void A_branch_runs_the_action_its_condition_picks_and_a_failing_one_fails_nothing(int flag, LevelAction.ActionExecutionMode mode, string ran)
    {
        using var game = Playing(
            level =>
            {
                var step = level.Step();
                var branch = step.Put<ActionBranch>("Branch");
                branch.SceneObject.Add<Conditional>().conditions = [Is("constants/flag", Condition.Equal, 1)];
                branch.actionTrue = branch.AddChild("yes").Add<TestAction>(action => (action.Body, action.executionMode) = (FailsAtOnce, mode));
                branch.actionFalse = branch.AddChild("no").Add<TestAction>(action => action.Body = FailsAtOnce);
                step.Then("after", Succeeds);
            },
            constants: GlobalVarMeta.Of("flag", flag));
        game.RunUntilAt("end");

        // For flag 1 this expects "yes", "/yes", "after", "/after": the chosen action fails at
        // once, yet the step continues and no fail event is sent.
        Assert.Equal(ran.Length > 0 ? [ran, "/" + ran, "after", "/after"] : ["after", "/after"], Trace);
        Assert.Empty(game.EventNames("zn_level_fail"));
    }

    [Fact]
    public void A_fail_followed_by_an_end_kept_for_failures_ends_the_level_with_that_result()
    {
        using var game = Playing(level =>
        {
            var step = level.Step();
            step.Put<ActionFail>("Fail");
            // Runs because the action before it failed, and its Skip replaces the plain failure as
            // the level's result.
            step.Put<ActionEndLevel>("End", end => (end.result, end.executionMode) = (LevelResult.Skip, OnFailOnly));
        });
        game.RunFrames(2);
        Assert.Equal(LevelResult.Skip, Level.GetLevelResult());
        game.RunUntilAt("end");
    }

    [Fact]
    public void A_wait_of_minus_one_holds_until_its_list_is_aborted_and_a_wait_of_zero_takes_a_frame()
    {
        using var game = Playing(level =>
        {
            var step = level.Step();
            var together = step.Put<ActionParallelList>("Together");
            together.Put<ActionWait>("Hold", wait => wait.wait = -1);
            // Records its end through onComplete, so "blinked" shows that a zero wait finishes
            // while its neighbour in the list still holds.
            together.Put<ActionWait>("Blink", wait => wait.wait = 0).onComplete.Call(() => Trace.Add("blinked"));
            step.Then("after", Hangs);
        });
        game.RunFor(0.2);
        Assert.Equal(["blinked"], Trace);

        // Ten more seconds change nothing, which tells a wait of -1 from a merely long one.
        game.RunFor(10);
        Assert.Equal(["blinked"], Trace);
        // Aborting as succeeded ends the held wait with the list and lets the step move on to
        // "after". That action hangs, so no "/after" follows.
        Find.First<ActionParallelList>()!.AbortAction(succeeded: true);
        game.RunFrames(2);
        Assert.Equal(["blinked", "after"], Trace);
    }

    [Fact]
    public void A_timeline_action_ends_with_its_timeline_and_a_restart_keeps_the_step_when_asked()
    {
        using var game = Playing(level =>
        {
            level.Step().Put<ActionTimeline>("Show").SceneObject.Add<TimelineDirector>().MinimumDuration = 2;
            level.Step().Then("b", RecordsRun).Put<ActionRestartLevel>("Again", restart => restart.keepProgress = true);
        });
        // The timeline lasts at least 2 seconds, so at 1.5 the second step must not have begun.
        game.RunFor(1.5);
        Assert.Empty(Trace);
        // A second "b" proves that the restart happened, and step 1 rather than 0 shows that the
        // progress was kept.
        game.RunUntil(() => Trace.Count(name => name == "b") == 2);
        Assert.Equal(1, Level.GetCurrentStep());

        static System.Collections.Generic.IEnumerator<Wait> RecordsRun(TestAction action)
        {
            yield break;
        }
    }

    /// <summary>
    /// An ad that paid 5 must still add the configured 2, not 5. Results of 0 and -1 both count as
    /// a skip, which adds 1 and ends the action. The state is compared only when the action has
    /// ended, so its value in the first row is not used.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, true)]
    [InlineData(0, 1, 1, false)]
    [InlineData(-1, 1, 1, false)]
    public void A_reward_pays_its_own_amount_and_an_ad_closed_without_one_counts_once_as_a_skip(
        int paid, int expected, int state, bool stillRunning)
    {
        using var game = Playing(level => BuildReward(level, skipEndsLevel: false), AdsOff);
        var reward = Find.First<ActionReward>()!;
        game.RunFrames(1);

        reward.OnRewardedAdEnded(paid);
        game.RunFrames(2);
        // A second result, this time a paying one, must change nothing: the total stays at 2 or 1
        // and "skipped" appears no more than once.
        reward.OnRewardedAdEnded(5);
        game.RunFrames(2);

        Assert.Equal(expected, OrbelRt.GetGlobalVariables()!.GetInt("stickers"));
        Assert.Equal(stillRunning, reward.IsRunning());
        Assert.Equal(stillRunning ? [] : ["skipped"], Trace);
        if (!stillRunning)
        {
            Assert.Equal(state, LevelAction.GetPreviousActionStateInt());
        }
    }

    [Fact]
    public void A_reward_claimed_through_its_button_shows_an_ad_and_a_skip_ends_the_level_by_default()
    {
        using var game = Playing(level => BuildReward(level, skipEndsLevel: true));
        // The claim button is pressed only once an ad can be shown.
        game.RunUntil(AdService.IsRewardedAdReady);
        game.ClickUi("CLAIM");
        game.RunUntil(() => OrbelRt.GetGlobalVariables()!.GetInt("stickers") == 2);
        // The reward has already been claimed, so this press must not end the action.
        game.ClickUi("SKIP IT");
        Assert.True(Find.First<ActionReward>()!.IsRunning());

        // A second game is started because the skip has to be tried on a reward that was not
        // claimed first.
        using var skipping = Playing(level => BuildReward(level, skipEndsLevel: true));
        skipping.ClickUi("SKIP IT");
        Assert.Equal(LevelResult.Skip, Level.GetLevelResult());
    }

    /// <summary>
    /// Claim and skip pay different amounts, 2 and 1, so the final total tells which way was taken.
    /// The buttons are created inside the reward's set-up, on a row that exists before it.
    /// </summary>
    private static void BuildReward(LevelDesigner level, bool skipEndsLevel)
    {
        var canvas = level.AddChild("Canvas");
        canvas.MakeCanvas(sortingOrder: 50);
        level.SceneObject.Add<UiEventSystem>();
        var row = canvas.AddRow("Buttons");
        level.Step().Put<ActionReward>("Reward", reward =>
        {
            (reward.amountClaim, reward.amountSkip, reward.globalVariable) = (2, 1, "stickers");
            (reward.skipEndsLevel, reward.buttonClaim, reward.buttonSkip) =
                (skipEndsLevel, row.AddButton<ViziroButton>("CLAIM"), row.AddButton<ViziroButton>("SKIP IT"));
            reward.onSkip.Call(() => Trace.Add("skipped"));
        });
    }
}
