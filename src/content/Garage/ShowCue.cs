using Tarnwick.Platform;

namespace Tarnwick.Content.Garage;

/// <summary>Lets an object that is merely switched on start something that outlasts it.</summary>
public sealed class ShowCue : Component
{
    [Authored] public AuthoredEvent Shown = new();

    protected override void OnEnabled() => Shown.Fire();
}
