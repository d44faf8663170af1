using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Social;

namespace Tarnwick.Gui.Menus;

/// <summary>Shows the icon of the platform's game service on a sprite; nothing without a service.</summary>
public sealed class LegacyGameServiceIconDisplay : Component
{
    protected override void OnWake() => SceneObject.GetOrAdd<SpriteVisual>().Sprite = GameServiceManager.Instance?.GameService?.Icon;
}
