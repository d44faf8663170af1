using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Toolbox;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>A sound in the making. Times are seconds and frequencies hertz; each operation changes the wave and returns it.</summary>
public sealed class Wave
{
    public const int Rate = SoundClip.StandardRate;
    private const float FlatResonance = 0.7071f;

    private Wave(float seconds) => Samples = new float[Count(seconds)];

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public float[] Samples { get; private set; }

    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>The frequency of a note by its MIDI number: 69 is the A at 440 Hz, 60 is middle C.</summary>
    public static float Pitch(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    public static Wave Silence(float seconds) => new(seconds);

    /// <summary>Samples a function of time.</summary>
    public static Wave From(float seconds, Func<float, float> valueAt) => new Wave(seconds).Map((time, _) => valueAt(time));

    public static Wave Tone(float seconds, float frequency, Waveform form = Waveform.Sine) => Tone(seconds, _ => frequency, form);

    /// <summary>An oscillator whose frequency changes with time.</summary>
    public static Wave Tone(float seconds, Func<float, float> frequencyAt, Waveform form = Waveform.Sine)
    {
        var phase = 0.0;
        return From(seconds, time =>
        {
            var step = frequencyAt(time) / Rate;
            var value = Oscillate(form, (float)phase, step);
            phase = (phase + step) % 1;
            return value;
        });
    }

    /// <summary>A tone that glides evenly in pitch.</summary>
    public static Wave Sweep(float seconds, float from, float to, Waveform form = Waveform.Sine) =>
        Tone(seconds, time => from * MathF.Pow(to / from, time / seconds), form);

    public static Wave Noise(float seconds, int seed = 0)
    {
        var random = new Random(seed);
        return From(seconds, _ => (random.NextSingle() * 2) - 1);
    }

    /// <summary>Sparse clicks of random strength: gravel, splinters, fire.</summary>
    public static Wave Crackle(float seconds, float clicksPerSecond, int seed = 0)
    {
        var random = new Random(seed);
        return From(seconds, _ => random.NextSingle() < clicksPerSecond / Rate ? (random.NextSingle() * 2) - 1 : 0);
    }

    public Wave LowPass(float cutoff, float resonance = FlatResonance) => Filter(Band.Low, _ => cutoff, resonance);

    public Wave LowPass(Func<float, float> cutoffAt, float resonance = FlatResonance) => Filter(Band.Low, cutoffAt, resonance);

    public Wave HighPass(float cutoff, float resonance = FlatResonance) => Filter(Band.High, _ => cutoff, resonance);

    /// <summary>Keeps a band at its level; the higher the resonance, the narrower the band and the longer it rings.</summary>
    public Wave BandPass(float center, float resonance = 1) => Filter(Band.Middle, _ => center, resonance);

    /// <inheritdoc cref="BandPass(float, float)"/>
    public Wave BandPass(Func<float, float> centerAt, float resonance = 1) => Filter(Band.Middle, centerAt, resonance);

    public Wave Gain(float factor) => Gain(_ => factor);

    public Wave Gain(Func<float, float> factorAt) => Map((time, value) => value * factorAt(time));

    /// <summary>Dies away like something struck, halving in every <paramref name="halfLife"/>.</summary>
    public Wave Decay(float halfLife) => Gain(time => float.Exp2(-time / halfLife));

    /// <summary>Rises from silence at the start and returns to it at the end; a few milliseconds of each prevent clicks.</summary>
    public Wave Fade(float attack, float release) =>
        Gain(time => (time < attack ? time / attack : 1) * (release > 0 ? Maths.Clamp01((Seconds - time) / release) : 1));

    /// <summary>Soft clipping, which adds harmonics; 1 is mild, 10 is harsh.</summary>
    public Wave Drive(float amount) => Map((_, value) => MathF.Tanh(value * amount) / MathF.Tanh(amount));

    /// <summary>Adds another wave, starting at a time. What runs past the end is dropped, or in a loop comes round to the start.</summary>
    public Wave Mix(Wave other, float gain = 1, float at = 0, bool wrap = false)
    {
        var start = Count(at);
        for (var i = 0; i < other.Samples.Length && (wrap || start + i < Samples.Length); i++)
        {
            Samples[(start + i) % Samples.Length] += other.Samples[i] * gain;
        }

        return this;
    }

    /// <summary>
    /// Cuts the last <paramref name="overlap"/> off and fades it into the start, so that the rest repeats without a seam. Do this after
    /// filtering. Give <paramref name="inPhase"/> when the sound repeats with the length that remains, as a steady tone does.
    /// </summary>
    public Wave Loop(float overlap, bool inPhase = false)
    {
        var count = Count(overlap);
        var length = Samples.Length - count;
        for (var i = 0; i < count; i++)
        {
            // Unrelated signals add up by their power, related ones by their level.
            var share = (float)i / count;
            var (rising, falling) = inPhase ? (share, 1 - share) : (MathF.Sqrt(share), MathF.Sqrt(1 - share));
            Samples[i] = (Samples[i] * rising) + (Samples[length + i] * falling);
        }

        Samples = Samples[..length];
        return this;
    }

    /// <summary>Scales the wave so that its loudest sample is <paramref name="peak"/>.</summary>
    public Wave Normalise(float peak = 1)
    {
        var loudest = 0f;
        foreach (var sample in Samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        return loudest > 0 ? Gain(peak / loudest) : this;
    }

    /// <summary>The finished sound, normalised to <paramref name="peak"/>.</summary>
    public SoundClip ToClip(float peak = 0.8f) => new(Normalise(peak).Samples);

    private static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    private static float Oscillate(Waveform form, float phase, float step) => form switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => (4 * MathF.Abs(((phase + 0.75f) % 1) - 0.5f)) - 1,
        Waveform.Square => (phase < 0.5f ? 1 : -1) + Rounding(phase, step) - Rounding((phase + 0.5f) % 1, step),
        _ => (2 * phase) - 1 - Rounding(phase, step),
    };

    /// <summary>Rounds off the jump at phase 0 over one sample on each side, which keeps high notes from aliasing.</summary>
    private static float Rounding(float phase, float step)
    {
        var distance = MathF.Min(phase, 1 - phase) / step;
        return distance < 1 ? (1 - distance) * (1 - distance) * (phase < 0.5f ? -1 : 1) : 0;
    }

    private Wave Map(Func<float, float, float> valueAt)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = valueAt((float)i / Rate, Samples[i]);
        }

        return this;
    }

    /// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
    private Wave Filter(Band band, Func<float, float> frequencyAt, float resonance)
    {
        var (first, second, frequency, gain) = (0f, 0f, 0f, 0f);
        var damping = 1 / resonance;
        return Map((time, input) =>
        {
            if (frequencyAt(time) is var wanted && wanted != frequency)
            {
                frequency = wanted;
                gain = MathF.Tan(MathF.PI * Maths.Clamp(frequency / Rate, 0, 0.49f));
            }

            var middle = (first + (gain * (input - second))) / (1 + (gain * (gain + damping)));
            var low = second + (gain * middle);
            (first, second) = ((2 * middle) - first, (2 * low) - second);
            return band switch { Band.Low => low, Band.Middle => middle * damping, _ => input - (middle * damping) - low };
        });
    }
}
