using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>A key of a <see cref="Curve"/>. Tangents are slopes; an infinite one holds the value until the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A cubic Hermite curve that clamps outside its keys. Without keys it is 0.</summary>
public sealed class Curve
{
    private readonly List<CurveKey> keys = [];

    public Curve(params System.ReadOnlySpan<CurveKey> keys)
    {
        foreach (var key in keys)
        {
            Add(key);
        }
    }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    public float EndTime => keys.Count > 0 ? keys[^1].Time : 0;

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params System.ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = Eased(points);
        for (var i = 0; i < curve.keys.Count; i++)
        {
            curve.keys[i] = curve.keys[i] with { InTangent = curve.Slope(i - 1, i), OutTangent = curve.Slope(i, i + 1) };
        }

        return curve;
    }

    /// <summary>Through the points, level at each of them.</summary>
    public static Curve Eased(params System.ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new Curve();
        foreach (var (time, value) in points)
        {
            curve.Add(new CurveKey(time, value));
        }

        return curve;
    }

    /// <summary>Through the points without corners.</summary>
    public static Curve Smooth(params System.ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = Eased(points);
        for (var i = 0; i < curve.keys.Count; i++)
        {
            curve.SmoothTangents(i);
        }

        return curve;
    }

    /// <summary>Inserts a key, replacing one of the same time, and returns its index.</summary>
    public int Add(CurveKey key)
    {
        var index = CountUpTo(key.Time);
        if (index > 0 && keys[index - 1].Time == key.Time)
        {
            keys.RemoveAt(--index);
        }

        keys.Insert(index, key);
        return index;
    }

    public void RemoveAt(int index) => keys.RemoveAt(index);

    /// <summary>Gives a key the slope between its neighbours.</summary>
    public void SmoothTangents(int index)
    {
        var slope = Slope(index - 1, index + 1);
        keys[index] = keys[index] with { InTangent = slope, OutTangent = slope };
    }

    /// <summary>
    /// Gives a key a slope that keeps the curve between the values of its neighbours: level at either end, at a peak, a trough or
    /// a run of equal values, and never steeper than twice the gentler side. Recorded data that jumps and holds does not overshoot.
    /// </summary>
    public void SmoothTangentsHeld(int index)
    {
        var (left, right) = (Slope(index - 1, index), Slope(index, index + 1));
        var slope = index == 0 || index == keys.Count - 1 || left * right <= 0 ? 0 : 2 / ((1 / left) + (1 / right));
        keys[index] = keys[index] with { InTangent = slope, OutTangent = slope };
    }

    public float Evaluate(float time)
    {
        var next = CountUpTo(time);
        if (next == 0 || next == keys.Count)
        {
            return keys.Count == 0 ? 0 : keys[next == 0 ? 0 : ^1].Value;
        }

        var (a, b) = (keys[next - 1], keys[next]);
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var rest = 1 - t;
        return float.Lerp(a.Value, b.Value, Maths.Smooth(t)) + (span * t * rest * ((rest * a.OutTangent) - (t * b.InTangent)));
    }

    private float Slope(int from, int to)
    {
        var (a, b) = (keys[int.Max(from, 0)], keys[int.Min(to, keys.Count - 1)]);
        return a.Time == b.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }

    private int CountUpTo(float time)
    {
        var (low, high) = (0, keys.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
