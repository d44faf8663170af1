using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Career;

/// <summary>Shows the sprite of its object only while its parent's shows, so that a portrait hides with the indicator under it.</summary>
public sealed class DerbyIconRenderer : Component
{
    private SpriteVisual _parentRenderer = null!;
    private SpriteVisual _renderer = null!;

    protected override void OnFirstFrame() =>
        (_renderer, _parentRenderer) = (Require<SpriteVisual>(), Transform.Parent!.Require<SpriteVisual>());

    protected override void OnFrame() => _renderer.Enabled = _parentRenderer.Enabled;
}
