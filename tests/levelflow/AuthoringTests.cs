/*
 * Exercises the editing side of levels: creating containers, adding, copying and deleting steps
 * and actions, and the labels and colours shown for them. Editing opens a scene with a
 * LevelDesigner in it, and the tests then call the same methods that an author's actions would
 * lead to. The hierarchy is the source of truth here: adding creates a child object, and
 * BuildListFromHierarchy turns the children into the list of entries, so it has to run before
 * entries are read.
 */
using System.Linq;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;
using static Orbel.Levels.LevelAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class AuthoringTests
{
    [Fact]
    public void Containers_are_made_once_and_a_camera_and_sun_only_with_a_new_assets_folder()
    {
        using var game = Editing(out var level);
        level.EditorInitialize();
        var camera = Assert.Single(level.AllInChildren<SceneCamera>());
        Assert.Equal(new Vector3(0, 1, -10), camera.Transform.Position);
        Assert.Single(level.AllInChildren<SunLight>());
        Assert.NotNull(level.Transform.Child(LevelDesigner.SharedCanvasName)!.Get<Tarnwick.Platform.Ui.UiCanvas>());

        using var again = Editing(out var other);
        // An assets folder that is already there marks the level as set up, so no second camera or
        // sun is added to what its author may have removed.
        other.AddChild(LevelDesigner.SharedAssetsName);
        other.EditorInitialize();
        Assert.Empty(other.AllInChildren<SceneCamera>());
        Assert.Empty(other.AllInChildren<SunLight>());
    }

    [Fact]
    public void New_steps_and_actions_are_numbered_by_their_place_and_deleting_removes_the_entry_given()
    {
        using var game = Editing(out var level);
        level.EditorInitialize();
        Enumerable.Range(0, 3).ToList().ForEach(_ => level.AddEmptyStep(-1));
        level.BuildListFromHierarchy();
        var step = level.AddEmptyStep(-1);
        // The shared canvas is a child of the level as well, yet the fourth step gets index 3. An
        // index of -1 therefore means after the last step, not after the last child.
        Assert.Equal((3, "Step (3)"), (step.Transform.SiblingIndex, step.ObjectName));

        // A child without an action takes up a place in the hierarchy but no number: the first
        // action is still Action (0).
        step.AddChild("Prop");
        var first = step.AddEmptyStep(-1);
        step.BuildListFromHierarchy();
        var second = step.AddEmptyStep(-1);
        step.BuildListFromHierarchy();
        Assert.Equal(["Action (0)", "Action (1)"], step.actions.Select(entry => entry.label));

        step.DeleteStep(step.actions[1]);
        // Comparing the instance, not just the count, shows that the second entry was removed and
        // the first one kept.
        Assert.Same(first, Assert.Single(step.actions).instance);
        Assert.NotSame(second, step.actions[0].instance);
    }

    [Fact]
    public void Deleting_outside_editing_warns_and_keeps_the_entry()
    {
        // No level scene is open for editing here, which is the case where deleting must refuse.
        using var game = new TestGame();
        var level = new SceneObject("Elsewhere").Add<LevelDesigner>();
        var step = level.AddEmptyStep(-1);
        step.AddEmptyStep(-1);
        step.BuildListFromHierarchy();
        step.DeleteStep(step.actions[0]);
        Assert.Single(step.actions);
        Assert.Single(game.Warnings);
    }

    [Fact]
    public void A_copy_joins_the_end_of_its_list_with_its_own_timelines_and_no_template_marker_is_left()
    {
        using var game = Editing(out var level);
        var step = level.AddEmptyStep(-1);
        var action = step.AddEmptyStep(-1);
        action.AddChild("Show").Add<TimelineDirector>();
        // A second action stands behind the one to be copied, so the test can tell joining the end
        // of the list from being inserted next to the source.
        step.AddEmptyStep(-1);
        step.BuildListFromHierarchy();
        Assert.True(step.actions[0].IsCopyActive());

        var copy = step.actions[0].Copy()!;
        Assert.Equal((3, "Action (2)"), (step.actions.Count, step.actions[^1].label));
        Assert.Same(copy, step.actions[^1].instance);
        // The copy must own its timeline; if it still pointed to the source's, playing one action
        // would drive the other's objects.
        Assert.NotSame(action.InChildren<TimelineDirector>(), copy.InChildren<TimelineDirector>());
        // The template markers are looked for only after a frame has passed, on the source as well
        // as on the copy.
        game.RunFrames(1);
        Assert.Null(action.Get<LevelActionTemplate>());
        Assert.Null(copy.Get<LevelActionTemplate>());

        // This action belongs to no step, so there is no list for a copy to join and the result is
        // null.
        var loose = new SceneObject("Loose").Add<LevelActionTemplate>();
        loose.SceneObject.Add<ActionWait>();
        Assert.Null(loose.CopyAction());
    }

    [Fact]
    public void An_action_under_a_branch_shows_no_execution_mode_and_colours_follow_the_mode()
    {
        using var game = Editing(out var level);
        var step = level.AddEmptyStep(-1);
        // The branch is added before the wait, so it has index 0 in the step's list and the wait
        // has index 1. The colour checks below rely on that order.
        var branch = step.AddChild("Branch").Add<ActionBranch>();
        var target = branch.AddChild("Target").Add<ActionWait>();
        var plain = step.AddChild("Wait").Add<ActionWait>(wait => wait.executionMode = ActionExecutionMode.OnFailOnly);
        step.BuildListFromHierarchy();

        // An action below a branch hides its mode, one placed directly in a step shows it, and a
        // step has none to show.
        Assert.Equal((false, true, false), (target.ShowExecutionMode(), plain.ShowExecutionMode(), step.ShowExecutionMode()));
        Assert.Equal(new Color(1, 235 / 255f, 4 / 255f), step.actions[1].GetActiveColor());
        Assert.Equal(new Color(1, 1, 1), step.actions[0].GetActiveColor());
        Assert.Equal(new Color(0, 1, 0), GetButtonColor(ActionExecutionMode.Active));
        Assert.Equal(("◀ Step (0)", "◀◀ STEP"), (target.GetUpperName(), step.GetStepName()));
    }

    /// <summary>A level is open for editing in a scene of its own name.</summary>
    private static TestGame Editing(out LevelDesigner level)
    {
        // The caller owns the returned game and has to dispose it. The level is looked up after
        // the start because the scene builder creates it.
        var game = TestGame.With(catalogue => catalogue.Scene("Level", scene => scene.Add("Level").Add<LevelDesigner>()), "Level");
        level = Find.First<LevelDesigner>()!;
        return game;
    }
}
