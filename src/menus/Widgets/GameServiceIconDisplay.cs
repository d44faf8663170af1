using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Social;

namespace Tarnwick.Gui.Menus;

/// <summary>Shows the icon of the platform's game service on a canvas image; nothing without a service.</summary>
public sealed class GameServiceIconDisplay : Component
{
    protected override void OnWake() => SceneObject.GetOrAdd<UiImage>().Sprite = GameServiceManager.Instance?.GameService?.Icon;
}
