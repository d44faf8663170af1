using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

/// <summary>The 3, 2, 1 and GO before a match.</summary>
public sealed class CountdownHudPart : HudPart
{
    /// <summary>Each sign lands on the screen: it starts this large, and loses this share of the excess in a second.</summary>
    private const float EntryScale = 1.45f, SettleSpeed = 12;

    /// <summary>For 1, 2, 3 and so on.</summary>
    [Authored] public Sprite[] CountSprites = [];

    [Authored] public Sprite SpriteGo = null!;
    [Authored] public SpriteVisual SpriteRenderer = null!;

    /// <summary>A number that has no sprite changes nothing.</summary>
    public void ShowSpriteNumber(int number)
    {
        if (CountSprites.ElementAtOrDefault(number - 1) is { } sprite)
        {
            Show(sprite);
        }
    }

    public void ShowSpriteGo() => Show(SpriteGo);

    protected override void OnFrame() =>
        SpriteRenderer.Transform.LocalScale = Vectors.Mix(SpriteRenderer.Transform.LocalScale, Vector3.One, Clock.Delta * SettleSpeed);

    private void Show(Sprite sprite) => (SpriteRenderer.Sprite, SpriteRenderer.Transform.LocalScale) = (sprite, new Vector3(EntryScale));
}
