namespace Tarnwick.Platform.Sound;

/// <summary>
/// The ears for sources with a place in the world. Of several, the one enabled last counts; with none, the main camera hears.
/// </summary>
public sealed class SoundListener : Component
{
    protected override void OnEnabled() => Sounds.Listeners.Add(this);

    protected override void OnDisabled() => Sounds.Listeners.Remove(this);
}
