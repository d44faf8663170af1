using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Zarn.UI;

namespace Orbel;

/// <summary>
/// The gate through which every haptic of the game passes. While it is open, each click of a styled button gives one too.
/// </summary>
public static class OrbelHaptics
{
    private static bool _enabled;

    /// <summary>Whether the styled buttons are being listened to.</summary>
    private static bool _zarn;

    static OrbelHaptics() => Statics.Track(typeof(OrbelHaptics));

    /// <summary>Numbered like the device's presets.</summary>
    public enum HapticsPresetType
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

    public static bool IsEnabled() => _enabled;

    public static void EnableHaptics(bool on)
    {
        _enabled = on;
        if (on && !_zarn)
        {
            _zarn = true;
            ViziroButton.OnGlobalClick += OnPasterButtonClick;
        }
    }

    public static void Haptic(HapticsPresetType preset)
    {
        if (_enabled)
        {
            Device.PlayHaptic((HapticPreset)preset);
        }
    }

    private static void OnPasterButtonClick(ViziroButton button) => Haptic(HapticsPresetType.Selection);
}
