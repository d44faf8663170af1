using System;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>Each particle draws its own value from between the two ends.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);
}

/// <summary>How an emitter's particles are born, move and look. Particles leave along the emitter's +z.</summary>
public sealed class ParticleStyle : Asset
{
    public static Texture SoftDot { get; } = PaintSoftDot();

    /// <summary>Particles a second while the emitter plays.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at once when the emitter starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>Seconds after which the emitter stops by itself; null plays until it is stopped.</summary>
    public float? Duration { get; init; }

    /// <summary>Seconds.</summary>
    public Spread Lifetime { get; init; } = 1;

    /// <summary>Metres a second.</summary>
    public Spread Speed { get; init; } = 1;

    /// <summary>Degrees by which a particle's direction may differ from +z; 180 is every direction.</summary>
    public float ConeAngle { get; init; } = 20;

    /// <summary>Particles are born within this distance of the emitter.</summary>
    public float Radius { get; init; }

    /// <summary>Metres a second squared, downward in the world; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate, per second, at which the starting speed dies away.</summary>
    public float Drag { get; init; }

    /// <summary>Whether particles move with the emitter (a flame) instead of staying behind in the world (smoke).</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>Metres across at birth.</summary>
    public Spread Size { get; init; } = 0.3f;

    /// <summary>The size at death over the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>The greatest turn in degrees a second, either way.</summary>
    public float Spin { get; init; }

    /// <summary>Above 0 a particle is a streak as long as the way that it travels in this many seconds: sparks.</summary>
    public float Streak { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    public Texture Texture { get; init; } = SoftDot;

    /// <summary>Whether particles add light (fire, sparks) instead of covering what is behind them.</summary>
    public bool Glows { get; init; }

    /// <summary>
    /// About the most particles that an emitter holds at once: a burst from a replay besides the first, and the stream of a
    /// lifetime and a frame or two.
    /// </summary>
    public int UsualMostHeld => (2 * Burst) + (int)MathF.Ceiling(Rate * (Lifetime.Max + 0.25f));

    private static Texture PaintSoftDot()
    {
        const int Size = 32;
        const float Middle = (Size - 1) / 2f;
        var pixels = new byte[Size * Size * 4];
        for (var i = 0; i < Size * Size; i++)
        {
            var distance = new Vector2((i % Size) - Middle, (i / Size) - Middle).Length() / Middle;
            pixels.AsSpan(i * 4, 4).Fill((byte)(Maths.Smooth((1 - distance) * 1.25f) * byte.MaxValue));
        }

        return new Texture(Size, Size, pixels);
    }
}
