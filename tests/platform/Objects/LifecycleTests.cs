/*
 * Tests the life of objects and components: waking, enabling, the passes of a frame, delayed
 * destruction, pausing, quitting and restarting, with a few checks on transforms, angles and
 * curves. Most tests attach a Probe, which writes each callback to a shared static diary as
 * "name:callback"; TakeDiary returns the entries and empties it, so each call covers what happened
 * since the last one.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_component_wakes_inside_the_call_and_is_destroyed_at_the_end_of_the_frame()
    {
        var probe = Probe.On(new SceneObject("a"));
        var keyed = new Dictionary<Component, int> { [probe] = 7 };
        Assert.Equal("a:wake a:enable", Probe.TakeDiary());

        probe.SceneObject.Destroy();
        Assert.True(probe.Exists());
        Assert.Null(Find.Named("a"));
        // Two frames run but the diary shows the passes once: the object still takes part in the
        // frame in which it was destroyed, and is gone before the next.
        game.RunFrames(2);

        Assert.Equal("a:first a:step a:frame a:late a:disable a:destroy", Probe.TakeDiary());
        Assert.False(probe.Exists());
        Assert.Null(probe.SceneObject.OrNull());
        // The lookup works only if the component's hash and equality survive its destruction.
        Assert.Equal(7, keyed[probe]);
    }

    [Fact]
    public void The_debris_of_a_pile_up_goes_after_its_delay_without_allocating()
    {
        // A few pieces first, as a single crash sheds them, so that only the pile-up's numbers are new.
        var debris = Enumerable.Range(0, 105).Select(_ => new SceneObject("debris")).ToArray();
        Array.ForEach(debris[..5], piece => piece.Destroy(1));
        game.RunFor(1.5);

        // All objects exist by now, so the count covers just the Destroy calls and the frames that
        // carry them out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 5; i < debris.Length; i++)
        {
            debris[i].Destroy(1);
        }

        game.RunFor(1.5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(debris, piece => Assert.False(piece.Exists()));
    }

    [Fact]
    public void Under_an_inactive_parent_waking_waits_for_the_first_activation()
    {
        var parent = new SceneObject("parent", active: false);
        Probe.On(parent.AddChild("a"));
        Probe.On(parent.AddChild("off")).Enabled = false;
        game.RunFrames();
        Assert.Empty(Probe.Diary);

        parent.Active = true;
        parent.Active = false;
        parent.Active = true;

        // Waking happens once, however often the parent is switched. The disabled component wakes
        // as well but gets no enable.
        Assert.Equal("a:wake a:enable off:wake a:disable a:enable", Probe.TakeDiary());
    }

    [Fact]
    public void A_component_created_during_the_frame_pass_gets_no_frame_call_in_it()
    {
        Probe.On(new SceneObject("maker"), "frame", self =>
        {
            Probe.On(new SceneObject("made"));
            // The maker disables itself while the frame pass is running, and the pass must cope
            // with that as well as with the new component.
            self.Enabled = false;
        });

        game.RunFrames();

        // The new component still gets its first call and the late pass of the same frame.
        Assert.Equal(["made:wake", "made:enable", "made:first", "made:late"], Probe.Diary.Where(entry => entry.StartsWith("made")));
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        Probe.On(new SceneObject("a"), "frame", _ => throw new InvalidOperationException("boom"));
        Probe.On(new SceneObject("b"));

        game.RunFrames();

        Assert.Contains("b:frame", Probe.Diary);
        Assert.Contains("boom", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void Pauses_are_paired_and_quit_comes_before_the_final_disables()
    {
        Probe.On(new SceneObject("a"));
        Probe.On(new SceneObject("b")).SceneObject.KeepAlive();
        Probe.TakeDiary();

        // The game is not paused, so this produces no entry; a resume needs a pause before it.
        App.SetPaused(false);
        App.SetPaused(true);
        App.Stop();

        // The kept-alive b hears pause and quit before a, though it was made later, and is torn
        // down last. All quits come before the first disable, so a quit handler still finds every
        // object enabled.
        Assert.Equal("b:pause a:pause b:quit a:quit a:disable a:destroy b:disable b:destroy", Probe.TakeDiary());
    }

    [Fact]
    public void A_long_frame_runs_few_steps_and_a_stopped_clock_runs_frames_without_any()
    {
        Probe.On(new SceneObject("a"));
        App.RunFrame(5);
        // Here 5 is the limit on steps in one frame, while the 5 below is the full length in
        // seconds, which the real-time clock does not cut.
        Assert.Equal(5, Probe.Diary.Count(entry => entry == "a:step"));
        Assert.Equal(5, Clock.RealTime);

        Probe.TakeDiary();
        Clock.Scale = 0;
        game.RunFrames();
        Assert.Equal("a:frame a:late", Probe.TakeDiary());
    }

    [Fact]
    public void Static_state_is_reset_when_the_next_application_starts()
    {
        Probe.Diary.Add("left over");
        Clock.Scale = 0;
        var first = Rng.Value;

        game.Restart();

        Assert.Empty(Probe.Diary);
        Assert.Equal(1, Clock.Scale);
        // The same first value means that a restart also puts the random generator back to its
        // starting seed.
        Assert.Equal(first, Rng.Value);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var parent = new SceneObject("parent").At(10, 0, 0, yaw: 90).Transform;
        parent.LocalScale = new Vector3(2);
        var (kept, carried) = (new SceneObject("kept").At(0, 0, 1).Transform, new SceneObject("carried").At(0, 0, 1).Transform);

        kept.SetParent(parent);
        carried.SetParent(parent, keepWorldPose: false);

        Assert.True(Vector3.Distance(Vector3.UnitZ, kept.Position) < 1e-4f);
        Assert.Equal(Vector3.One, kept.WorldScale);
        // Local z 1 is doubled by the parent's scale and turned east by its yaw, giving 10 + 2 =
        // 12.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), carried.Position) < 1e-4f);
        // The kept object is already a child of this parent, so the call would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    /// <summary>
    /// At pitch 90 yaw and roll turn about the same axis, so many pairs describe one rotation; the
    /// last row expects all of it in yaw, with roll 0.
    /// </summary>
    [Theory]
    [InlineData(10, -90, 30, 10, 270, 30)]
    [InlineData(-20, 370, -5, 340, 10, 355)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_between_0_and_360(float x, float y, float z, float pitch, float yaw, float roll) =>
        Assert.True(Vector3.Distance(new Vector3(pitch, yaw, roll), Rotations.Euler(x, y, z).ToEuler()) < 0.05f);

    /// <summary>
    /// Halfway between the keys the leaving slope of 2 adds 0.125 * 2 * 2 = 0.5 to the midpoint 2,
    /// giving 2.5; a straight line would give 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 2.5)]
    [InlineData(9, 4)]
    public void A_curve_follows_its_tangents_and_clamps_outside_its_keys(float time, float value) =>
        Assert.Equal(value, new Curve(new CurveKey(0, 0, 0, 2), new CurveKey(2, 4)).Evaluate(time), 1e-5f);
}
