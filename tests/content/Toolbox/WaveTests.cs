/*
 * Measures generated waves by their samples: filters by the level they let through, and a loop by
 * the gap between its last and first sample.
 */
using System;
using System.Linq;
using Tarnwick.Content.Toolbox;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class WaveTests
{
    [Theory]
    [InlineData(100, 1, 0.14, 0.01)]
    [InlineData(1000, 0.71, 1, 0.71)]
    [InlineData(10000, 0.01, 0.12, 1)]
    public void Filters_at_one_kilohertz_pass_their_own_band(float frequency, float low, float band, float high)
    {
        Assert.Equal(low, Level(Wave.Tone(0.2f, frequency).LowPass(1000)), tolerance: 0.03);
        Assert.Equal(band, Level(Wave.Tone(0.2f, frequency).BandPass(1000, 0.7071f)), tolerance: 0.03);
        Assert.Equal(high, Level(Wave.Tone(0.2f, frequency).HighPass(1000)), tolerance: 0.03);

        // Skips the first tenth of a second, where the filter is still settling, and takes the
        // highest sample after it.
        static float Level(Wave wave) => wave.Samples[(Wave.Rate / 10)..].Max();
    }

    [Fact]
    public void A_loop_has_no_click_at_its_seam()
    {
        // Half a second at 53.1 Hz is 26.55 cycles, so the unprocessed tone would jump where it
        // repeats.
        var samples = Wave.Tone(0.5f, 53.1f).Loop(0.1f).ToClip(0.5f).Floats();

        Assert.Equal(samples[^1], samples[0], tolerance: 0.005);
        Assert.Equal(0.5, samples.Max(MathF.Abs), tolerance: 1e-4);
    }
}
