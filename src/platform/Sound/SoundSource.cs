using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Sound;

/// <summary>
/// Plays one clip and any number of one-shots, in real time and whether or not they can be heard. Silent while not running.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    [Authored] public SoundClip? Clip;

    [Authored] public bool Loop;
    [Authored] public bool PlayOnEnable;
    [Authored] public bool Muted;

    /// <summary>0..1.</summary>
    [Authored] public float Volume = 1;

    /// <summary>The playback rate, of the one-shots too.</summary>
    [Authored] public float Pitch = 1;

    /// <summary>0 sounds the same everywhere; 1 comes from this object's place in the world.</summary>
    [Authored] public float Placement;

    /// <summary>Metres from the listener within which it is at full volume.</summary>
    [Authored] public float MinDistance = 1;

    /// <summary>Metres from the listener beyond which it gets no quieter.</summary>
    [Authored] public float MaxDistance = 500;

    /// <summary>With room for a few one-shots at once, so that a burst of them finds it made.</summary>
    private readonly List<Voice> voices = new(4);
    private float resumeAt;

    /// <summary>True while the clip or a one-shot has time left.</summary>
    public bool IsPlaying => voices.Count > 0;

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float PlayPosition
    {
        get => MainVoice is >= 0 and var main ? (float)voices[main].Position : resumeAt;
        set
        {
            var wasPlaying = ReleaseMainVoice();
            resumeAt = Maths.Clamp(value, 0, Clip?.Duration ?? 0);
            if (wasPlaying)
            {
                Play();
            }
        }
    }

    private int MainVoice => voices.FindIndex(static voice => !voice.IsOneShot);

    /// <summary>Starts the clip at <see cref="PlayPosition"/>, or anew if it is playing.</summary>
    public void Play()
    {
        ReleaseMainVoice();
        if (IsRunning && Clip is { Length: > 0 })
        {
            voices.Add(new Voice(NextVoiceId(), Clip, Gain: 1, IsOneShot: false) { Position = resumeAt });
            resumeAt = 0;
        }
    }

    /// <summary>Makes room for so many one-shots at once, for a source that a burst of them may find, without growing.</summary>
    public void MakeRoom(int oneShots) => voices.EnsureCapacity(oneShots + 1);

    /// <summary>Plays a clip once, over whatever else is playing. Null plays nothing.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (IsRunning && clip is { Length: > 0 })
        {
            voices.Add(new Voice(NextVoiceId(), clip, volume, IsOneShot: true));
        }
    }

    /// <summary>Stops the clip where it is; <see cref="Play"/> goes on from there.</summary>
    public void Pause()
    {
        resumeAt = PlayPosition;
        ReleaseMainVoice();
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in voices)
        {
            Sounds.Output?.Release(voice.Id);
        }

        voices.Clear();
        resumeAt = 0;
    }

    protected override void OnEnabled()
    {
        Sounds.Sources.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Sounds.Sources.Remove(this);
        Stop();
    }

    internal void Advance(Transform? listener)
    {
        if (!IsPlaying)
        {
            return;
        }

        var pitch = Pitch > 0 ? Math.Min(Pitch, SoundMixer.HighestPitch) : 0;
        var (left, right) = Sounds.Place(this, listener);
        var volume = Muted || !(Volume > 0) ? 0 : Math.Min(Volume, 1);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var setting = new VoiceSetting(left * volume * voice.Gain, right * volume * voice.Gain, pitch, Loop && !voice.IsOneShot);
            if (voice.HasBegun)
            {
                voice.Position += Clock.RealDelta * pitch;
                Sounds.Output?.Adjust(voice.Id, setting);
            }
            else
            {
                voice.HasBegun = true;
                Sounds.Output?.Begin(voice.Id, voice.Clip, voice.Position, setting);
            }

            // The mixer runs a little behind and ends a finished voice by itself.
            if (voice.Position >= voice.Clip.Duration && !setting.Loop)
            {
                voices.RemoveAt(i);
                continue;
            }

            voices[i] = voice with { Position = voice.Position % voice.Clip.Duration };
        }
    }

    private static long NextVoiceId() => Sounds.Output?.NextVoiceId() ?? 0;

    private bool ReleaseMainVoice()
    {
        var main = MainVoice;
        if (main >= 0)
        {
            Sounds.Output?.Release(voices[main].Id);
            voices.RemoveAt(main);
        }

        return main >= 0;
    }

    private record struct Voice(long Id, SoundClip Clip, float Gain, bool IsOneShot)
    {
        public double Position { get; set; }

        public bool HasBegun { get; set; }
    }
}
