using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Offline;

/// <summary>A desktop cannot vibrate: each haptic becomes a line in the journal.</summary>
public sealed class OfflineHaptics : Component
{
    private readonly Journal journal = new("haptics");

    protected override void OnEnabled() => Device.HapticPlayed += Record;

    protected override void OnDisabled() => Device.HapticPlayed -= Record;

    private void Record(HapticPreset preset) => journal.Write("play", $"{preset}");
}
