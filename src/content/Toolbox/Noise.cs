using System;
using Tarnwick.Platform;

namespace Tarnwick.Content.Toolbox;

/// <summary>Repeatable noise in 0..1 for textures and terrain.</summary>
public static class Noise
{
    /// <summary>An unrelated value for every whole point.</summary>
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        var hash = ((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u) ^ (((uint)seed + 1) * 0xCB1AB31Fu);
        hash = (hash ^ (hash >> 16)) * 0x7FEB352Du;
        hash = (hash ^ (hash >> 15)) * 0x846CA68Bu;
        return ((hash ^ (hash >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth noise with features one unit across, repeating every <paramref name="period"/> units.</summary>
    public static float Smooth(float x, float y, int seed = 0, int period = 1 << 20)
    {
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, down) = (Maths.Smooth(x - left), Maths.Smooth(y - top));
        var (x0, y0) = (((left % period) + period) % period, ((top % period) + period) % period);
        var (x1, y1) = ((x0 + 1) % period, (y0 + 1) % period);
        var upper = float.Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), across);
        return float.Lerp(upper, float.Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), across), down);
    }

    /// <summary>Layers of <see cref="Smooth"/>, each twice as fine and half as strong as the last.</summary>
    public static float Fractal(float x, float y, int octaves = 4, int seed = 0, int period = 1 << 20)
    {
        var (sum, total) = (0f, 0f);
        for (var octave = 0; octave < octaves; octave++)
        {
            var scale = 1 << octave;
            sum += Smooth(x * scale, y * scale, seed + octave, period * scale) / scale;
            total += 1f / scale;
        }

        return sum / total;
    }

    /// <summary>Fractal noise that tiles over 0..1 in both directions, with <paramref name="cells"/> coarse features across.</summary>
    public static float Tileable(float u, float v, int cells, int octaves = 4, int seed = 0) =>
        Fractal(u * cells, v * cells, octaves, seed, cells);
}
