using Tarnwick.Content.Toolbox;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Framework;

/// <summary>The sound of a pressed button: a short woody knock with a tick on top.</summary>
public static class ClickSounds
{
    public static SoundClip Button => ArtCache.Get("click.button", () => Wave.Sweep(0.07f, 900, 520).Decay(0.011f)
        .Mix(Wave.Noise(0.02f).BandPass(3200, resonance: 2).Decay(0.003f), gain: 0.7f)
        .Fade(0.001f, 0.01f)
        .ToClip(peak: 0.35f));
}
