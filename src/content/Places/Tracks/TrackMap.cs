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
    /// <summary>Pixels. The road is drawn wider than it is, so that the cars' arrows fit on it.</summary>
    private const int Width = 384, Height = 256, Road = 30, Rim = 3, PlateRadius = 18;

    /// <summary>Pixels from the middle of the road to the edge of the plate.</summary>
    private const float Border = 32;

    /// <summary>The ground that the picture covers. The track lies along its top, which hangs under the HUD's buttons.</summary>
    public static Bounds Area(TrackLine line)
    {
        var lap = Bounds.Of(Lap(line));
        var metresPerPixel = MathF.Max(lap.Size.X / (Width - (2 * Border)), lap.Size.Z / (Height - (2 * Border)));
        var corner = lap.Max + (new Vector3(Border, 0, Border) * metresPerPixel);
        return new Bounds(corner - (new Vector3(Width, 0, Height) * metresPerPixel), corner);
    }

    public static Sprite Picture(TrackLine line) => ArtCache.Get((nameof(TrackMap), line), () => Painter.Sprite(Width, Height, painter =>
    {
        var area = Area(line);
        var scale = Width / area.Size.X;
        var lap = Array.ConvertAll(Lap(line), Pixel);
        var (plateLeft, plateBottom) = (lap.Min(point => point.X) - Border, lap.Max(point => point.Y) + Border);
        painter.Rect(plateLeft, 0, Width - plateLeft, plateBottom, Theme.Glass, PlateRadius);
        painter.Polygon(Brush.Stroke(Theme.Silver, Road + (2 * Rim)), lap).Polygon(Brush.Stroke(Theme.Steel, Road), lap);

        var edge = ((Road / 2) - Rim) / scale;
        var (left, right) = (Pixel(line.At(0, -edge).Position), Pixel(line.At(0, edge).Position));
        painter.Line(left.X, left.Y, right.X, right.Y, Theme.Accent, 2 * Rim);

        Vector2 Pixel(Vector3 point) => new Vector2(point.X - area.Min.X, area.Max.Z - point.Z) * scale;
    }));

    private static Vector3[] Lap(TrackLine line) => [.. line.Every(Trackside.Panel).Select(distance => line.At(distance).Position)];
}
