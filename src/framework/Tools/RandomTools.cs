using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Tools;

/// <summary>A weighted pick and an uneven split.</summary>
public static class RandomTools
{
    private const int MostWeightsOnStack = 64;

    public delegate float ItemWeightFetchDelegate<in T>(T item);

    /// <summary>A single item is taken whatever its weight. Fails when there is no item or no positive total.</summary>
    public static bool TryGetRandomWeightedItem<T>(
        IReadOnlyList<T> items, ItemWeightFetchDelegate<T> fetchWeightDelegate, [MaybeNullWhen(false)] out T randomItem)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(fetchWeightDelegate);
        var index = items.Count == 1 ? 0 : PickIndex(items, fetchWeightDelegate);
        randomItem = index < 0 ? default : items[index];
        return index >= 0;
    }

    public static float[] DivideUnevenly(float amount, int denominator, float maxDeviationFromAverage, Vector2 limits)
    {
        var output = new float[denominator];
        DivideUnevenly(amount, denominator, maxDeviationFromAverage, limits, output);
        return output;
    }

    public static void DivideUnevenly(float amount, int denominator, float maxDeviationFromAverage, Vector2 limits, float[] output) =>
        DivideUnevenly(amount, denominator, amount / denominator, maxDeviationFromAverage, limits, output);

    /// <summary>Splits an amount into random parts that lie near the average and between <paramref name="limits"/> (least, most).</summary>
    public static void DivideUnevenly(
        float amount, int denominator, float average, float maxDeviationFromAverage, Vector2 limits, float[] output)
    {
        if (denominator == 0)
        {
            throw new DivideByZeroException();
        }

        if (limits.X > limits.Y)
        {
            throw new ArgumentException("The provided limits overlap each other.");
        }

        if (limits.Y < average)
        {
            throw new ArgumentException(
                "The resulting fractions can never fall within the provided limits using the supplied amount and denominator.");
        }

        var least = MathF.Max(limits.X, average - maxDeviationFromAverage);
        var most = MathF.Min(limits.Y, average + maxDeviationFromAverage);
        for (var toCome = denominator - 1; toCome > 0; toCome--)
        {
            // Each part leaves an amount that the parts still to come can share within their limits.
            output[toCome] = Rng.Between(MathF.Max(least, amount - (most * toCome)), MathF.Min(amount - (least * toCome), most));
            amount -= output[toCome];
        }

        output[0] = amount;
    }

    /// <summary>The first index whose running sum exceeds the draw; for a draw on the total, the last with a positive weight.</summary>
    public static int IndexOfDraw(ReadOnlySpan<float> weights, float draw)
    {
        var sum = 0f;
        var lastPositive = -1;
        for (var i = 0; i < weights.Length && sum <= draw; i++)
        {
            sum += weights[i];
            lastPositive = weights[i] > 0 ? i : lastPositive;
        }

        return lastPositive;
    }

    private static int PickIndex<T>(IReadOnlyList<T> items, ItemWeightFetchDelegate<T> fetchWeight)
    {
        var weights = items.Count <= MostWeightsOnStack ? stackalloc float[items.Count] : new float[items.Count];
        var total = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            total += weights[i] = fetchWeight(items[i]);
        }

        return total > 0 ? IndexOfDraw(weights, Rng.Between(0, total)) : -1;
    }
}
