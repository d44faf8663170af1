using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Ui;

/// <summary>The one texture that holds the kit's shapes and icons, a cell for each, so that a screen built from them is one draw.</summary>
internal static class KitAtlas
{
    /// <summary>The pixels of a cell that can be painted. A gutter around them keeps neighbours apart when the texture is shrunk.</summary>
    public const int Side = 112;

    private const int Pitch = 128;
    private const int Gutter = (Pitch - Side) / 2;
    private const int Columns = 12;

    private static readonly Lazy<Texture> Sheet = new(Paint);

    public static Texture Texture => Sheet.Value;

    /// <param name="border">Pixels that keep their size when the sprite is sliced.</param>
    /// <param name="density">Pixels to a canvas unit.</param>
    public static Sprite Cut(int cell, float border = 0, float density = 1) => new(Texture)
    {
        Region = new Rect(Corner(cell).X, Corner(cell).Y, Side, Side),
        Border = new Vector4(border),
        PixelsPerUnit = 100 * density,
    };

    private static Vector2 Corner(int cell) => (new Vector2(cell % Columns, cell / Columns) * Pitch) + new Vector2(Gutter);

    private static Texture Paint()
    {
        var cells = Shapes.Count + Enum.GetValues<Icon>().Length;
        var sheet = Painter.Texture(Columns * Pitch, (cells + Columns - 1) / Columns * Pitch, painter =>
        {
            for (var cell = 0; cell < cells; cell++)
            {
                using var scope = painter.Moved(Corner(cell).X, Corner(cell).Y);
                if (cell < Shapes.Count)
                {
                    Shapes.Paint(painter, cell);
                }
                else
                {
                    Icons.Paint(painter, (Icon)(cell - Shapes.Count), 0, 0, Side);
                }
            }
        });
        sheet.IsAlwaysNeeded = true;
        return sheet;
    }
}
