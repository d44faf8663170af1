/*
 * Covers the walk through chapters, nodes and entries from launch to the end of the game:
 * branching, failing, resuming, funnel numbering, missing content and the main menu. Most tests
 * author a small graph through Start, press the page buttons "NEXT" and "AGAIN", and read the
 * current entry or the stored player data. Restart or Relaunch then shows what survives in
 * storage, and after a Restart the tests wait for readiness again before looking.
 */
using System.Collections.Generic;
using System.Linq;
using Orbel;
using Tarnwick.Content;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using Zarn.Flow;
using static Orbel.LevelsNode;
using static Orbel.OrbelConfig;
using static Tarnwick.LevelFlow.Tests.FlowGame;

namespace Tarnwick.LevelFlow.Tests;

public sealed class GameFlowTests
{
    [Fact]
    public void A_chapter_is_walked_a_level_failed_and_rescued_and_the_next_launch_resumes_at_the_same_entry()
    {
        // Built without Start, so consent is still asked for and has to be accepted by a click.
        using var game = new TestGame(() => TestContent(Author), GameContent.FirstScene);
        game.ClickUi("ACCEPT");
        game.RunUntilAt("intro");
        game.ClickUi("NEXT");
        game.RunUntilAt("level");
        // Wait for the ad before failing the level, because the rescue that follows depends on
        // one.
        game.RunUntil(AdService.IsRewardedAdReady);
        // This press is what the "dodge" action waits for, and it makes the action fail.
        game.Click(new(640, 100));

        game.ClickUi("RESCUE");
        game.RunUntil(AdService.IsFullScreenAdActive);
        game.RunUntil(() => TestAction.Trace.Count == 5);
        // The fifth entry is "dodge" begun anew after the rescue. "warm-up" does not return, so
        // the level went on from step 1 instead of step 0.
        Assert.Equal(["warm-up", "/warm-up", "dodge", "/dodge", "dodge"], TestAction.Trace);
        Assert.Equal(["level_rescue"], game.Placements());
        // Two entries lie before the level, the check point and the intro, and the unfinished
        // level adds nothing, which gives 2.
        Assert.Equal((2, 1), (PlayerData.LevelsCompleted, Level.GetCurrentStep()));

        game.Relaunch();
        game.RunUntilAt("level");
        Assert.Equal(2, PlayerData.LevelsCompleted);
        Assert.Equal("level", game.AnalyticsEvents.Last(e => e.Name == "zn_level_ping")["funnel_step_title"]);

        static void Author(OrbelConfig config)
        {
            config.globalVars!.metaVarList = [GlobalVarMeta.Of("laps", 3)];
            var chapter = config.AddChapter("one");
            // The variable "laps" starts at 3 and 3 is greater than 2, so the true side is taken.
            // If the false side were taken, the flow would stand at "not taken" and the wait for
            // "intro" would run out.
            var branch = chapter.AddNode(new BranchNode { conditions = [Is("global/laps", Condition.Greater, 2)] });
            branch.conditionFalse.LeadTo(chapter.AddNode(Node(View("not taken"))));
            branch.conditionTrue.LeadTo(chapter.AddNode(Node(CheckPoint("point"), View("intro"), Scripted("level", level =>
            {
                level.Step().Then("warm-up", TestAction.Succeeds);
                level.Step().Then("dodge", FailsOnAClick);
            }))));
        }

        // Holds until the pointer goes down and then ends as failed, which lets the test choose
        // the moment of failure.
        static IEnumerator<Wait> FailsOnAClick(TestAction action)
        {
            yield return Wait.Until(() => action.InputPointer.GetPointerButtonDown());
            action.Succeeded = false;
        }
    }

    [Fact]
    public void The_shipped_flow_leads_from_the_gate_to_the_derby_and_Play_in_the_menu_leads_back_there()
    {
        using var game = TestGame.Launch(WithPlainDerby, GameContent.FirstScene);
        game.ClickUi(RookieLevels.JustLetMeDrive, timeoutSeconds: 60);
        game.RunUntilSceneShows(LevelFlowContent.DerbyScene);
        // A marker value, read back after the round trip through the menu to show that Play
        // resumes the game without resetting stored data.
        Dss.SetInt("career", 4);
        game.RunUntil(AdService.IsRewardedAdReady);

        MainMenuManager.OpenMainMenu();
        game.ClickUi("PLAY");
        game.RunUntilSceneShows(LevelFlowContent.DerbyScene);
        Assert.Equal(4, Dss.GetInt("career", 0));
        Assert.Empty(game.Warnings);

        // Replaces the derby by a scene with just a task manager and a main camera, so the test
        // follows the flow and not the derby's own play.
        static Catalogue WithPlainDerby()
        {
            var catalogue = GameContent.Create();
            catalogue.Scene(LevelFlowContent.DerbyScene, scene =>
            {
                scene.Add("Task").Add<SceneTaskManager>();

                // The title screen has started the framework, whose cameras look for the scene's own.
                scene.Add("Camera").Add<SceneCamera>(camera => camera.IsMain = true);
            });
            return catalogue;
        }
    }

    [Fact]
    public void A_failed_entry_is_replayed_and_after_the_last_one_the_game_starts_over_with_its_variables_reset_for_good()
    {
        using var game = Start(config =>
        {
            config.globalVars!.metaVarList = [GlobalVarMeta.Of("done", 0)];
            var chapter = config.AddChapter("one");
            var first = chapter.AddNode(Node(View("first")));
            // A branch with no conditions and nothing connected ends the chapter, so the walk
            // passes on to chapter "two".
            first.complete.LeadTo(chapter.AddNode(new BranchNode()));
            // The blank entry in front of "last" has nothing to play and must be passed over.
            config.AddChapter("two").AddNode(Node(new LevelEntry(), View("last")));
        });
        // Failing must bring up the same page again, and the count checked below shows that the
        // failed try is not added.
        game.ClickUi("AGAIN");
        game.RunUntilAt("first");
        game.ClickUi("NEXT");
        game.RunUntilAt("last");
        Dss.SetInt("career", 4);
        OrbelRt.GetGlobalVariables()!.SetInt("done", 1);
        // Both values are changed and the variable is committed before the last page, so the reset
        // has stored data to undo.
        OrbelRt.GetGlobalVariables()!.Commit();
        game.ClickUi("NEXT");

        // Restarting before the checks shows that the reset itself was stored and did not just
        // happen in memory.
        game.Restart();
        game.UntilReady().RunUntilAt("first");
        // Two pages were passed and one game finished; these totals outlive the reset that clears
        // the rest.
        Assert.Equal((2, 1), (PlayerData.LevelsCompleted, PlayerData.GamesCompleted));
        // The fallback is -1, so reading 0 shows that "done" exists again with its starting value.
        Assert.Equal((0, 0), (Dss.GetInt("career", 0), OrbelRt.GetGlobalVariables()!.GetInt("done", -1)));
    }

    /// <summary>
    /// The saved position is matched from the most exact clue down. A known instance id wins even
    /// if all else is gone; then chapter "two" with funnel "two_0" and step 1 gives its second
    /// entry, "c"; the chapter alone gives its first, "b". Without the chapter the flow starts at
    /// "a", although the funnel id still exists.
    /// </summary>
    [Theory]
    [InlineData("b", "gone", "gone", "b")]
    [InlineData("gone", "two", "two_0", "c")]
    [InlineData("gone", "two", "gone", "b")]
    [InlineData("gone", "gone", "two_0", "a")]
    public void Progress_in_edited_graphs_resumes_at_the_nearest_entry_left(string instance, string chapter, string funnel, string expected)
    {
        using var game = Start(config =>
        {
            config.AddChapter("one").AddNode(Node(View("a")));
            config.AddChapter("two").AddNode(Node(View("b"), View("c")));
        });
        // Saved over the progress of the running game, then read by the flow on the restart.
        new FlowProgress(instance, chapter, 0, funnel, FunnelStep: 1).Save();
        game.Restart();
        game.UntilReady();
        Assert.Equal(expected, Flow.GetCurrentLevelEntry()!.checkPointId);
    }

    /// <summary>
    /// Numbers run over valid entries, so "b" gets step 1 directly after "a" although an invalid
    /// entry lies between them. Dynamic mode starts again at 0 for each node, while Linear counts 0
    /// to 3 through the whole game.
    /// </summary>
    [Theory]
    [InlineData(FunnelMode.Dynamic, "one_0:0 one_0:1 one_1:0 two_0:0")]
    [InlineData(FunnelMode.Linear, "game_flow:0 game_flow:1 game_flow:2 game_flow:3")]
    public void Valid_entries_are_numbered_for_the_funnel_also_in_a_chapter_that_loops(FunnelMode mode, string expected)
    {
        using var game = Start(config =>
        {
            config.funnelMode = mode;
            var chapter = config.AddChapter("one");
            var (first, second) =
                (chapter.AddNode(Node(View("a"), View("invalid", template: ""), View("b"))), chapter.AddNode(Node(View("c"))));
            first.complete.LeadTo(second);
            // The node leads back to itself, so numbering must visit it once and still reach
            // chapter "two".
            second.complete.LeadTo(second);
            config.AddChapter("two").AddNode(Node(View("d")));
        });

        var entries = OrbelRt.GetConfig()!.chapters.SelectMany(chapter => chapter.LevelNodes).SelectMany(node => node.ValidEntries);
        Assert.Equal(expected, string.Join(' ', entries.Select(entry => $"{entry.rt_funnelId}:{entry.rt_funnelStep}")));
        Assert.Equal(["a", "b", "c", "d"], OrbelRt.GetLevelMetaData()!.levelsMetaData.Select(level => level.guid));
    }

    [Fact]
    public void A_scripted_level_named_by_its_path_is_built_only_when_it_is_played_and_is_titled_by_its_name_before()
    {
        // Counts runs of the template's builder, to tell a level that is merely known from one
        // that has been built.
        var builds = 0;
        using var game = Start(
            config => config.AddChapter("one").AddNode(Node(View("first"), new LevelEntry { levelPath = "Levels/later", checkPointId = "later" })),
            register: catalogue => catalogue.Template("Levels/later", root =>
            {
                builds++;
                root.Add<Orbel.Levels.LevelDesigner>().Step().Then("wait", TestAction.Hangs);
            }));
        game.RunUntilAt("first");

        Assert.Equal(0, builds);
        // The title is already there while the count is still 0, so finding it did not build the
        // level.
        Assert.Equal("later", OrbelRt.GetConfig()!.chapters[0].LevelNodes.Single().levels[1].rt_funnelTitle);
        game.ClickUi("NEXT");
        game.RunUntilAt("later");
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Entries_whose_content_is_missing_are_passed_over_and_do_not_count()
    {
        // These entries are filled in but name a page, a level and a scene that do not exist, so
        // the lack shows when the flow tries to load them.
        using var game = Start(config => config.AddChapter("one").AddNode(Node(
            View("view", template: "Nothing"),
            new LevelEntry { type = LevelType.CustomLevel, id = "Nothing", scene = OrbelGameFlow.LevelScene },
            new LevelEntry { type = LevelType.CustomScene, scene = "Nowhere" },
            View("end"))));

        game.RunUntilAt("end");
        // One error for each missing piece of content, and none of the three counts as completed.
        Assert.Equal((3, 0), (game.TakeErrors().Count, PlayerData.LevelsCompleted));
    }

    /// <summary>
    /// The loop never reaches an end and the missing page is never played, so both leave the count
    /// at 0. A lone check point can be walked to the end, which completes the game once before the
    /// flow stops for want of anything to play.
    /// </summary>
    [Theory]
    [InlineData("loop", 0)]
    [InlineData("checkpoints", 1)]
    [InlineData("missing", 0)]
    public void A_walk_with_nothing_to_play_stops_with_an_error(string kind, int gamesCompleted)
    {
        using var game = Start(config =>
        {
            var chapter = config.AddChapter("one");
            var node = chapter.AddNode(Node(kind == "missing" ? View("view", template: "Nothing") : CheckPoint("point")));
            if (kind == "loop")
            {
                var branch = chapter.AddNode(new BranchNode());
                node.complete.LeadTo(branch);
                // The branch has no conditions and its false side leads back to itself, so a walk
                // without a stop rule would go round for ever.
                branch.conditionFalse.LeadTo(branch);
            }
        });

        // Looks at the last error because others, such as the one for the missing page, may come
        // before it.
        Assert.Contains("without anything to play", game.TakeErrors()[^1]);
        Assert.Equal(gamesCompleted, PlayerData.GamesCompleted);
    }

    [Fact]
    public void Without_a_configuration_the_flow_does_not_start_even_when_asked()
    {
        // Removal works because register runs after the configuration has been put in the
        // catalogue.
        using var game = Start(_ => { }, register: catalogue => catalogue.Remove(OrbelRt.DefaultConfigName));
        OrbelRt.ResumeGameFlow();
        game.RunFor(1);

        Assert.Equal(["Couldn't load the Orbel Config!"], game.TakeErrors());
        Assert.Equal(GameContent.FirstScene, Scenes.Active.Name);
        Assert.Null(Load("../orbelConfig"));
    }

    /// <summary>
    /// The two flags are the expected results of the first and second launch. The flow is never
    /// finished here, so WhenFlowCompleted opens the menu in neither.
    /// </summary>
    [Theory]
    [InlineData(MenuStart.Always, true, true)]
    [InlineData(MenuStart.FirstSessionOnly, true, false)]
    [InlineData(MenuStart.NonFirstSession, false, true)]
    [InlineData(MenuStart.WhenFlowCompleted, false, false)]
    public void The_policy_decides_which_launch_opens_the_menu(MenuStart policy, bool first, bool second)
    {
        // The discard lets one expression both set the policy and add the chapter.
        using var game = Start(
            config => (config.startInMenu, _) = (policy, config.AddChapter("one").AddNode(Node(View("a")))),
            register: catalogue => catalogue.Scene(MainMenuManager.SceneName, _ => { }));
        game.RunFrames(5);
        Assert.Equal(first, Scenes.Active.Name == MainMenuManager.SceneName);

        // The restart makes the second session on the same stored data, which is what tells the
        // two session policies apart.
        game.Restart();
        game.UntilReady().RunFrames(5);
        Assert.Equal(second, Scenes.Active.Name == MainMenuManager.SceneName);
    }

    [Fact]
    public void A_copied_node_shares_neither_ids_nor_connections_with_its_source()
    {
        using var game = new TestGame();
        var chapter = new ChapterGraph();
        var source = chapter.AddNode(Node(View("a")));
        source.complete.LeadTo(chapter.AddNode(new BranchNode()));
        var copy = chapter.CopyNode(source);

        // The copy keeps the content, seen in the parameter "a", while the checks below show that
        // the instance id and the link to the branch stay with the source.
        Assert.Equal(("a", "a"), (source.levels[0].checkPointId, copy.levels[0].parameter));
        Assert.Null(copy.QueryInstanceId("a"));
        Assert.Null(copy.GetNextNode());
    }
}
