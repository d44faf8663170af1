using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Tools;

/// <summary>Routines that report a wave once a frame, in scaled time. The last value may lie up to a frame past the end.</summary>
public static class MotionTools
{
    public static readonly Curve CurveSmoothInOut = Curve.Eased((0, 0), (1, 1));

    /// <summary>0 at 0, 1 at 1, 0 at 2.</summary>
    public static float GetPulsateValue(float time) => (1 - float.CosPi(time)) / 2;

    public static IEnumerator<Wait> PulsateOnce(float timePerWave, Action<float> callback) => Pulsate(timePerWave, 1, callback);

    public static IEnumerator<Wait> Pulsate(float timePerWave, float waves, Action<float> callback) =>
        Pulsate(0, timePerWave, waves, callback);

    /// <summary>From 0 to 1 and back once a wave. <paramref name="startingTime"/> is in seconds and shortens the run.</summary>
    public static IEnumerator<Wait> Pulsate(float startingTime, float timePerWave, float waves, Action<float> callback)
    {
        for (var current = startingTime; current <= timePerWave * waves;)
        {
            current += Clock.Delta;
            callback(GetPulsateValue(2 * current / timePerWave));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A sine that dies away evenly.</summary>
    public static IEnumerator<Wait> Wobble(float timePerWave, float waves, Action<float> callback)
    {
        var total = timePerWave * waves;
        for (var current = 0f; current <= total;)
        {
            current += Clock.Delta;
            callback(float.SinPi(2 * current / timePerWave) * (1 - (current / total)));
            yield return Wait.NextFrame;
        }
    }
}
