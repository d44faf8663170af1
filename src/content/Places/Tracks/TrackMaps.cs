/*
 * Paints a circuit's lap as a rimmed, glassy band on a sprite 256 pixels high, with a line across
 * it at distance 0. Each property makes a new circuit, so Draw caches the picture under the
 * circuit's name. The bounds of the grounds fix both the scale and the origin of the points.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>The tracks as the minimap shows them. A picture covers the bounds of its track's grounds.</summary>
public static class TrackMaps
{
    private const int Height = 256;

    /// <summary>Pixels.</summary>
    private const float Rim = 4;

    public static Sprite Oval01 => Draw(new Speedway());

    public static Sprite Oval02 => Draw(new Lakeside());

    public static Sprite Eight01 => Draw(new HarvestEight());

    private static Sprite Draw(Circuit circuit) => ArtCache.Get((nameof(TrackMaps), circuit.Name), () =>
    {
        var bounds = Bounds.Of([.. circuit.Grounds.Points]);
        // Depth alone sets the scale: grounds of 200 by 100 m give 2.56 pixels a metre and a
        // sprite 512 wide.
        var scale = Height / bounds.Size.Z;
        return Painter.Sprite(Maths.Round(bounds.Size.X * scale), Height, painter =>
        {
            var line = circuit.Line;
            var (lap, width) = (line.Every(Trackside.Panel).Select(distance => Pixel(line.At(distance).Position)).ToArray(), line.Width * scale);
            // The eraser cuts the road out of the wider stroke, which leaves 4 pixels of rim on
            // either side; the glass has to come after it.
            painter.Polygon(Brush.Stroke(Theme.Text, width + (2 * Rim)), lap).Polygon(Brush.Eraser.Stroked(width), lap);
            painter.Polygon(Brush.Stroke(Theme.Glass, width + 1), lap);
            var (left, right) = (Pixel(line.Beside(Side.Left, 0).Position), Pixel(line.Beside(Side.Right, 0).Position));
            painter.Line(left.X, left.Y, right.X, right.Y, Theme.Text, Rim + 1);
        });

        Vector2 Pixel(Vector3 point) => new Vector2(point.X - bounds.Min.X, bounds.Max.Z - point.Z) * scale;
    });
}
