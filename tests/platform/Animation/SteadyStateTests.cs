/*
 * Checks that a running game settles into frames that allocate no managed memory. One prop carries
 * a looping sound, clip, state animator, timeline and ping-pong tween while a key is held; after a
 * warm-up, a second run of equal length is measured on the same thread.
 */
using System;
using System.Numerics;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class SteadyStateTests
{
    [Fact]
    public void Held_keys_sounds_tweens_clips_and_timelines_run_without_allocating()
    {
        using var game = new TestGame();
        var prop = new SceneObject("prop");
        var clip =
            new MotionClip("Grow", PlayWrap.Loop).Animate("Part", Properties.LocalScale, Ease.Out, (0, Vector3.Zero), (1, Vector3.One));
        var part = prop.AddChild("Part");
        prop.Add<SoundListener>();
        prop.Add<SoundSource>(source => (source.Clip, source.Loop, source.Placement) = (new SoundClip(new float[1000]), true, 1)).Play();
        prop.Add<ClipPlayer>(player => player.DefaultClip = clip).Play();
        prop.Add<StateAnimator>(animator => animator.State("Idle", clip).When("Idle", "Idle", a => a.GetFlag("Never")));
        prop.Add<TimelineDirector>(director => director.Wrap = PlayWrap.Loop).Perform(prop, 0, (0, 1, clip)).Activate(part, (0, 1)).Play();
        Tween.To(prop.Transform, Properties.LocalPosition, Vector3.One, 1, new TweenOptions(Repeat: TweenRepeat.PingPong));
        game.PressKey(Key.W);
        // Two seconds take the one-second clip and timeline through their loops and the tween out
        // and back, so first-time allocations fall before the count starts.
        game.RunFor(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFor(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
