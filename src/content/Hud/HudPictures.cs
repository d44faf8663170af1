using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Hud;

/// <summary>The lettered signs that the HUD shows for a moment: the countdown, the start notice and the stamp on a wreck.</summary>
internal static class HudPictures
{
    private const float Slant = 0.18f;

    public static Sprite Go =>
        ArtCache.Get((nameof(HudPictures), nameof(Go)), () => Brief(Call("GO!", width: 520, Color.Hex(0xB6F58A), Theme.Success)));

    public static Sprite SmashAll => ArtCache.Get((nameof(HudPictures), nameof(SmashAll)), () => Brief(Widgets.Paint(720, 104, painter =>
    {
        const string Band = "M28 4 H716 L692 100 H4 Z";
        painter.Path(Band, Theme.Glass);
        using (painter.Clipped(Band))
        {
            foreach (var x in (float[])[28, 62, 662, 696])
            {
                painter.Polygon(Theme.Accent, new(x, 4), new(x + 20, 4), new(x - 4, 100), new(x - 24, 100));
            }
        }

        painter.Text("SMASH ALL CARS!", 356, 52, 56, Theme.Text, maxWidth: 530, Slant);
    })));

    public static Sprite Wrecked => ArtCache.Get((nameof(HudPictures), nameof(Wrecked)), () => Widgets.Paint(256, 64, painter =>
    {
        painter.Rect(1, 1, 254, 62, Theme.Text, radius: 14).Rect(5, 5, 246, 54, Theme.Danger, radius: 10);
        Icons.Paint(painter, Icon.Skull, 14, 12, 40, Theme.Text);
        painter.Text("WRECKED!", 148, 32, 34, Theme.Text, maxWidth: 176, Slant);
    }));

    /// <summary>Red, orange and yellow on the way down to the green of <see cref="Go"/>.</summary>
    public static Sprite Count(int number) => ArtCache.Get((nameof(HudPictures), number), () =>
    {
        var color = number switch { 1 => Theme.Accent, 2 => Theme.Orange, _ => Theme.Danger };
        return Brief(Call($"{number}", width: 256, Color.Mix(color, Color.White, 0.45f), color));
    });

    /// <summary>Shown once a match for a moment, so the renderer need not keep it through the match.</summary>
    private static Sprite Brief(Sprite sign)
    {
        sign.Texture.IsBrief = true;
        return sign;
    }

    private static Sprite Call(string text, int width, Color top, Color bottom) => Widgets.Paint(width, 256, painter =>
    {
        const float Size = 230, Middle = 122;
        var x = (width / 2f) - 14;
        painter
            .Text(text, x + 5, Middle + 10, Size, Brush.Stroke(Color.Black.WithAlpha(0.35f), 28), slant: Slant)
            .Text(text, x, Middle, Size, Brush.Stroke(Theme.Ink, 28), slant: Slant)
            .Text(text, x, Middle, Size, Brush.Stroke(Theme.Text, 10), slant: Slant)
            .Text(text, x, Middle, Size, Brush.Linear(new Vector2(0, 40), new Vector2(0, 150), top, bottom), slant: Slant);
    });
}
