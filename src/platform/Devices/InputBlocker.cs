namespace Tarnwick.Platform.Devices;

/// <summary>
/// While it runs, the game hears no keys, buttons or fingers, and what was held counts as released.
/// The overlay that carries it reads <see cref="Inputs.Raw"/>; the press that closes the overlay never reaches the game.
/// </summary>
public sealed class InputBlocker : Component
{
    protected override void OnEnabled() => Inputs.Blockers++;

    protected override void OnDisabled() => Inputs.Blockers--;
}
