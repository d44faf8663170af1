using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Levels;

/// <summary>The haptics that content may ask for, numbered like the presets of <see cref="OrbelHaptics"/>.</summary>
public enum StockHaptics
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>Has the level action that hears it play a haptic.</summary>
public class HapticsMarker : TimelineMarker
{
    [Authored] public StockHaptics haptics;
}
