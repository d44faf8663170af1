using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>The one source of randomness for game rules: the same seed and inputs give the same run.</summary>
public static class Rng
{
    private static Random source = new(0);

    static Rng() => Statics.Track(typeof(Rng));

    /// <summary>0 up to but not including 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>1 or -1.</summary>
    public static float Sign => Value < 0.5f ? 1 : -1;

    public static Vector3 InSphere
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Between(-1f, 1f), Between(-1f, 1f), Between(-1f, 1f));
            }
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    public static float Between(float min, float max) => min + ((max - min) * Value);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="limit"/>; min when that range is empty.</summary>
    public static int Integer(int min, int limit) => limit > min ? source.Next(min, limit) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Integer(0, items.Count)];
}
