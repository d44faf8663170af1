using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Sound;

/// <summary>What all sound sources share: the global volume and the listener.</summary>
public static class Sounds
{
    /// <summary>How far to one side a sound can go; the far ear always hears some of it.</summary>
    private const float WidestPan = 0.8f;

    internal static readonly List<SoundSource> Sources = [];
    internal static readonly List<SoundListener> Listeners = [];

    private static readonly HashSet<string> MuteReasons = [];
    private static float volume = 1;

    static Sounds() => Statics.Track(typeof(Sounds));

    /// <summary>
    /// 0..1; acts at once on everything. A sound switch uses <see cref="SetMuted"/> instead, so that nothing overrides it.
    /// </summary>
    public static float Volume
    {
        get => volume;
        set
        {
            volume = value > 0 ? Math.Min(value, 1) : 0;
            ApplyVolume();
        }
    }

    /// <summary>What the player hears: <see cref="Volume"/>, or 0 while muted for any reason.</summary>
    public static float AudibleVolume => MuteReasons.Count > 0 ? 0 : volume;

    internal static SoundMixer? Output => App.Options.SoundOutput;

    /// <summary>Silences everything for a reason, or withdraws that reason. Sound returns when no reason is left.</summary>
    public static void SetMuted(string reason, bool muted)
    {
        if (muted ? MuteReasons.Add(reason) : MuteReasons.Remove(reason))
        {
            ApplyVolume();
        }
    }

    internal static void ApplyVolume() => Output?.SetVolume(App.IsPaused ? 0 : AudibleVolume);

    internal static void Advance()
    {
        ApplyVolume();
        var listener = Listeners.Count > 0 ? Listeners[^1].Transform : SceneCamera.RunningMain?.Transform;
        foreach (var source in Sources)
        {
            source.Advance(listener);
        }
    }

    /// <summary>The gain at each ear. It halves with each doubling of the distance, between the source's two limits.</summary>
    internal static (float Left, float Right) Place(SoundSource source, Transform? listener)
    {
        if (listener is null || source.Placement <= 0)
        {
            return (1, 1);
        }

        var offset = source.Transform.Position - listener.Position;
        if (!offset.IsFinite())
        {
            return (0, 0);
        }

        var near = MathF.Max(source.MinDistance, 0.01f);
        var reach = MathF.Max(offset.Length(), near);
        var gain = Maths.Mix(1, near / Maths.Clamp(reach, near, MathF.Max(source.MaxDistance, near)), source.Placement);

        // Dividing by the reach narrows the picture up close, so a sound that passes the listener does not jump sides.
        var pan = Vector3.Dot(offset, listener.Right) / reach * WidestPan * Maths.Clamp01(source.Placement);
        return (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
    }
}
