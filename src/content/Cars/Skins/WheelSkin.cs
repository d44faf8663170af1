using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Cars;

/// <summary>A wheel's picture: its face on the left, and on the right the tread, which runs round the tyre from left to right.</summary>
/// <param name="Openings">How many holes the rim has.</param>
/// <param name="Opening">The outline of one hole, on a wheel of radius 1.</param>
/// <param name="Wall">The colour of the ring and the lettering on the tyre's wall.</param>
internal sealed record WheelSkin(Color Rim, Color Lip, int Openings, string Opening, Color Wall, bool IsLettered)
{
    /// <summary>As a share of the tyre's radius.</summary>
    public const float RimRadius = 0.62f;

    public const string Holes = "M-.075 -.37 a.075 .075 0 1 0 .15 0 a.075 .075 0 1 0 -.15 0";
    public const string Spokes = "M-.05 -.2 L-.21 -.45 Q0 -.54 .21 -.45 L.05 -.2 Z";
    public const string Slots = "M-.015 -.21 L-.07 -.49 H.09 L.03 -.21 Z";

    public static readonly Rect Tread = new(1 / 3f, 0.02f, 2 / 3f, 0.96f);

    private const int Size = 256;
    private static readonly Color Tyre = Color.Hex(0x2B2A2C);

    /// <summary>The texture coordinate of a point on the face of a wheel of radius 1.</summary>
    public static Vector2 Face(Vector2 point) => (point + Vector2.One) / new Vector2(6, 2);

    public Texture Paint() => Painter.Texture(3 * Size, Size, isFlatPaint: true, paint: painter =>
    {
        painter.Fill(Tyre);
        PaintTread(painter);
        using var scope = painter.Moved(Size / 2, Size / 2, 0, Size / 2);
        PaintWall(painter);
        PaintRim(painter);
    });

    private static void PaintTread(Painter painter)
    {
        const int blocks = 18;
        using var clip = painter.Clipped(Size, 0, 2 * Size, Size);
        painter.Fill(CarColors.Shadow);
        for (var i = -1; i <= blocks; i++)
        {
            using var place = painter.Moved(Size + (i * 2f * Size / blocks), 0);
            using var size = painter.Scaled(2f * Size / blocks, Size);
            painter.Path("M0 0 H.7 V.36 L1 .48 H.3 L0 .36 Z M.8 .52 H1.5 L1.2 .64 V1 H.5 V.64 Z", Color.Hex(0x453F3B));
        }
    }

    private void PaintWall(Painter painter)
    {
        const string make = "MUDLARK";
        if (!IsLettered)
        {
            painter.Circle(0, 0, RimRadius + 0.17f, Wall).Circle(0, 0, RimRadius + 0.04f, Tyre);
            return;
        }

        for (var i = 0; i < 2 * make.Length; i++)
        {
            using var scope = painter.Moved(0, 0, (i / make.Length * 180) + (((i % make.Length) - 3) * 14));
            painter.Text(make[i % make.Length].ToString(), 0, -0.77f, 0.2f, Wall);
        }
    }

    private void PaintRim(Painter painter)
    {
        painter.Circle(0, 0, RimRadius, Lip).Circle(0, 0, RimRadius - 0.07f, Rim.Shaded(0.6f)).Circle(0, 0, RimRadius - 0.11f, Rim);
        for (var i = 0; i < Openings; i++)
        {
            using var scope = painter.Moved(0, 0, i * 360f / Openings);
            painter.Path(Opening, CarColors.Shadow);
        }

        painter.Circle(0, 0, 0.17f, Rim.Shaded(0.7f)).Star(0, 0, 0.15f, CarColors.Chrome, 5, 0.6f).Circle(0, 0, 0.06f, CarColors.Iron);
    }
}
