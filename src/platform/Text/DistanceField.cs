/*
 * Turns a glyph path into signed distances, one float per texel of a box. Of runs the steps in
 * order: the constructor fills the array with the limit squared, Trace lowers entries line by line
 * through AddLine, and Signed takes roots and adds signs. All share that one array, which Signed
 * overwrites and returns, so an instance serves a single glyph.
 */
using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tarnwick.Platform.Text;

/// <summary>Measures how far each texel lies from a glyph's outline.</summary>
internal sealed class DistanceField
{
    private const int StepsPerCurve = 4;

    private readonly SKRectI box;
    private readonly int limit;
    private readonly float[] squares;

    private DistanceField(SKRectI box, int limit)
    {
        (this.box, this.limit) = (box, limit);
        squares = new float[box.Width * box.Height];
        // Starting at the limit squared caps the result without a later clamp: with a limit of 4,
        // a texel that no line comes near stays 16 and ends as 4.
        Array.Fill(squares, limit * limit);
    }

    /// <summary>Distances in texels, row by row from the top: negative inside, and no further than the limit.</summary>
    public static float[] Of(SKPath glyph, SKRectI box, int limit)
    {
        // Strokes of a glyph may overlap, and an edge hidden inside another stroke is no outline.
        using var outline = glyph.Simplify() ?? new SKPath(glyph);
        var field = new DistanceField(box, limit);
        field.Trace(outline);
        return field.Signed(glyph);
    }

    private void Trace(SKPath outline)
    {
        // Closing open contours makes the iterator hand out the closing edge as a line too.
        using var segments = outline.CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        for (var verb = segments.Next(points); verb != SKPathVerb.Done; verb = segments.Next(points))
        {
            if (verb == SKPathVerb.Line)
            {
                AddLine(points[0], points[1]);
            }
            else if (verb == SKPathVerb.Quad)
            {
                AddCurve(points[0], points[1], points[2]);
            }
        }
    }

    private void AddCurve(Vector2 start, Vector2 control, Vector2 end)
    {
        var from = start;
        for (var step = 1f; step <= StepsPerCurve; step++)
        {
            var t = step / StepsPerCurve;
            // Point of the quadratic curve at t; the chords between such points stand in for the
            // curve.
            var to = Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);
            AddLine(from, to);
            from = to;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddLine(Vector2 from, Vector2 to)
    {
        // Relative to the first texel's centre, whole x and y are texel centres.
        var firstTexel = new Vector2(box.Left + 0.5f, box.Top + 0.5f);
        var (start, along) = (from - firstTexel, to - from);
        // The floor avoids dividing by zero; a line without length then counts as a point.
        var inverseLength = 1 / MathF.Max(along.LengthSquared(), 1e-9f);
        // Texels further than the limit from the line's bounds could not get lower, so they are
        // skipped. A line wholly out of reach leaves max below min, and the loops do not run.
        var min = Vector2.Max(Vector2.Min(start, start + along) - new Vector2(limit), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(start, start + along) + new Vector2(limit), new Vector2(box.Width - 1, box.Height - 1));
        var width = box.Width;
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x, y) - start;
                // Clamping the projection measures to the nearer end when the texel lies beyond
                // the line.
                var square = (offset - (along * Maths.Clamp01(Vector2.Dot(offset, along) * inverseLength))).LengthSquared();
                ref var nearest = ref squares[(y * width) + x];
                nearest = square < nearest ? square : nearest;
            }
        }
    }

    private float[] Signed(SKPath glyph)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(glyph, paint);
        var coverage = bitmap.GetPixelSpan();
        for (var i = 0; i < squares.Length; i++)
        {
            // Coverage of 128 or more counts as inside, so a square of 9 there becomes -3.
            squares[i] = MathF.Sqrt(squares[i]) * (coverage[i] > byte.MaxValue / 2 ? -1 : 1);
        }

        return squares;
    }
}
