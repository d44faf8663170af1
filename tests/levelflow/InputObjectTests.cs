/*
 * Covers two small physics pieces: an input object that presses by pointing at a collider, and a
 * launcher that gives a body its speed. The first test builds a full level through Play and moves
 * only simulated time and the torch, so no finger or mouse is involved. The second needs just a
 * bare TestGame and one object.
 */
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;
using Xunit;
using static Orbel.Levels.ActionInputObject;
using static Tarnwick.LevelFlow.Tests.SkillLevel;

namespace Tarnwick.LevelFlow.Tests;

public sealed class InputObjectTests
{
    [Fact]
    public void A_torch_pointed_at_the_seam_presses_after_its_hover_delay_and_lets_go_when_turned_away()
    {
        using var game = Play<ActionTapSwipePress>((task, level) =>
        {
            (task.gameMechanic, task.targetObject, task.activeTimeline) =
                (ActionTapSwipePress.GameMechanic.Press, level.Box(), task.Timeline("Weld", 10));
            var torch = task.AddChild("Torch").Add<ActionInputObject>(torch =>
                (torch.interaction, torch.pointerDownLogic, torch.downDelay) = (ObjectInteraction.Manual, PointerDownLogic.EnterExitColliders, 0.5f));
            // Three metres in front of the box at (0, 1, 0), so the unturned torch already points
            // at it and the delay runs from the start.
            torch.Transform.Position = new Vector3(0, 1, -3);
        });
        var (weld, torch) = (Find.First<TimelineDirector>()!, Find.First<ActionInputObject>()!);
        game.RunFor(0.4);
        Assert.Equal(0, weld.Time);
        game.RunFor(0.6);
        Assert.True(torch.GetPointerButton());
        // One second has run, less the 0.5 of hover delay, which leaves about 0.5 on the timeline.
        Assert.InRange(weld.Time, 0.3, 0.6);

        torch.Transform.Rotation = Tarnwick.Platform.Rotations.Yaw(90);
        game.RunFor(0.5);
        // Sampled half a second after the turn, so a short run-on is allowed but no lasting one.
        var stopped = weld.Time;
        game.RunFor(0.5);
        Assert.False(torch.GetPointerButton());
        Assert.Equal(stopped, weld.Time);
    }

    [Fact]
    public void A_launcher_throws_its_body_along_its_forward_axis_at_its_force_in_metres_a_second()
    {
        using var game = new Tarnwick.Testing.TestGame();
        var spanner = new SceneObject("Spanner");
        spanner.Add<SphereCollider>();
        var body = spanner.Add<Body>(added => added.IsKinematic = true);
        spanner.Transform.Rotation = Tarnwick.Platform.Rotations.Yaw(90);
        spanner.Add<PhysicsLauncher>(launcher => launcher.force = 6).Launch();
        game.RunFrames(2);
        // A yaw of 90 degrees turns the forward axis onto X, so the whole force of 6 shows up
        // there.
        Assert.Equal(6, body.Velocity.X, tolerance: 0.3);
    }
}
