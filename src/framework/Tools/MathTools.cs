using System;

namespace BrontalEngine.Tools;

/// <summary>Signs that know zero, and interpolation without limits.</summary>
public static class MathTools
{
    private const double SmallestRange = 0.0001;

    public static int Sign(int val) => Math.Sign(val);

    public static int Sign(float val, float deadzone) => val < -deadzone ? -1 : val > deadzone ? 1 : 0;

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>0 when the two ends nearly coincide.</summary>
    public static float InverseLerpUnclamped(float a, float b, float value) =>
        Math.Abs(a - b) > SmallestRange ? (float)(((double)value - a) / ((double)b - a)) : 0;
}
