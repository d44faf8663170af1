/*
 * Synthesizes two sounds and sets up the particle bursts that go with them. Add ties the ratchet
 * and sparks to the menu's upgrade event, while CheersWhenShown ties the fanfare and confetti to
 * an object being shown. Both hang their emitters beside the menu's car spot, so carSpot must be
 * set, and have a parent, before either is called. The clips are kept in ArtCache under their
 * keys, and MakeAhead lets the scene have them made early.
 */
using System;
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Garage;

/// <summary>What is seen and heard in the workshop when the car is upgraded and when something is unlocked.</summary>
internal static class Celebrations
{
    /// <summary>
    /// A turn of -90 degrees about X, which points the emitters' cones up.
    /// </summary>
    private static readonly Vector3 Upward = new(-90, 0, 0);

    /// <summary>
    /// Seven clicks 0.04 s apart, from 0 to 0.24 s, then a bell at 0.3 s. The bell lasts 0.6 s, so
    /// it ends just as the 0.9 s of silence does.
    /// </summary>
    private static SoundClip Ratchet => ArtCache.Get("garage.ratchet", () =>
    {
        var sound = Wave.Silence(0.9f);
        for (var click = 0; click < 7; click++)
        {
            // The band climbs by 120 a click, from 2400 to 3120, so the ratchet seems to tighten.
            // The click's number also goes to the noise.
            sound.Mix(Wave.Noise(0.03f, click).BandPass(2400 + (120 * click), 4).Decay(0.006f), 2, at: 0.04f * click);
        }

        return sound.Mix(Bell(86), 0.4f, at: 0.3f).Fade(0.001f, 0.01f).ToClip(0.6f);
    });

    /// <summary>
    /// The bells climb a G major chord, the key of the garage's tune. The last starts at 0.38 s and
    /// ends at 0.98 s, within the one second.
    /// </summary>
    private static SoundClip Fanfare => ArtCache.Get("garage.fanfare", () => Wave.Silence(1)
        .Mix(Bell(74)).Mix(Bell(79), at: 0.09f).Mix(Bell(83), at: 0.18f).Mix(Bell(86), at: 0.27f).Mix(Bell(91), at: 0.38f).ToClip(0.6f));

    /// <summary>
    /// Reading both properties is the work; the returned pair only makes that an expression.
    /// </summary>
    public static object MakeAhead() => (Ratchet, Fanfare);

    public static void Add(DerbyGameMenuUI menu)
    {
        var host = menu.carSpot.Parent!.AddChild("Sparks").At(new Vector3(0, 0.9f, 0), Upward);
        var sound = host.Add<SoundSource>(source => source.Clip = Ratchet);
        // Does not play on enable, or sparks would fly as the garage opens and not only on an
        // upgrade.
        var sparks = host.Add<ParticleEmitter>(emitter => (emitter.PlaysOnEnable, emitter.Style) = (false, new()
        {
            Burst = 110,
            Duration = 0.1f,
            Lifetime = new(0.7f, 1.2f),
            Speed = new(3.5f, 7),
            ConeAngle = 65,
            Radius = 0.9f,
            Gravity = 8,
            Size = 0.09f,
            Streak = 0.05f,
            StartColor = Color.Hex(0xFFF2B0),
            EndColor = Theme.Orange.WithAlpha(0),
            Glows = true,
        }));
        menu.OnUpgradeCar += _ =>
        {
            sparks.Play();
            sound.PlayOnce(sound.Clip);
        };
    }

    /// <summary>Makes an object throw confetti over the car, with a fanfare, whenever it is shown.</summary>
    public static void CheersWhenShown(this SceneObject reveal, DerbyGameMenuUI menu)
    {
        reveal.Add<SoundSource>(sound => (sound.Clip, sound.PlayOnEnable) = (Fanfare, true));
        var cue = reveal.Add<ShowCue>();
        // A style has one start color, so each color gets its own emitter: four bursts of 45
        // scraps make 180.
        foreach (var color in (ReadOnlySpan<Color>)[Theme.Accent, Theme.Blue, Theme.Danger, Theme.Text])
        {
            var host = menu.carSpot.Parent!.AddChild("Confetti").At(new Vector3(0, 1, -0.5f), Upward);
            var confetti = host.Add<ParticleEmitter>(emitter => (emitter.PlaysOnEnable, emitter.Style) = (false, Confetti(color)));
            cue.Shown.Call(confetti, emitter => emitter.Play());
        }
    }

    private static ParticleStyle Confetti(Color color) => new()
    {
        Texture = Podium.ConfettiScrap,
        Burst = 45,
        Duration = 0.1f,
        Lifetime = new(1.8f, 3),
        Speed = new(3, 9),
        ConeAngle = 60,
        Radius = 1,
        Gravity = 1,
        Drag = 2.4f,
        Size = new(0.08f, 0.14f),
        Spin = 500,
        StartColor = color,
        EndColor = color.WithAlpha(0.5f),
    };

    /// <summary>
    /// The octave above decays faster than the note itself, which gives a bright strike and a
    /// softer ring.
    /// </summary>
    private static Wave Bell(int note) =>
        Wave.Tone(0.6f, Wave.Pitch(note)).Mix(Wave.Tone(0.6f, 2 * Wave.Pitch(note)).Decay(0.08f), 0.4f).Decay(0.14f).Fade(0.003f, 0.1f);
}
