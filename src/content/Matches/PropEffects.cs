/*
 * Draws a breaking prop's splinters and dust, and synthesises its knock and cracks. Register puts
 * the two emitters into one template, then hands that template and the sounds to the
 * EffectManager. The splinter picture and the sounds pass through ArtCache, which gets a key and a
 * function that makes the piece.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Gameplay;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Matches;

/// <summary>The knock of a prop that is hit, and the splinters into which it bursts.</summary>
internal static class PropEffects
{
    private const string SplintersPath = "Matches/Splinters";
    /// <summary>
    /// It also offsets the seed of the late clatter in Crack: seeds 0 to 2 drive the snap and 3 to
    /// 5 the clatter, so the two crackles of one clip never share a seed.
    /// </summary>
    private const int CrackCount = 3;

    private static Texture Splinter => ArtCache.Get("splinter", () => Painter.Texture(32, 32, painter => painter
        .Path("M1 14 L9 11 L31 13 L24 16 L30 19 L6 20 Z", Color.White)
        .Path("M1 14 L24 16 L30 19 L6 20 Z", Color.Grey(0.7f))));

    private static SoundClip Knock => ArtCache.Get("wood knock", () => Wave.Sweep(0.25f, 190, 110).Decay(0.03f)
        .Mix(Wave.Noise(0.25f, 2).BandPass(520, 5).Decay(0.025f).Normalise(), 0.8f).Fade(0.001f, 0.05f).ToClip(0.55f));

    /// <summary>
    /// The seed is part of the key, so that the variants do not take one another's place in the
    /// cache. The array itself is new on each read.
    /// </summary>
    private static SoundClip[] Cracks =>
        [.. Enumerable.Range(0, CrackCount).Select(seed => ArtCache.Get(("wood crack", seed), () => Crack(seed)))];

    private static ParticleStyle Splinters => new()
    {
        Burst = 26,
        Lifetime = new(0.6f, 1.1f),
        Speed = new(2.5f, 6.5f),
        ConeAngle = 70,
        Radius = 0.4f,
        Gravity = 12,
        Size = new(0.25f, 0.6f),
        Spin = 600,
        StartColor = Color.Hex(0xD9AE6C),
        EndColor = Color.Hex(0x9A6B38),
        Texture = Splinter,
    };

    /// <summary>
    /// Both colours have the same hue and only the opacity falls, from 0.6 to 0, so the dust thins
    /// out as it grows instead of vanishing at once.
    /// </summary>
    private static ParticleStyle Sawdust => new()
    {
        Burst = 8,
        Lifetime = new(0.5f, 0.9f),
        Speed = new(1, 2.5f),
        ConeAngle = 90,
        Radius = 0.4f,
        Drag = 3,
        Size = new(0.7f, 1.1f),
        Growth = 2.2f,
        Spin = 60,
        StartColor = Color.Hex(0xE8D2A4, 0.6f),
        EndColor = Color.Hex(0xE8D2A4, 0),
        Texture = CarEffects.Puff,
    };

    public static void Register(Catalogue catalogue)
    {
        catalogue.Template(SplintersPath, root =>
        {
            // The dust sits on the root and the splinters on a child, so the emitter required by
            // path below is the dust's, and destroying its object takes the splinters along.
            root.Add<ParticleEmitter>(dust => (dust.Style, dust.PlaysOnEnable, dust.WhenDone) = (Sawdust, true, EffectEnding.Destroy));
            root.AddChild("Splinters")
                .At(default, -90 * Vector3.UnitX).Add<ParticleEmitter>(bits => (bits.Style, bits.PlaysOnEnable) = (Splinters, true));
        });
        catalogue.GameManager<EffectManager>(effects =>
        {
            (effects.WoodBreakEffect, effects.PropHitSound) = (Library.Require<ParticleEmitter>(SplintersPath), Knock);
            effects.WoodBreakingSounds = [.. Cracks];
        });
        // Reading the two properties is what has the clips made, so the tuple matters only for
        // that.
        catalogue.NeedsEarly(() => (Knock, Cracks));
    }

    /// <summary>A snap, and boards that clatter down after it.</summary>
    private static SoundClip Crack(int seed) => Wave.Silence(0.6f)
        .Mix(Wave.Noise(0.1f, seed).BandPass(1500 + (300 * seed), 1.5f).Decay(0.014f).Normalise())
        .Mix(Wave.Crackle(0.3f, 260, seed).BandPass(2300, 2).Decay(0.06f).Normalise(), 0.7f)
        .Mix(Wave.Crackle(0.5f, 26, seed + CrackCount).BandPass(430 + (70 * seed), 12).Decay(0.18f).Normalise(), 0.7f, at: 0.06f)
        .Fade(0.001f, 0.1f).ToClip(0.5f);
}
