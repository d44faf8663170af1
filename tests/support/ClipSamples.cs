using System.Linq;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Testing;

/// <summary>Reads a clip's samples out as floats, for measuring it.</summary>
public static class ClipSamples
{
    public static float[] Floats(this SoundClip clip) => [.. Enumerable.Range(0, clip.Length).Select(index => clip[index])];
}
