/*
 * Replaces a sprite's alpha and keeps its red, green and blue.
 */
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Fades sprites in the world.</summary>
public static class SpriteRendererExtensions
{
    public static void SetAlpha(this SpriteVisual sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);
}
