using Tarnwick.Platform;

namespace BrontalEngine.Audio;

/// <summary>
/// Applies the player's sound switch as its scene wakes. The first scene plays before any audio manager exists, so it carries one
/// of these ahead of everything else.
/// </summary>
public sealed class StoredSoundSwitch : Component
{
    protected override void OnWake() => AudioManager.ApplyStoredSoundSwitch();
}
