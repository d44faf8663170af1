/*
 * Names the patterns by number: None sits at -1, so Selection starts from 0.
 */
namespace Tarnwick.Platform.Devices;

/// <summary>The stock vibration patterns.</summary>
public enum HapticPreset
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
