/*
 * Fires three shots from a sling in a played level and watches the helpers that exist only while
 * aiming. The setup builds the weapon with its tyre, a template dot and a projected path. Each
 * round presses, looks at the path and the aim plane, lets go and waits for the next tyre.
 */
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Xunit;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class SlingshotTests
{
    [Fact]
    public void Three_tyres_fly_one_after_another_and_the_aim_plane_neither_cuts_the_path_nor_outlives_the_action()
    {
        using var game = Play<ActionSlingshot>((task, level) =>
        {
            var weapon = task.AddChild("Sling").Transform;
            weapon.Position = new Vector3(0, 1, -6);
            var tyre = weapon.SceneObject.AddChild("Tyre");
            tyre.Add<SphereCollider>(sphere => sphere.Radius = 0.2f);
            (task.weapon, task.slingObject, task.shots, task.force, task.shotDuration) = (weapon, tyre.Add<Body>(), 3, 8, 0.5f);
            task.onNextObject.Call(() => Trace.Add("next"));
            var dot = weapon.SceneObject.AddChild("Dot");
            // Only a template for the path's dots, so it must not show itself.
            dot.Active = false;
            weapon.SceneObject.Add<SlingProjection>(path =>
                (path.dotTemplate, path.target, path.dotsNumber, path.dotSpacing, path.dotMinScale, path.dotMaxScale) =
                    (dot, weapon.SceneObject.AddChild("Marker").Transform, 8, 0.05f, 0.05f, 0.1f));
        });
        var weapon = Task<ActionSlingshot>().weapon!;
        for (var shot = 0; shot < 3; shot++)
        {
            game.PressPointer(Middle);
            game.RunFor(0.2);
            Assert.True(weapon.Child("[Dots]")!.SceneObject.IsLive);
            // The marker would appear where the path meets something; hidden, it shows that the
            // aim plane is not taken for an obstacle.
            Assert.False(weapon.Child("Marker")!.SceneObject.IsLive);
            Assert.NotNull(Find.Named("[aimSurface]"));
            game.ReleasePointer();
            // Longer than the shot's 0.5 seconds, so the next tyre is in place before the next
            // press.
            game.RunFor(0.8);
        }

        game.RunUntil(() => IsOver, timeoutSeconds: 3);
        // Three shots need only two changes of tyre, as the first is there from the start.
        Assert.Equal(["next", "next", "after"], Trace);
        game.RunFrames(1);
        Assert.Null(Find.Named("[aimSurface]"));
    }
}
