using System;

namespace Tarnwick.Platform.Sound;

/// <summary>
/// Mono samples in -1..1, kept in 16-bit steps: half the memory of floats, and its noise lies some 96 dB below full scale.
/// </summary>
public sealed class SoundClip : Asset
{
    public const int StandardRate = 44100;

    /// <summary>The step of full scale.</summary>
    private const float FullScale = short.MaxValue;

    private readonly short[] steps;

    /// <param name="samples">Beyond -1..1 they are held at its ends.</param>
    public SoundClip(float[] samples, int sampleRate = StandardRate)
    {
        steps = Array.ConvertAll(samples, static sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale));
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int Length => steps.Length;

    /// <summary>Seconds.</summary>
    public float Duration => (float)Length / SampleRate;

    public float this[int index] => steps[index] / FullScale;
}
