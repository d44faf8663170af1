using System;
using System.Linq;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Cars;

/// <summary>How an engine sounds at the middle of its range.</summary>
/// <param name="CyclesPerSecond">How often every cylinder fires; whole, so that a second of it loops.</param>
/// <param name="Cylinders">The strength of each firing. The more uneven they are, the more it burbles.</param>
/// <param name="Pipe">The exhaust's resonance in hertz.</param>
/// <param name="Rasp">The share of noise in each firing.</param>
public sealed record EngineVoice(int CyclesPerSecond, float[] Cylinders, float Pipe, float Rasp)
{
    public static EngineVoice Four { get; } = new(28, [1, 0.8f, 0.92f, 0.74f], 340, 0.35f);

    public static EngineVoice Six { get; } = new(17, [1, 0.7f, 0.9f, 0.62f, 0.95f, 0.8f], 230, 0.25f);

    public static EngineVoice Eight { get; } = new(13, [1, 0.45f, 0.9f, 1, 0.5f, 0.95f, 0.4f, 0.6f], 170, 0.25f);

    public static EngineVoice Diesel { get; } = new(12, [1, 0.85f, 0.7f, 0.95f, 0.6f, 0.8f], 150, 0.55f);
}

/// <summary>Engines, tyres and crashes.</summary>
public static class CarSounds
{
    private const float Overlap = 0.15f;
    private const int CrashCount = 5;

    /// <summary>Rumble and gravel.</summary>
    public static SoundClip Roll => ArtCache.Get("tyre roll", () => Wave.Noise(1.5f, 1).LowPass(220).HighPass(45).Normalise()
        .Mix(Wave.Crackle(1.5f, 500, 2).BandPass(1700, 0.8f).Normalise(), 0.35f)
        .Loop(Overlap).ToClip(0.6f));

    /// <summary>Mostly a scrape, since the ground is mostly dirt, with a wavering squeal in it.</summary>
    public static SoundClip Skid => ArtCache.Get("tyre skid", () => Wave.Noise(1.5f, 3).BandPass(900, 0.7f).Normalise(0.7f)
        .Mix(Wave.Crackle(1.5f, 1400, 4).BandPass(2600).Normalise(), 0.4f)
        .Mix(Wave.Tone(1.5f, time => 780 + (110 * Noise.Fractal(time * 14, 0, 2)), Waveform.Triangle), 0.16f)
        .Loop(Overlap).ToClip(0.55f));

    public static SoundClip[] Crashes =>
        [.. Enumerable.Range(0, CrashCount).Select(seed => ArtCache.Get(("crash", seed), () => Crash(seed)))];

    public static SoundClip Engine(EngineVoice voice) => ArtCache.Get(voice, () =>
    {
        // The filters' first moments are not like the rest, but they lie where the loop fades its start in.
        const float seconds = 1 + Overlap;
        return Firings(voice, seconds).LowPass(voice.Pipe, 2.2f).Normalise()
            .Mix(Firings(voice, seconds).BandPass(voice.Pipe * 3.1f, 2).Normalise(), 0.45f)
            .Mix(Wave.Noise(seconds).Gain(time => Firing(voice, time)).BandPass(1500, 0.7f).Normalise(), voice.Rasp)
            .HighPass(30).Drive(1.8f).HighPass(25).LowPass(3200)
            .Loop(Overlap, inPhase: true).ToClip(0.45f);
    });

    private static Wave Firings(EngineVoice voice, float seconds) => Wave.From(seconds, time => Firing(voice, time));

    /// <summary>The pressure in the exhaust: a sharp pulse from each cylinder, no two quite alike.</summary>
    private static float Firing(EngineVoice voice, float time)
    {
        var perSecond = voice.CyclesPerSecond * voice.Cylinders.Length;
        var (index, phase) = ((int)(time * perSecond), time * perSecond % 1);
        var strength = voice.Cylinders[index % voice.Cylinders.Length] * (0.85f + (0.3f * Noise.Hash(index % perSecond)));
        return strength * MathF.Min(phase * 25, 1) * MathF.Exp(-6 * phase);
    }

    /// <summary>A thud, sheet metal folding in several jolts and ringing, and in every other one glass.</summary>
    private static SoundClip Crash(int seed)
    {
        var random = new Random(seed);
        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

        var crash = Wave.Silence(0.9f)
            .Mix(Wave.Sweep(0.35f, Between(95, 140), 38).Decay(0.055f).Fade(0, 0.05f))
            .Mix(Wave.Noise(0.3f, seed).LowPass(700).Decay(0.04f).Normalise(), 0.9f);
        for (var i = 0; i < 5; i++)
        {
            var jolt = Wave.Noise(0.2f, random.Next()).BandPass(Between(500, 2600), 2.5f).Decay(Between(0.015f, 0.035f)).Normalise();
            crash.Mix(jolt, 0.7f - (0.1f * i), i * Between(0.025f, 0.05f));
            crash.Mix(Wave.Tone(0.5f, Between(210, 1300)).Decay(Between(0.03f, 0.08f)).Fade(0, 0.1f), 0.13f, Between(0, 0.06f));
        }

        for (var i = 0; i < seed % 2 * 14; i++)
        {
            crash.Mix(Wave.Tone(0.08f, Between(3200, 7500)).Decay(0.012f), Between(0.03f, 0.1f), Between(0.05f, 0.6f));
        }

        return crash.Mix(Wave.Crackle(0.9f, 160, seed).BandPass(1900, 3).Decay(0.16f).Normalise(), 0.25f).Drive(1.4f).Fade(0.001f, 0.2f)
            .ToClip(0.6f);
    }
}
