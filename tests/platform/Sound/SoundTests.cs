/*
 * Checks clips, sources and the mixer by listening to what the game's speakers render. Most of the
 * tests play Steady, whose constant level makes the expected output a plain number and any
 * unevenness visible. Listen advances the game a frame at a time, renders as much sound as that
 * frame lasts and returns the stereo samples in order, so that game time and sound time keep step.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class SoundTests : IDisposable
{
    private const float Level = 0.5f;

    /// <summary>One second at a constant level, so that any step in the output is the mixer's doing.</summary>
    private static readonly SoundClip Steady = new([.. Enumerable.Repeat(Level, SoundClip.StandardRate)]);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.123456f, -0.123456f)]
    [InlineData(1.5f, 1)]
    [InlineData(-3, -1)]
    public void A_clip_keeps_each_sample_to_a_sixteen_bit_step_and_holds_overshoots_at_full_scale(float written, float kept) =>
        Assert.Equal(kept, new SoundClip([written])[0], tolerance: 0.5 / short.MaxValue);

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5)]
    [InlineData(1, 0.75, 0.25)]
    public void Playing_follows_the_clip_even_when_muted_and_paused(float pitch, float startAt, double seconds)
    {
        (Sounds.Volume, Clock.Scale) = (0, 0);
        // Neither the silent volume nor the stopped clock set above may hold the clip back.
        var source = Source(loop: false);
        (source.Pitch, source.PlayPosition) = (pitch, startAt);
        source.Play();

        // The clip lasts (1 - startAt) / pitch seconds, for example 0.25 when started at 0.75.
        // Listening stops 0.04 short of that, and the run below carries on 0.06 past it.
        var heard = Listen(seconds - 0.04);
        Assert.True(source.IsPlaying);
        game.RunFor(0.1);

        Assert.False(source.IsPlaying);
        Assert.All(heard, sample => Assert.Equal(0, sample.Left));
    }

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(0, 8, 0.5)]
    [InlineData(0, 40, 0.1)]
    [InlineData(0, 400, 0.1)]
    [InlineData(8, 0, 0.5)]
    [InlineData(-8, 0, 0.5)]
    public void A_placed_sound_comes_from_its_side_and_stops_fading_at_the_maximum_distance(float x, float z, float gain)
    {
        new SceneObject("ears").Add<SoundListener>();
        var source = Source();
        (source.Placement, source.MinDistance, source.MaxDistance) = (1, 4, 40);
        source.SceneObject.At(x, 0, z);
        source.Play();

        var (left, right) = Listen(0.2)[^1];

        // The root mean square of both channels gives the loudness however it is panned. Gain is 4
        // / distance outside the minimum: 0.5 at 8 and 0.1 at 40, where it stays even at 400.
        Assert.Equal(gain * Level, MathF.Sqrt(((left * left) + (right * right)) / 2), 0.001);
        // With x at 0 the sign must be 0 too, so both channels have to be exactly equal.
        Assert.Equal(MathF.Sign(x), MathF.Sign(right - left));
    }

    [Fact]
    public void Starting_looping_seeking_and_deactivating_make_no_click_and_end_in_silence()
    {
        var source = Source();
        source.Play();
        // At 1.5 seconds the one-second clip has wrapped once, so the recording includes the seam
        // of the loop.
        var heard = Listen(1.5);
        source.PlayPosition = 0.2f;
        source.Volume = 0.2f;
        heard.AddRange(Listen(0.2));
        source.SceneObject.Active = false;
        heard.AddRange(Listen(0.2));

        Assert.Equal(Level, heard[SoundClip.StandardRate + 100].Left, 0.001);
        // Neighbouring samples may differ by 0.005 at most, so the drop in volume from 0.5 to 0.1
        // has to be spread over at least 80 samples.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a.Left - b.Left)).Max(), 0, 0.005);
        Assert.Equal(0, heard[^1].Left);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_flood_of_one_shots_neither_clips_nor_drives_out_a_loop()
    {
        var source = Source();
        source.Play();
        Listen(0.1);
        for (var i = 0; i < 300; i++)
        {
            source.PlayOnce(Steady);
        }

        // Added up plainly, 300 shots at 0.5 would reach 150.
        Assert.InRange(Listen(0.5).Max(sample => sample.Left), 0.79, 1);
        // The one-second shots are over by now, so the level that remains is the loop's own.
        Assert.Equal(Level, Listen(3)[^1].Left, 0.01);
    }

    private static SoundSource Source(bool loop = true) =>
        new SceneObject("source").Add<SoundSource>(source => (source.Clip, source.Loop) = (Steady, loop));

    private List<(float Left, float Right)> Listen(double seconds)
    {
        List<(float, float)> heard = [];
        var buffer = new float[2 * (int)Math.Round(game.FrameSeconds * SoundClip.StandardRate)];
        for (var frames = Math.Round(seconds / game.FrameSeconds); frames > 0; frames--)
        {
            game.RunFrames();
            game.Speakers.Render(buffer);
            // The pairs are copied out before the next Render reuses the buffer.
            heard.AddRange(buffer.Chunk(2).Select(pair => (pair[0], pair[1])));
        }

        return heard;
    }
}
