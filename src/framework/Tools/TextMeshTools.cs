using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Tools;

/// <summary>Routines that animate a text in the world, in game time.</summary>
public static class TextMeshTools
{
    /// <summary>Rolls the number that the text shows to a new value. A text that is no whole number is left alone.</summary>
    public static IEnumerator<Wait> RollCounter(WorldText text, int newValue, float rollTime, bool smoothInOut = false)
    {
        if (!int.TryParse(text.Text, out var current))
        {
            yield break;
        }

        for (var time = 0f; time < rollTime; time += Clock.Delta)
        {
            var share = smoothInOut ? Maths.Smooth(time / rollTime) : time / rollTime;
            text.Write((int)System.Math.Round(double.Lerp(current, newValue, share)));
            yield return Wait.NextFrame;
        }

        text.Text = $"{newValue}";
    }

    /// <summary>One swell from the first scale to the second and back.</summary>
    public static IEnumerator<Wait> Pulsate(WorldText text, Vector3 startScale, Vector3 endScale, float timePerWave) =>
        MotionTools.PulsateOnce(timePerWave, share => text.Transform.LocalScale = Vectors.Mix(startScale, endScale, share));
}
