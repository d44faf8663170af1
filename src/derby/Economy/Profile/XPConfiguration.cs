using Tarnwick.Platform;

namespace Tarnwick.Management.Statistics;

/// <summary>The total experience that each level takes.</summary>
public sealed class XPConfiguration
{
    /// <summary>Key times are levels. It needs at least one key.</summary>
    public Curve XPCurve = new();

    public float XPScale = 1;

    public int MinLevel { get; private set; }

    public int MaxLevel { get; private set; }

    public int MinLevelXP { get; private set; }

    public int MaxLevelXP { get; private set; }

    public void Initialize()
    {
        (MinLevel, MaxLevel) = (Maths.Round(XPCurve.Keys[0].Time), Maths.Round(XPCurve.EndTime));
        if (MinLevel != 1)
        {
            Log.Warning("Minimum player level is not 1 (not recommended).");
        }

        (MinLevelXP, MaxLevelXP) = (GetXP(MinLevel), GetXP(MaxLevel));
    }

    public int GetXP(int level) => Maths.Round(XPCurve.Evaluate(level) * XPScale);
}
