using System;

namespace Tarnwick.Platform.Sound;

/// <summary>Turns a loud mix down instead of letting it clip, and rounds off the peaks that are too quick for that.</summary>
internal sealed class Limiter(int sampleRate)
{
    /// <summary>Below this level the signal passes untouched.</summary>
    private const float Knee = 0.8f;

    private const float AttackSeconds = 0.0005f;
    private const float ReleaseSeconds = 0.2f;

    private readonly float attack = 1 - MathF.Exp(-1 / (AttackSeconds * sampleRate));
    private readonly float release = 1 - MathF.Exp(-1 / (ReleaseSeconds * sampleRate));
    private float level = Knee;

    public (float Left, float Right) Process(float left, float right)
    {
        if (!float.IsFinite(left + right))
        {
            return (0, 0);
        }

        var peak = MathF.Max(Knee, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
        level += (peak - level) * (peak > level ? attack : release);
        var gain = Knee / level;
        return (Round(left * gain), Round(right * gain));
    }

    private static float Round(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
    }
}
