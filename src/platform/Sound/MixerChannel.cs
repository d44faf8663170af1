using System;

namespace Tarnwick.Platform.Sound;

internal readonly record struct VoiceSetting(float Left, float Right, float Pitch, bool Loop);

/// <summary>One clip on its way through the mixer. The default value is a free channel.</summary>
internal struct MixerChannel
{
    private const float Inaudible = 1e-4f;

    /// <summary>Samples over which a clip that does not loop rises from and falls to silence.</summary>
    private const float EdgeSamples = 48;

    private SoundClip? clip;
    private double position;
    private float left;
    private float right;
    private float pitch;

    public MixerChannel(long id, SoundClip clip, double seconds, VoiceSetting setting)
    {
        (Id, Wanted, this.clip, position, pitch) = (id, setting, clip, seconds * clip.SampleRate, setting.Pitch);

        // A sound from its very start keeps its attack; one that sets in midway glides in.
        if (seconds == 0 && !setting.Loop)
        {
            (left, right) = (setting.Left, setting.Right);
        }
    }

    /// <summary>0 once no source steers it any more.</summary>
    public long Id { get; private set; }

    public VoiceSetting Wanted { get; set; }

    /// <summary>Lowest for a free channel. A loop outranks every one-shot, since it would not come back.</summary>
    public readonly float Importance => clip is null ? -1 : Wanted.Loop && Id != 0 ? float.MaxValue : left + right;

    public static float Glide(float value, float target, float rate) =>
        MathF.Abs(target - value) < Inaudible ? target : float.Lerp(value, target, rate);

    public void FadeOut() => (Id, Wanted) = (0, Wanted with { Left = 0, Right = 0 });

    public void AddTo(Span<float> stereo, int sampleRate, float glide)
    {
        if (clip is null)
        {
            return;
        }

        var (samples, wanted, step) = (clip, Wanted, (double)clip.SampleRate / sampleRate);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= samples.Length && wanted.Loop)
            {
                position %= samples.Length;
            }

            if (position >= samples.Length || (Id == 0 && left + right == 0))
            {
                this = default;
                return;
            }

            var sample = Read(samples, wanted.Loop);
            (left, right, pitch) = (Glide(left, wanted.Left, glide), Glide(right, wanted.Right, glide), Glide(pitch, wanted.Pitch, glide));
            stereo[i] += sample * left;
            stereo[i + 1] += sample * right;
            position += step * pitch;
        }
    }

    private readonly float Read(SoundClip samples, bool loop)
    {
        var index = (int)position;
        var next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
        var sample = float.Lerp(samples[index], next, (float)(position - index));
        return loop ? sample : sample * MathF.Min(1, (float)Math.Min(position, samples.Length - position) / EdgeSamples);
    }
}
