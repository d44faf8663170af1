using System;
using System.Collections.Generic;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Garage;

/// <summary>Eight easy bars in G for a picked guitar, a bass and brushes, as from the radio on the bench.</summary>
public static class GarageTune
{
    private const float BeatSeconds = 0.6f;
    private const int EighthsPerBar = 8;
    private const int Rest = 0;

    /// <summary>The share of a beat after which its second eighth falls.</summary>
    private const float Swing = 0.62f;

    /// <summary>Notes are MIDI numbers; the melody has one for each eighth.</summary>
    private static readonly (int Root, int[] Chord, int[] Melody)[] Bars =
    [
        (43, [55, 59, 62], [71, Rest, 74, 76, 74, Rest, 71, 69]),
        (43, [55, 59, 62], [67, Rest, Rest, Rest, Rest, 62, 64, 67]),
        (48, [55, 60, 64], [69, Rest, 67, 69, 72, Rest, 76, 74]),
        (43, [55, 59, 62], [Rest, Rest, 71, Rest, Rest, Rest, 67, 69]),
        (40, [55, 59, 64], [71, Rest, 74, 76, 79, Rest, 76, 74]),
        (48, [55, 60, 64], [76, Rest, Rest, 74, 72, Rest, 69, 67]),
        (50, [54, 57, 62], [69, Rest, 71, 69, 66, Rest, 62, 66]),
        (43, [55, 59, 62], [67, Rest, Rest, Rest, Rest, Rest, 67, 69]),
    ];

    public static SoundClip Clip => ArtCache.Get("garage.tune", Compose);

    private static SoundClip Compose()
    {
        // The notes are made once for the tune and let go with it: kept, their samples in floats would hold megabytes for good.
        Dictionary<(int Note, float Seconds), Wave> plucks = [];
        Dictionary<int, Wave> basses = [];
        var tune = Wave.Silence(TimeOf(Bars.Length * EighthsPerBar));
        var brush = Wave.Noise(0.16f).BandPass(5200).Decay(0.03f).Fade(0.008f, 0.02f);
        for (var step = 0; step < Bars.Length * EighthsPerBar; step++)
        {
            var (bar, eighth) = (Bars[step / EighthsPerBar], step % EighthsPerBar);
            var isBackbeat = eighth % 4 == 2;
            Play(brush, isBackbeat ? 0.2f : 0.07f);
            if (bar.Melody[eighth] != Rest)
            {
                Play(Pluck(plucks, bar.Melody[eighth], seconds: 1.1f), 0.5f);
            }

            if (eighth % 4 == 0)
            {
                // The bass rocks between the root and the fifth below.
                Play(Bass(basses, eighth == 0 ? bar.Root : bar.Root - 5), 0.55f);
            }

            for (var i = 0; isBackbeat && i < bar.Chord.Length; i++)
            {
                Play(Pluck(plucks, bar.Chord[i], seconds: 0.4f), 0.17f, delay: 0.014f * i);
            }

            void Play(Wave sound, float gain, float delay = 0) => tune.Mix(sound, gain, TimeOf(step) + delay, wrap: true);
        }

        return tune.ToClip(peak: 0.7f);
    }

    private static float TimeOf(int eighth) => ((eighth / 2) + (eighth % 2 * Swing)) * BeatSeconds;

    /// <summary>A string: its overtones die away before its note does.</summary>
    private static Wave Pluck(Dictionary<(int, float), Wave> made, int note, float seconds) => Once(made, (note, seconds), () =>
    {
        var pitch = Wave.Pitch(note);
        return Wave.Tone(seconds, pitch, Waveform.Saw).LowPass(time => pitch * (1.4f + (5 * MathF.Exp(-9 * time))))
            .Decay(seconds / 4.5f).Fade(0.004f, seconds / 4);
    });

    private static Wave Bass(Dictionary<int, Wave> made, int note) => Once(made, note, () =>
        Wave.Tone(0.9f, Wave.Pitch(note), Waveform.Triangle).Decay(0.35f).Fade(0.008f, 0.2f));

    private static Wave Once<TKey>(Dictionary<TKey, Wave> made, TKey key, Func<Wave> make) where TKey : notnull =>
        made.TryGetValue(key, out var wave) ? wave : made[key] = make();
}
