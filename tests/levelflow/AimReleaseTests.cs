/*
 * Tests the aim-and-release task with a simulated pointer and two lamps as targets. Range builds
 * the level and logs each hit to the shared Trace, AimAt steers the reticle onto a lamp, and
 * IsOver tells whether the task has completed. Timing matters throughout, because a throw takes
 * half a second and hovering needs time before it releases.
 */
using System;
using System.Linq;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;
using static Orbel.Levels.ActionAimRelease;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class AimReleaseTests
{
    [Fact]
    public void Each_headlight_scores_once_so_a_second_release_during_the_throw_does_not_complete_the_task()
    {
        using var game = Range(ReleaseMode.InputUp);
        AimAt(game, "Left lamp", release: true);
        game.MovePointer(Middle);
        // Only a few frames have passed since the first release, so its half-second throw is still
        // running. Both throws hit, but the same lamp counts once, and the task stays open until
        // the right one is hit too.
        AimAt(game, "Left lamp", release: true);
        game.RunFor(2);
        Assert.Equal(["hit Left lamp", "hit Left lamp"], Trace);
        Assert.False(IsOver);

        AimAt(game, "Right lamp", release: true);
        game.RunUntil(() => IsOver, timeoutSeconds: 2);
    }

    [Fact]
    public void Hovering_from_one_lamp_straight_onto_the_next_releases_at_the_one_under_the_reticle()
    {
        using var game = Range(ReleaseMode.HoverTime);
        AimAt(game, "Left lamp", release: false);
        // Too short for a hover release. The pointer then goes straight to the other lamp while
        // still pressed, and the time spent on the first must not lead to a hit there.
        game.RunFor(0.5);
        AimAt(game, "Right lamp", release: false, fresh: false);
        game.RunFor(1.5);
        Assert.Equal(["hit Right lamp"], Trace);
    }

    /// <summary>Two lamps side by side, touching, in front of the camera; a release takes half a second to throw.</summary>
    private static TestGame Range(ReleaseMode mode) => Play<ActionAimRelease>((task, level) =>
    {
        var canvas = level.AddChild("Ui").MakeCanvas();
        task.targetOverlay = canvas.SceneObject.AddBox("Reticle").Sized(40, 40);
        (task.releaseMode, task.releaseAnimation) = (mode, task.Timeline("Throw", 0.5));
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("Left lamp", -0.5f), ("Right lamp", 0.5f)])
        {
            var lamp = task.AddChild(name).Add<BoxCollider>();
            lamp.Transform.Position = new Vector3(x, 1, 0);
            // A hit is logged even when it no longer scores, which lets the first test tell hits
            // and scores apart.
            lamp.SceneObject.Add<AimReleaseTarget>().onHit.Call(() => Trace.Add("hit " + name));
        }
    });

    /// <summary>
    /// The reticle follows the pointer's movement, not its position, so the pointer is moved by the
    /// gap between reticle and lamp. With the reticle at (100, 100) and the lamp at (160, 90), it
    /// moves by (60, -10) from where it is. A fresh aim starts with a new press in the middle;
    /// otherwise the current press goes on.
    /// </summary>
    private static void AimAt(TestGame game, string lamp, bool release, bool fresh = true)
    {
        var camera = SceneCamera.Main!;
        var reticle = Task<ActionAimRelease>().targetOverlay.Transform.Position.XY();
        var target = camera.WorldToScreen(Find.All<BoxCollider>().Single(box => box.ObjectName == lamp).Transform.Position).XY();
        var from = fresh ? Middle : Tarnwick.Platform.Devices.Inputs.PointerPosition;
        if (fresh)
        {
            game.MovePointer(from);
            game.PressPointer(from);
        }

        game.MovePointer(from + (target - reticle));
        // Gives the reticle time to follow before the release, which counts for the place where
        // the reticle is.
        game.RunFrames(2);
        if (release)
        {
            game.ReleasePointer();
        }
    }
}
