using Tarnwick.Platform.Ui;

namespace Orbel;

/// <summary>The input module of a level scene's event system: it reads the pointer through an <see cref="OrbelInput"/>.</summary>
public class OrbelInputModule : UiInputModule
{
    protected override void OnWake() => ReaderOverride = SceneObject.GetOrAdd<OrbelInput>();
}
