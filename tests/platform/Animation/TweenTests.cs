/*
 * Tests tweens for timing, replacement and early ending. Most go through SlideTo, which moves one
 * shared body along x in one second, so an expected x can be worked out from the elapsed time. The
 * numbers rely on the default motion being linear.
 */
using System;
using System.Numerics;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly Transform body = new SceneObject("body").Transform;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The delay runs on the scaled clock too: 1 second at half speed gives 0.5, less 0.3 leaves
    /// 0.2. After 2.4 seconds the tween has run 1.2, which Loop shows as 0.2 and PingPong as 0.8.
    /// </summary>
    [Theory]
    [InlineData(TweenRepeat.Once, 0, false, 1, 0.5)]
    [InlineData(TweenRepeat.Once, 0, false, 5, 1)]
    [InlineData(TweenRepeat.Once, 0, true, 0.4, 0.4)]
    [InlineData(TweenRepeat.Once, 0.3, false, 1, 0.2)]
    [InlineData(TweenRepeat.Loop, 0, false, 2.4, 0.2)]
    [InlineData(TweenRepeat.PingPong, 0, false, 2.4, 0.8)]
    public void A_one_second_tween_at_half_speed(TweenRepeat repeat, float delay, bool realTime, double after, float x)
    {
        Clock.Scale = 0.5f;
        SlideTo(1, new TweenOptions(Delay: delay, Repeat: repeat, RealTime: realTime));

        game.RunFor(after);

        Assert.Equal(x, body.LocalPosition.X, 0.001);
    }

    [Fact]
    public void Only_a_tween_without_delay_replaces_and_only_on_its_own_property()
    {
        var arrivals = "";
        SlideTo(10).Then(() => arrivals += "a");
        Tween.To(body, Properties.LocalScale, Vector3.Zero, 1).Then(() => arrivals += "s");
        game.RunFor(0.5);
        // The body is at 5 here and heads for 1, hence 3 half a second later. The delayed tween
        // starts from where the body is when its delay ends, 1, so it is at 2 halfway to 3. The
        // replaced tween never reports "a".
        SlideTo(1).Then(() => arrivals += "b");
        SlideTo(3, new TweenOptions(Delay: 1)).Then(() => arrivals += "c");

        game.RunFor(0.5);
        Assert.Equal(3, body.LocalPosition.X, 0.001);
        game.RunFor(1);
        Assert.Equal(2, body.LocalPosition.X, 0.001);
        game.RunFor(1);
        Assert.Equal("sbc", arrivals);
    }

    [Fact]
    public void A_tween_ends_without_arriving_when_its_target_goes_or_its_writer_throws()
    {
        var orphan = SlideTo(1).Then(() => Assert.Fail("It arrived."));
        var faulty = Tween.Value(new SceneObject("other"), 0, 1, 1, value => ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 0.1f));
        body.SceneObject.Destroy();

        game.RunFor(2);

        Assert.True(orphan.IsDone && faulty.IsDone);
        Assert.Single(game.TakeErrors());
    }

    private Tween SlideTo(float x, TweenOptions options = default) =>
        Tween.To(body, Properties.LocalPosition, Vector3.UnitX * x, 1, options);
}
