/*
 * Checks when a loaded scene's objects wake, what outlives a load, and what Scenes and the load
 * handles report meanwhile. Tests register small scenes in a TestGame catalogue, where Then adds a
 * further build step, then start loads and run frames until these are done. Several tests hold a
 * load through IsHeld to look at the state between built and shown, so the order of holding,
 * running frames and letting go is what they test.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class SceneTests
{
    [Fact]
    public void The_whole_scene_is_findable_and_active_when_its_first_object_wakes()
    {
        using var game = TestGame.With(catalogue => catalogue.Scene("Next", scene =>
        {
            // The object b is added only in the later build step, yet a must find it while waking,
            // so no object may wake before the last step is done.
            Probe.On(scene.Add("a"), "wake", _ => Probe.Diary.Add($"{Find.Named("/b")?.Name}-in-{Scenes.Active}"));
            scene.Then(() => scene.Add("b"));
        }));
        Probe.On(new SceneObject("old"));
        Scenes.ActiveChanged += _ => Probe.Diary.Add("changed");

        game.LoadScene("Next");

        // Only the end is compared, because old has written entries of its own before the load.
        Assert.EndsWith("old:late old:disable old:destroy a:wake b-in-Next a:enable changed", Probe.TakeDiary());
    }

    [Fact]
    public void Being_kept_alive_goes_with_the_parent()
    {
        using var game = TestGame.With(catalogue => catalogue.Scene("Next", _ => { }));
        var keeper = new SceneObject("keeper");
        var (child, leaver, joiner) = (keeper.AddChild("child"), keeper.AddChild("leaver"), new SceneObject("joiner"));
        keeper.KeepAlive();
        // Both changes of parent come after KeepAlive, so the outcome must follow the parent at
        // the time of the load: joiner stays, leaver goes.
        leaver.Transform.SetParent(null);
        joiner.Transform.SetParent(child.Transform);

        game.LoadScene("Next");

        Assert.Equal([true, true, false], new[] { child, joiner, leaver }.Select(Liveness.Exists));
    }

    [Fact]
    public void Loads_over_frames_report_progress_and_additive_ones_repeat_and_complete_when_missing()
    {
        using var game = TestGame.With(catalogue => catalogue.Scene("Chunk", scene => scene.Then(() => scene.Add("tile"))));
        var active = Scenes.Active;
        // The array is filled at once, so all three loads are under way before the first frame
        // runs.
        SceneLoad[] loads = [.. new[] { "Chunk", "Nowhere", "Chunk" }.Select(name => Scenes.LoadOverFrames(name, additive: true))];
        List<float> progress = [];

        game.RunUntil(() =>
        {
            progress.Add(loads[0].Progress);
            return loads.All(load => load.IsDone);
        });

        // Chunk has two build steps, its body and one Then, so half progress must be seen between
        // them.
        Assert.Contains(0.5f, progress);
        Assert.Same(active, Scenes.Active);
        // One tile comes from each of the two Chunk loads, and the missing scene adds nothing.
        Assert.Equal(2, Find.All<Transform>().Count);
        Assert.Contains("Nowhere", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void A_held_load_is_built_behind_the_scene_and_replaces_it_only_once_let_go()
    {
        var stages = 0;
        using var game = TestGame.With(catalogue =>
        {
            catalogue.Scene("Next", scene => scene.Then(() => stages++));
            catalogue.Scene("After", _ => { });
        });
        var old = new SceneObject("old");
        List<string> shown = [];
        Scenes.ActiveChanged += scene => shown.Add(scene.Name);
        var load = Scenes.LoadOverFrames("Next");
        load.IsHeld = true;
        // This load is not held itself, but it has to wait its turn behind the held one.
        var later = Scenes.Load("After");

        game.RunFrames(10);

        // Holding does not stop the building: the Then step has run once and progress is full,
        // while the old object still exists and neither load is done.
        Assert.Equal((1, 1f, false, false, true), (stages, load.Progress, load.IsDone, later.IsDone, old.Exists()));

        load.IsHeld = false;
        game.RunUntil(() => later.IsDone);

        Assert.Equal(["Next", "After"], shown);
        Assert.False(old.Exists());
    }

    [Fact]
    public void The_scenes_count_as_replaced_at_the_frame_end_only_while_a_single_load_is_due_to_finish_there()
    {
        using var game = TestGame.With(catalogue =>
        {
            catalogue.Scene("Next", scene => scene.Then(() => scene.Add("late")));
            catalogue.Scene("Chunk", _ => { });
        });
        List<bool> replaced = [Scenes.IsReplacedAtFrameEnd];
        var additive = Scenes.Load("Chunk", additive: true);
        replaced.Add(Scenes.IsReplacedAtFrameEnd);
        game.RunUntil(() => additive.IsDone);

        var held = Scenes.LoadOverFrames("Next");
        held.IsHeld = true;
        replaced.Add(Scenes.IsReplacedAtFrameEnd);
        game.RunFrames(5);
        replaced.Add(Scenes.IsReplacedAtFrameEnd);
        held.IsHeld = false;
        replaced.Add(Scenes.IsReplacedAtFrameEnd);
        game.RunUntil(() => held.IsDone);
        replaced.Add(Scenes.IsReplacedAtFrameEnd);

        var missing = Scenes.Load("Nowhere");
        replaced.Add(Scenes.IsReplacedAtFrameEnd);
        game.RunUntil(() => missing.IsDone);
        game.TakeErrors();
        Scenes.Load("Chunk");
        replaced.Add(Scenes.IsReplacedAtFrameEnd);

        // In order: idle, additive load, held load just begun, held load built, let go, finished,
        // unknown scene, plain single load. Only the fifth and the last are certain to replace the
        // scenes at this frame's end.
        Assert.Equal([false, false, false, false, true, false, false, true], replaced);
    }

    [Fact]
    public void A_held_single_load_shows_its_scene_as_upcoming_only_once_it_is_built_and_until_it_wakes()
    {
        using var game = TestGame.With(catalogue =>
        {
            catalogue.Scene("Next", scene => scene.Then(() => scene.Add("late")));
            catalogue.Scene("Chunk", _ => { });
        });
        var additive = Scenes.LoadOverFrames("Chunk", additive: true);
        additive.IsHeld = true;
        game.RunFrames(5);
        // An additive load never counts as upcoming, even when it is built and held.
        List<string?> upcoming = [Scenes.Upcoming?.Name];
        additive.IsHeld = false;
        game.RunUntil(() => additive.IsDone);

        var held = Scenes.LoadOverFrames("Next");
        held.IsHeld = true;
        upcoming.Add(Scenes.Upcoming?.Name);
        game.RunFrames(5);
        var built = Scenes.Upcoming;
        upcoming.Add(built?.Name);
        held.IsHeld = false;
        // No frame has run since the release, yet the scene must no longer show as upcoming.
        upcoming.Add(Scenes.Upcoming?.Name);
        game.RunUntil(() => held.IsDone);
        upcoming.Add(Scenes.Upcoming?.Name);

        Assert.Equal([null, null, "Next", null, null], upcoming);
        // The scene seen as upcoming is the very object that becomes active, so references taken
        // from it early stay good.
        Assert.Same(built, Scenes.Active);
    }
}
