/*
 * Maps progress to curve values and runs timed fades built on them. The fades are stretches of one
 * wave: each hands a start phase, a wave length and a number of waves to the longest Pulsate
 * overload, which calls back once a frame.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Tools;

public enum CurveType
{
    RiseFall,
    FallRise,
    Rise,
    Fall,
}

/// <summary>Waves and fades that, unlike those of <see cref="MotionTools"/>, begin and end on their exact values.</summary>
public static class CurveTools
{
    private const float HalfWave = 0.5f;

    /// <summary>
    /// GetPulsateValue climbs from 0 to 1 as its argument goes from 0 to 1, so doubling t fits rise
    /// and fall into 0..1: RiseFall gives 0.5 at 0.25 and 1 at 0.5.
    /// </summary>
    public static float GetCurveValue(CurveType curveType, float t) => curveType switch
    {
        CurveType.RiseFall => MotionTools.GetPulsateValue(2 * t),
        CurveType.FallRise => 1 - MotionTools.GetPulsateValue(2 * t),
        CurveType.Rise => MotionTools.GetPulsateValue(t),
        CurveType.Fall => 1 - MotionTools.GetPulsateValue(t),
        _ => 0,
    };

    public static float BiasOne(float t) => 1 - ((1 - t) * (1 - t));

    /// <summary>
    /// Half of a wave twice as long lasts exactly the duration; the phase runs from 0 to 0.5, the
    /// rising half.
    /// </summary>
    public static IEnumerator<Wait> FadeIn(float duration, Action<float> callback) => Pulsate(0, 2 * duration, HalfWave, callback);

    public static IEnumerator<Wait> FadeOut(float duration, Action<float> callback) => Pulsate(HalfWave, 2 * duration, HalfWave, callback);

    public static IEnumerator<Wait> PulsateOnce(float timePerWave, Action<float> callback) => Pulsate(timePerWave, 1, callback);

    public static IEnumerator<Wait> Pulsate(float timePerWave, float waves, Action<float> callback) =>
        Pulsate(0, timePerWave, waves, callback);

    /// <summary><paramref name="startingTime"/> counts in waves and shifts the run without shortening it.</summary>
    public static IEnumerator<Wait> Pulsate(float startingTime, float timePerWave, float waves, Action<float> callback)
    {
        for (var elapsed = 0f; elapsed < timePerWave * waves; elapsed += Clock.Delta)
        {
            callback(GetCurveValue(CurveType.RiseFall, startingTime + (elapsed / timePerWave)));
            yield return Wait.NextFrame;
        }

        // The loop stops before the end, so this call delivers the exact last value. With a zero
        // duration it is the sole call, and nothing is divided by zero.
        callback(GetCurveValue(CurveType.RiseFall, startingTime + waves));
    }
}
