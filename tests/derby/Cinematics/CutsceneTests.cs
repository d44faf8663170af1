/*
 * Checks the order in which a cutscene plays its steps, what skipping, stopping and replaying do,
 * and how a dynamic target finds and compares its object. `Step`, `Move` and `Wait` lay out the
 * content, and `Build` adds the cutscene and records its events, so it has to be called before
 * playing. Each `Move` adds its distance to the mover's X, which makes that one number a tally of
 * which moves ran and how often.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Cinematics;
using Tarnwick.Cinematics.Actions;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class CutsceneTests : System.IDisposable
{
    private readonly TestGame game = TestGame.With(_ => { });
    private readonly SceneObject root = new("Cutscene");
    private readonly SceneObject steps;
    private readonly SceneObject mover = new("Mover");
    private readonly List<string> events = [];

    /// <summary>
    /// A field initializer cannot read another instance field, so the child of `root` is made here.
    /// </summary>
    public CutsceneTests() => steps = root.AddChild("Steps");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Steps_play_in_order_and_only_active_steps_and_actions_play()
    {
        Step(Move(1), Wait(1));
        Step(Move(10)).Active = false;
        var third = Step(Move(100), Move(1000));
        var cutscene = Build();
        // Switched off after the cutscene is built, so activity must not be fixed at that point.
        third.Transform.Children[1].SceneObject.Active = false;

        cutscene.Play();
        Assert.Equal(1, mover.Transform.Position.X);
        game.RunFor(0.5);
        Assert.True(cutscene.IsPlaying);
        game.RunFor(0.6);

        // 1 + 100: the inactive step would have added 10 and the inactive action 1000.
        Assert.Equal(101, mover.Transform.Position.X);
        Assert.Equal(["started", "completed"], events);
        Assert.Equal(2, cutscene.Steps.Count);
    }

    [Fact]
    public void Skipping_applies_the_rest_once_and_redoes_the_current_step()
    {
        Step(Move(1));
        Step(Move(10), Wait(5), Move(100));
        Step(Wait(5), Move(1000));
        var cutscene = Build();
        cutscene.Play();
        game.RunFor(1);
        // 1 + 10: the second step is now held by its 5 s wait.
        Assert.Equal(11, mover.Transform.Position.X);

        // The skip adds 10 again, then 100 and 1000, which takes 11 to 1121.
        game.TapKey(Key.Escape);
        game.RunFrames(2);

        // The second step's first move runs twice, the first step's once.
        Assert.Equal(1121, mover.Transform.Position.X);
        Assert.Equal(["started", "completed"], events);
        Assert.False(cutscene.IsPlaying);
        game.TapKey(Key.Escape);
        game.RunFrames(2);
        Assert.Equal(["started", "completed"], events);
    }

    [Fact]
    public void A_second_play_while_playing_is_ignored_and_stop_ends_without_completing()
    {
        Step(Move(1), Wait(1));
        var cutscene = Build();

        cutscene.Play();
        cutscene.Play();
        Assert.Equal(1, mover.Transform.Position.X);
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);
        cutscene.Stop();
        // Running past the 1 s wait would bring out a completion that `Stop` had failed to cancel.
        game.RunFor(2);

        Assert.Equal(["started"], events);
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);
        cutscene.Play();
        game.RunFor(1.5);
        Assert.Equal(["started", "started", "completed"], events);
        // Playing after a stop begins again at the first move, hence 1 + 1.
        Assert.Equal(2, mover.Transform.Position.X);
    }

    [Fact]
    public void A_finder_passes_over_a_namesake_that_is_being_destroyed()
    {
        var finder = root.AddChild("Placeholder").Add<ObjectFinder>(found => found.Name = "OpponentCar1");
        var target = new DynamicTarget(finder.SceneObject);
        var old = new SceneObject("OpponentCar1");
        Assert.Same(old, target.TargetObject);

        // No frame runs after this, so the finder is asked while the old object is still going
        // away.
        old.Destroy();
        Assert.Null(target.TargetObject);
        var spawned = new SceneObject("OpponentCar1");
        Assert.Same(spawned, target.TargetObject);
        // The variable is assigned throughout, so these comparisons depend on what the target
        // resolves to and not on the variable itself.
        Assert.True(target != null);

        finder.UseNameFilter = false;
        finder.ClearCache();
        Assert.True(target == null);
    }

    [Fact]
    public void Targets_that_resolve_to_one_object_are_one_key()
    {
        var car = new SceneObject("OpponentCar1");
        var finder = root.AddChild("Placeholder").Add<ObjectFinder>(found => found.Name = "OpponentCar1");
        var direct = new DynamicTarget(car);
        var found = new DynamicTarget(finder.SceneObject);

        Assert.True(direct.Equals(found));
        // A set needs equal hash codes as well as `Equals`, so both must rest on the resolved
        // object.
        Assert.Single(new HashSet<DynamicTarget> { direct, found, new(car) });
        Assert.Equal(2, new HashSet<DynamicTarget> { direct, new(mover) }.Count);
    }

    [Fact]
    public void A_cutscene_of_actions_that_never_wait_ends_inside_play()
    {
        Step(Move(1), Move(1));
        var cutscene = Build();

        cutscene.Play();

        // Nothing waits, so the run is over before the start is announced: a listener can hear the
        // completion first.
        Assert.Equal(["completed", "started"], events);
        Assert.Equal(2, mover.Transform.Position.X);
    }

    private Cutscene Build()
    {
        var cutscene = root.Add<Cutscene>(scene => scene.StepsRoot = steps.Transform);
        cutscene.OnStarted += _ => events.Add("started");
        cutscene.OnCompleted += _ => events.Add("completed");
        return cutscene;
    }

    /// <summary>
    /// Each action gets a child of its own in the order given, so a test can reach the second one
    /// as `Children[1]`.
    /// </summary>
    private SceneObject Step(params System.Action<SceneObject>[] actions)
    {
        var step = steps.AddChild("Step");
        foreach (var add in actions)
        {
            add(step.AddChild("Action"));
        }

        return step;
    }

    /// <summary>
    /// The move is relative, in world space and instant, so a repeated run adds its distance again
    /// instead of landing on the same spot.
    /// </summary>
    private System.Action<SceneObject> Move(float metres) => holder => holder.Add<TransformAction>(move =>
    {
        (move.Target, move.Method, move.Type) = (new DynamicTarget(mover), TransformMethod.ByAlteration, MotionType.Instant);
        (move.Alteration.Space, move.Alteration.Position) = (AlterationSpace.World, new Vector3(metres, 0, 0));
    });

    private static System.Action<SceneObject> Wait(float seconds) => holder => holder.Add<WaitAction>(wait => wait.Time = seconds);
}
