/*
 * Tests the game flow that runs levels, scenes and views as tasks, from the start call to the
 * result callback. The constructor builds a small game and a TestFlow and notes the flow's start
 * and end events in fields; Register supplies the scenes and templates that the tasks load. A test
 * starts a task, gets hold of it through AwaitTask, completes it and checks the collected results.
 * Several checks fall in the middle of a transition, so the short run times matter.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using Zarn.Flow;
using Zarn.UI;

namespace Tarnwick.Services.Tests;

public sealed class GameFlowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order and before the constructor body. The game has to come
    /// first, because the scene object of the flow is created in it.
    /// </summary>
    private readonly TestGame game = TestGame.With(Register);
    private readonly TestFlow flow = new SceneObject("flow").Add<TestFlow>();
    private readonly List<FlowTaskResult> results = [];
    /// <summary>
    /// The task announced last. The flow does not clear it, so it can still point to a task that
    /// has ended.
    /// </summary>
    private FlowTask? started;
    private int endings;

    public GameFlowTests()
    {
        // The transition view starts inactive; a test can tell from this state that a transition
        // is over.
        flow.transitionView = AnimatedView(flow.AddChild("transition", active: false));
        flow.onStartedTask += task => started = task;
        flow.onEndedTask += (_, _) => endings++;
        game.RunFrames();
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no game
    /// or flow is shared.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_starts_restarts_behind_the_transition_and_reports_to_its_first_callback(bool byTemplate)
    {
        if (byTemplate)
        {
            flow.StartLevelTask(Library.Require<LevelBase>("Levels/One"), "Arena", 1, results.Add);
        }
        else
        {
            flow.StartLevelTask("One", "Arena", 1, results.Add);
        }

        var first = AwaitTask<LevelBase>();
        // Lets the first transition finish completely, so that the transition seen below belongs
        // to the restart.
        game.RunUntil(() => !flow.transitionView!.ActiveSelf);
        first.RestartLevel(2);
        game.RunFor(0.2);
        // Shortly after the restart the old level still exists behind the transition, with input
        // blocked.
        Assert.True(first.Exists() && flow.InTransition() && Find.First<SceneManagerBase>()!.IsInputBlocked());

        var second = AwaitTask<LevelBase>();
        Assert.False(flow.InTransition() || Find.First<SceneManagerBase>()!.IsInputBlocked());
        // No callback was given to the restart, so this result must reach the one passed to the
        // first start.
        second.TriggerTaskComplete(FlowTaskResult.LevelResult.Pass, null, null);

        var result = Assert.Single(results);
        // The progress is the 2 given to the restart, and the restart did not count as an ending:
        // only the completed level did.
        Assert.Equal((2, 1), (second.GetProgressParameter(), endings));
        Assert.Equal(("One", false, typeof(ReadyLevel).FullName), (result.id, result.succeeded, result.taskType));
    }

    [Fact]
    public void What_cannot_be_loaded_fails_without_ending_a_task()
    {
        flow.StartViewTask("Lost", "", "Views", results.Add);
        // A view that failed to load leaves no level behind that could be restarted.
        Assert.False(flow.RestartLevelTask(0));
        flow.StartLevelTask("Gone", "Arena", 0, results.Add);
        game.RunFor(0.2);

        Assert.Equal([("Lost", "View [Lost] not found"), ("Gone", "No level found")], results.Select(result => (result.id, result.error)));
        // Both failures reach their callback with an error text, but no ending is raised. The flow
        // stays in transition after the missing level.
        Assert.Equal((0, true), (endings, flow.InTransition()));
    }

    /// <summary>
    /// "1,5" must give the default; a parse that took the comma as a group mark would return 15.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12)]
    [InlineData("1.5", -1, 1.5)]
    [InlineData("1,5", -1, -1)]
    [InlineData(null, -1, -1)]
    public void A_scene_task_waits_for_the_proxy_and_reads_its_parameter_invariantly(string? parameter, int whole, float number)
    {
        FlowSceneProxyUtil.proxyScene = "Proxy";
        flow.StartSceneTask("Derby", parameter, results.Add);
        game.RunFor(0.2);
        // The flow stops in the proxy scene. The target is loaded only by the call that follows.
        Assert.Equal("Proxy", Scenes.Active.Name);

        FlowSceneProxyUtil.LoadTargetSceneAsync();
        var task = AwaitTask<SceneTaskManager>();
        Assert.Equal(("Derby", whole, number), (task.GetTaskId(), task.GetSceneParameterAsInt(-1), task.GetSceneParameterAsFloat(-1)));

        // Cleared so that a new announcement can be told from the old one. Loading the scene
        // without the flow must not start a task.
        started = null;
        game.LoadScene("Derby");
        game.RunFrames();
        Assert.Null(started);
    }

    [Fact]
    public void A_view_animates_out_with_input_blocked_and_reports_before_it_goes()
    {
        var manager = new SceneObject("manager").Add<SceneManagerBase>();
        // Looks at the task while the callback runs. Had the view already gone, an empty result
        // would be stored and the succeeded check below would fail.
        flow.StartViewTask("Review", "3", "Views", result => results.Add(started.Exists() ? result : new FlowTaskResult()));
        var view = AwaitTask<ViewTaskManager>();

        view.TriggerTaskComplete(true);
        // Input is blocked at once, but the result waits until the view has animated out.
        Assert.True(manager.IsInputBlocked() && results.Count == 0);
        game.RunFor(0.3);

        Assert.True(Assert.Single(results).succeeded);
        Assert.False(manager.IsInputBlocked() || view.Exists());
    }

    [Fact]
    public void A_view_completed_again_while_it_hides_reports_once()
    {
        flow.StartViewTask("Review", "", "Views", results.Add);
        var view = AwaitTask<ViewTaskManager>();

        view.TriggerTaskComplete(true);
        // Comes while the view is still hiding from the first call and must not report a second
        // time.
        view.TriggerTaskComplete(true);
        game.RunFor(0.3);

        Assert.Single(results);
    }

    [Fact]
    public void A_level_event_goes_out_with_no_unset_text()
    {
        var analytics = new LevelEvents();
        // The profile is set after the core was added, so the core must not need it before the
        // frames that run next.
        new SceneObject("services").Add<ZarnCore>().servicesProfile = new ServicesProfile { services = [analytics] };
        game.RunFor(0.5);
        flow.StartSceneTask("Derby", "", null);

        AwaitTask<SceneTaskManager>().TrackLevelEvent(LevelTrackingEvent.Start);

        // Shows that the event arrived at all; without it the null check would also pass on an
        // empty list.
        Assert.Contains("Derby", analytics.Values);
        Assert.DoesNotContain(null, analytics.Values);
    }

    /// <summary>
    /// "Gone" and "Lost" are left out on purpose, since a test needs names that cannot be loaded. A
    /// view's path is the folder given at the start plus its id, as in "Views/Review".
    /// </summary>
    private static void Register(Catalogue catalogue)
    {
        catalogue.Scene("Arena", scene => scene.Add("manager").Add<LevelSceneManager>());
        catalogue.Scene("Derby", scene => scene.Add("task").Add<SceneTaskManager>());
        catalogue.Scene("Proxy", _ => { });
        catalogue.Template("Levels/One", level => level.Add<ReadyLevel>());
        catalogue.Template("Views/Review", view => AnimatedView(view).SceneObject.Add<ViewTaskManager>());
    }

    /// <summary>
    /// The scale effect makes showing and hiding take time, so the tests can look at the state in
    /// between.
    /// </summary>
    private static AnimatedDisplayObject AnimatedView(SceneObject view) =>
        view.Add<OaScaleInOut>().SceneObject.Add<AnimatedDisplayObject>();

    private T AwaitTask<T>() where T : FlowTask
    {
        // After a restart the field still holds the old task; the transition check is what makes
        // this wait for the new one. Call it only once the new transition has begun.
        game.RunUntil(() => started.Exists() && !flow.InTransition());
        return Assert.IsAssignableFrom<T>(started);
    }

    private sealed class TestFlow : GameFlowBase
    {
        /// <summary>
        /// The level template is registered under "Levels/One" and not under this folder, yet
        /// starting "One" by its id must still find it.
        /// </summary>
        public override string LevelResourcesPath() => "Elsewhere";

        protected override void OnStartFlow()
        {
        }

        protected override int OnGetFunnelStep() => 1;

        protected override string OnGetFunnelStepTitle() => "first";
    }

    private sealed class ReadyLevel : LevelBase
    {
        public override void OnLoaded(int levelProgress)
        {
            base.OnLoaded(levelProgress);
            // Starts the level as soon as it is loaded, so that no test has to do it.
            TriggerTaskStart();
        }
    }

    private sealed class LevelEvents : AnalyticsSourceBase
    {
        public List<object?> Values { get; } = [];

        public override void TrackEvent(string eventName, Dictionary<string, object?>? parameters)
        {
            if (eventName == "zn_level_start")
            {
                // Keeps the values as they come, nulls included, since a null is what the test
                // looks for.
                Values.AddRange(parameters!.Values);
            }
        }
    }
}
