/*
 * Moves one child object, "Arm", with short clips and reads its X position to see what the
 * animation did. Reach makes one-second clips that run X from one number to another, so the
 * expected positions can be worked out from the time played. The tests cover a single clip, a
 * blend of two, and a state animator that is copied with its object.
 */
using System;
using System.Numerics;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class ClipTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly SceneObject robot = new("robot");
    private readonly Transform arm;

    public ClipTests() => arm = robot.AddChild("Arm").Transform;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The clip takes X from 0 to 10 in one second. Looping for 1.2 seconds ends 0.2 into the
    /// second round, at 2; speed -2 from the end goes back 0.4 in 0.2 seconds, to 6. Starting
    /// before the beginning and running backwards ends at once, at 0.
    /// </summary>
    [Theory]
    [InlineData(PlayWrap.None, 1, 0, 1.2, 10, false)]
    [InlineData(PlayWrap.Hold, 1, 0, 1.2, 10, true)]
    [InlineData(PlayWrap.Loop, 1, 0, 1.2, 2, true)]
    [InlineData(PlayWrap.None, -2, 1, 0.2, 6, true)]
    [InlineData(PlayWrap.None, -1, -1, 0.02, 0, false)]
    public void A_clip_plays_from_its_time_at_its_speed(PlayWrap wrap, float speed, float from, double after, float x, bool playing)
    {
        var player = robot.Add<ClipPlayer>();
        var state = player.Add(Reach(0, 10, wrap), "enable");
        (state.Speed, state.NormalisedTime) = (speed, from);
        player.Play("enable");

        game.RunFor(after);

        Assert.Equal(x, arm.LocalPosition.X, 0.001);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void A_cross_fade_blends_both_clips()
    {
        var player = robot.Add<ClipPlayer>();
        player.Add(Reach(2, 2), "near");
        player.Add(Reach(6, 6), "far");
        player.Play("near");
        player.Play("far", fadeSeconds: 0.4f);

        game.RunFor(0.1);

        // A quarter of the fade has passed (0.1 of 0.4 seconds), so X is 2 + 0.25 * (6 - 2) = 3.
        Assert.Equal(3, arm.LocalPosition.X, 0.001);
    }

    [Fact]
    public void A_copied_animator_follows_its_own_parameters_and_takes_a_trigger_once()
    {
        robot.Add<StateAnimator>(animator => animator
            .State("Idle", Reach(0, 0)).State("Walk", Reach(5, 5, PlayWrap.Loop)).State("Shoot", Reach(9, 9))
            .When(null, "Shoot", a => a.TakeTrigger("Fire"))
            .When("Idle", "Walk", a => a.GetFlag("IsWalking"))
            .After("Shoot", "Idle"));
        var copy = robot.CreateCopy().Require<StateAnimator>();

        copy.SetFlag("IsWalking", true);
        copy.SetTrigger("Fire");
        game.RunFor(0.5);
        Assert.True(copy.IsIn("Shoot"));
        game.RunFor(1);

        // Shoot ends after a second and the flag leads on from Idle to Walk, at 5. A trigger that
        // was not used up would have started Shoot again, at 9.
        Assert.Equal(5, copy.Transform.Child("Arm")!.LocalPosition.X);
        // The original got neither flag nor trigger, so its arm stays in Idle.
        Assert.Equal(0, arm.LocalPosition.X);
    }

    private static MotionClip Reach(float from, float to, PlayWrap wrap = PlayWrap.None) =>
        new MotionClip("Reach", wrap).Animate("Arm", Properties.LocalPosition, null, (0, Vector3.UnitX * from), (1, Vector3.UnitX * to));
}
