using System.Collections.Generic;
using BrontalEngine.Core;
using BrontalEngine.Core.Pooling;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace BrontalEngine.Audio;

/// <summary>Owns the player's sound switch and plays the short sounds that belong to no object.</summary>
public class AudioManager : Manager<AudioManager>
{
    private const string SoundEnabledKey = "SoundEnabled";
    private const uint ChannelCount = 20;

    /// <summary>
    /// One-shots that the manager's own source holds at once without growing: the cracks of the props that a pile-up breaks, over
    /// the clicks and knocks of the moment.
    /// </summary>
    private const int SharedOneShots = 16;

    /// <summary>The click of sprite buttons.</summary>
    [Authored] public SoundClip? SoundButton;

    /// <summary>The click of canvas buttons.</summary>
    [Authored] public SoundClip? ButtonClickClip;

    /// <summary>The channels that are playing, oldest first.</summary>
    private readonly List<SoundSource> audioSources = new((int)ChannelCount);
    private PoolingManager? pooler;
    private SceneObject? channelTemplate;

    public override bool IsPersistentManager => false;

    public SoundSource AudioSource { get; private set; } = null!;

    private static bool IsSoundStoredOn => Preferences.GetInt(SoundEnabledKey, 1) == 1;

    public bool SoundEnabled
    {
        get => IsSoundStoredOn;
        set => SetSoundEnabled(value);
    }

    /// <summary>The master volume, 0..1. No value of it makes sound audible that has been switched off.</summary>
    public float Volume
    {
        get => Sounds.Volume;
        set => SetVolume(value);
    }

    /// <summary>Mutes at once what the player has switched off, also before any audio manager exists.</summary>
    public static void ApplyStoredSoundSwitch() => Sounds.SetMuted(SoundEnabledKey, !IsSoundStoredOn);

    public void SetVolume(float newVolume) => Sounds.Volume = newVolume;

    public void SetSoundEnabled(bool isEnabled)
    {
        Preferences.Set(SoundEnabledKey, isEnabled ? 1 : 0);
        ApplySoundSwitch();
    }

    /// <summary>A one-shot plays over everything else on the manager's own source; a loop replaces the previous loop.</summary>
    public void Play(SoundClip? clip, bool loop = false)
    {
        if (loop)
        {
            Start(AudioSource, clip, loop);
        }
        else
        {
            AudioSource.PlayOnce(clip);
        }
    }

    /// <summary>
    /// Plays on a pooled channel, which goes back once it stops; with all of them busy the oldest is cut off.
    /// Null when there is no pooling manager.
    /// </summary>
    public SoundSource? PlayAudioOnChannel(SoundClip? clip, bool loop = false)
    {
        if (pooler is null || channelTemplate is null)
        {
            return null;
        }

        var channel = pooler.GetInstance(channelTemplate).Require<SoundSource>();
        audioSources.Remove(channel);
        audioSources.Add(channel);
        channel.Pitch = 1;
        Start(channel, clip, loop);
        return channel;
    }

    protected override void OnSceneChanged()
    {
        AudioSource = SceneObject.GetOrAdd<SoundSource>();
        AudioSource.MakeRoom(SharedOneShots);
        ApplySoundSwitch();
        pooler = PoolingManager.Instance;
        if (pooler is not null)
        {
            channelTemplate = AddChild("AudioChannel", active: false);
            channelTemplate.Add<SoundSource>();
            pooler.RegisterPrefab(channelTemplate, ChannelCount, autoExpand: false);
        }
    }

    protected override void OnFrame()
    {
        for (var i = audioSources.Count - 1; i >= 0; i--)
        {
            if (audioSources[i] is { IsPlaying: false } channel)
            {
                audioSources.RemoveAt(i);
                pooler?.Dispose(channel.SceneObject);
            }
        }
    }

    protected override void DestroyManager()
    {
        if (channelTemplate is not null)
        {
            pooler.OrNull()?.ReleasePrefab(channelTemplate);
        }
    }

    private static void Start(SoundSource source, SoundClip? clip, bool loop)
    {
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    private void ApplySoundSwitch()
    {
        Volume = 1;
        ApplyStoredSoundSwitch();
    }
}
