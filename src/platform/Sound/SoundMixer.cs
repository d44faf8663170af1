using System;
using System.Threading;

namespace Tarnwick.Platform.Sound;

/// <summary>
/// Turns what the sources play into stereo samples. A host with a sound device hands one to <see cref="AppOptions.SoundOutput"/>
/// and calls <see cref="Render"/>, from any thread, whenever the device wants more.
/// </summary>
public sealed class SoundMixer(int sampleRate = SoundClip.StandardRate)
{
    internal const float HighestPitch = 8;

    private const int ChannelCount = 96;

    /// <summary>Changes of level and pitch glide over about this long, so that none of them clicks.</summary>
    private const float GlideSeconds = 0.008f;

    private readonly Lock gate = new();
    private readonly MixerChannel[] channels = new MixerChannel[ChannelCount];
    private readonly float glide = 1 - MathF.Exp(-1 / (GlideSeconds * sampleRate));
    private readonly Limiter limiter = new(sampleRate);
    private float wantedVolume;
    private float volume;
    private long lastVoiceId;

    public int SampleRate => sampleRate;

    /// <summary>Fills the buffer with the next samples, left and right in turn, all within -1..1.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (ref var channel in channels.AsSpan())
            {
                channel.AddTo(stereo, sampleRate, glide);
            }

            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                volume = MixerChannel.Glide(volume, wantedVolume, glide);
                (stereo[i], stereo[i + 1]) = limiter.Process(stereo[i] * volume, stereo[i + 1] * volume);
            }
        }
    }

    internal long NextVoiceId() => ++lastVoiceId;

    internal void SetVolume(float level) => Volatile.Write(ref wantedVolume, level);

    /// <summary>With every channel busy, the quietest gives way.</summary>
    internal void Begin(long id, SoundClip clip, double seconds, VoiceSetting setting)
    {
        lock (gate)
        {
            var quietest = 0;
            for (var i = 1; i < channels.Length; i++)
            {
                quietest = channels[i].Importance < channels[quietest].Importance ? i : quietest;
            }

            channels[quietest] = new MixerChannel(id, clip, seconds, setting);
        }
    }

    internal void Adjust(long id, VoiceSetting setting)
    {
        lock (gate)
        {
            if (IndexOf(id) is >= 0 and var index)
            {
                channels[index].Wanted = setting;
            }
        }
    }

    internal void Release(long id)
    {
        lock (gate)
        {
            if (IndexOf(id) is >= 0 and var index)
            {
                channels[index].FadeOut();
            }
        }
    }

    private int IndexOf(long id)
    {
        var index = channels.Length - 1;
        while (index >= 0 && channels[index].Id != id)
        {
            index--;
        }

        return index;
    }
}
