using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>A track as the minimap shows it.</summary>
public static class TrackMap
{
    /// <summary>Pixels.</summary>
    private const int Width = 384, Height = 256, Rim = 4;

    /// <summary>Metres of map beyond the barriers.</summary>
    private const float Margin = 4;

    /// <summary>The ground that the picture covers. The track lies along its top, which hangs under the HUD's buttons.</summary>
    public static Bounds Area(TrackLine line)
    {
        var lap = Bounds.Of(Lap(line));
        var border = (line.Width / 2) + Margin;
        var metresPerPixel = MathF.Max((lap.Size.X + (2 * border)) / Width, (lap.Size.Z + (2 * border)) / Height);
        var corner = lap.Max + new Vector3(border, 0, border);
        return new Bounds(corner - (new Vector3(Width, 0, Height) * metresPerPixel), corner);
    }

    public static Sprite Picture(TrackLine line) => ArtCache.Get((nameof(TrackMap), line), () => Painter.Sprite(Width, Height, painter =>
    {
        var area = Area(line);
        var scale = Width / area.Size.X;
        var (lap, road) = (Array.ConvertAll(Lap(line), Pixel), line.Width * scale);
        painter.Polygon(Brush.Stroke(Theme.Text, road + (2 * Rim)), lap).Polygon(Brush.Eraser.Stroked(road), lap);
        painter.Polygon(Brush.Stroke(Theme.Glass, road + 1), lap);
        var (left, right) = (Pixel(line.Beside(Side.Left, 0).Position), Pixel(line.Beside(Side.Right, 0).Position));
        painter.Line(left.X, left.Y, right.X, right.Y, Theme.Accent, Rim + 2);

        Vector2 Pixel(Vector3 point) => new Vector2(point.X - area.Min.X, area.Max.Z - point.Z) * scale;
    }));

    private static Vector3[] Lap(TrackLine line) => [.. line.Every(Trackside.Panel).Select(distance => line.At(distance).Position)];
}
