namespace Tarnwick.Platform.Sound;

/// <summary>Mono samples in -1..1.</summary>
public sealed class SoundClip(float[] samples, int sampleRate = SoundClip.StandardRate) : Asset
{
    public const int StandardRate = 44100;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Seconds.</summary>
    public float Duration => (float)Samples.Length / SampleRate;
}
