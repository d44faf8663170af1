using System.Linq;
using BrontalEngine.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

/// <summary>The 3, 2, 1 and GO before a match.</summary>
public sealed class CountdownHudPart : HudPart
{
    /// <summary>For 1, 2, 3 and so on.</summary>
    [Authored] public Sprite[] CountSprites = [];

    [Authored] public Sprite SpriteGo = null!;
    [Authored] public SpriteVisual SpriteRenderer = null!;

    /// <summary>A number that has no sprite changes nothing.</summary>
    public void ShowSpriteNumber(int number) => SpriteRenderer.Sprite = CountSprites.ElementAtOrDefault(number - 1) ?? SpriteRenderer.Sprite;

    public void ShowSpriteGo() => SpriteRenderer.Sprite = SpriteGo;
}
