/*
 * Builds the title template: the 3D stage, and over it a canvas with a dark shade at the left and
 * the logo. Both pictures are painted in code and kept in ArtCache. PaintLogo lays down the
 * chequered strip first and then the two words, all in canvas units under a shared tilt.
 */
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.LevelFlow;

/// <summary>The game's name over the title stage. The space under the name is left for a menu or a dialog.</summary>
internal static class TitleScreen
{
    public const string Path = "LevelFlow/Title";

    /// <summary>The column at the left in which everything stands, in canvas units.</summary>
    public const float Left = 120;

    /// <inheritdoc cref="Left"/>
    public const float Width = 720;

    private const float LogoHeight = 400;
    private const float Slant = 0.2f;

    /// <summary>
    /// Painted at twice its size on the canvas, 1440 by 800. PaintLogo scales by the same 2, and
    /// the two must change together.
    /// </summary>
    private static Sprite Logo =>
        ArtCache.Get("title.logo", () => Painter.SpriteOnDemand(2 * (int)Width, 2 * (int)LogoHeight, PaintLogo));

    /// <summary>
    /// The argument stays above 1 up to u = 0.13, which holds the shade at its darkest there; it
    /// then fades to nothing at the right edge.
    /// </summary>
    private static Sprite Shade => ArtCache.Get("title.shade", () =>
        Painter.Sprite(128, 4, painter => painter.Shade((u, _) => Theme.Ink.WithAlpha(0.7f * Maths.Smooth(1.15f * (1 - u))))));

    public static void Build(SceneObject root)
    {
        TitleStage.Build(root.AddChild("Stage"));
        var canvas = root.AddChild("Name").MakeCanvas();
        canvas.AddImage("Shade", Shade).Band(Alignment.Left, 1150);
        canvas.AddImage("Logo", Logo).Sized(Width, LogoHeight).Anchor(Alignment.Left, Left, 260);
    }

    private static void PaintLogo(Painter painter)
    {
        using var units = painter.Scaled(2);
        using var tilt = painter.Moved((Width / 2) - 10, LogoHeight / 2, degrees: -4, scale: 0.96f);
        PaintChequers(painter, top: 108);
        PaintWord(painter, "TARNWICK", y: -124, size: 104, Theme.Text, Color.Hex(0xD9D2C0));
        PaintWord(painter, "DERBY", y: 10, size: 198, Color.Hex(0xFFDC4A), Theme.Orange);
    }

    /// <summary>Block letters: a dark edge drawn out downward, under a face that is lit from above.</summary>
    private static void PaintWord(Painter painter, string word, float y, float size, Color top, Color bottom)
    {
        // The edge grows with the letters: size 104 takes 4 passes and size 198 takes 7, each 2
        // lower and 1 further right.
        for (var depth = 0f; depth <= size * 0.07f; depth += 2)
        {
            painter.Text(word, depth / 2, y + depth, size, Brush.Stroke(Theme.Ink, 24), slant: Slant);
        }

        var face = Brush.Linear(new(0, y - (size * 0.25f)), new(0, y + (size * 0.45f)), top, bottom);
        // The stroke in the face's own gradient thickens the letters before they are filled.
        painter.Text(word, 0, y, size, face.Stroked(size * 0.035f), slant: Slant).Text(word, 0, y, size, face, slant: Slant);
    }

    private static void PaintChequers(Painter painter, float top)
    {
        const float Square = 22;
        const int Columns = 28;
        const float Start = -Columns * Square / 2;
        using var saved = painter.Moved(0, top);
        // Leans the strip like the slanted letters. The skew comes after Moved, so that it ends
        // with that scope and does not reach the words.
        painter.Canvas.Skew(-Slant, 0);
        painter.Rect(Start - 8, -8, (Columns * Square) + 16, (2 * Square) + 16, Theme.Ink, radius: 6);
        for (var column = 0; column < Columns; column++)
        {
            // Each column paints one light square, upper row for even columns and lower for odd;
            // the dark backing shows through as the others.
            painter.Rect(Start + (column * Square), column % 2 * Square, Square, Square, Theme.Text);
        }
    }
}
