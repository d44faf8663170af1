using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>
/// Builds a road and its paint as if it ran straight, with x to the right of the centre and z past the finish line, and then bends it
/// round the track.
/// </summary>
internal sealed class Roadway(TrackLine line, Surface surface)
{
    /// <summary>Metres by which paint lies above the road.</summary>
    public const float PaintLift = 0.014f;

    private const int Columns = 16;
    private const float KerbWidth = 1.3f, KerbStripe = 2;

    /// <summary>How far the road reaches under the barriers.</summary>
    private const float Shoulder = 0.6f;

    private readonly MeshBuilder mesh = new();

    private float Half => line.Width / 2;

    /// <summary>Where a good driver is, in metres right of the centre: wide before and after a bend, and tight within it.</summary>
    public static float RacingLine(TrackLine line, float distance)
    {
        const float metresPerCurvature = 190;
        return metresPerCurvature * ((2.1f * MeanCurvature(line, distance, 26)) - (1.3f * MeanCurvature(line, distance, 60)));
    }

    /// <summary>The curvature of the road averaged over that many metres either side of the distance.</summary>
    public static float MeanCurvature(TrackLine line, float distance, float reach) =>
        Outlines.Steps(24, t => line.At(distance + float.Lerp(-reach, reach, t)).Curvature).Average();

    public Mesh Build(Action<Roadway> paintMore)
    {
        var repeat = Surface.Tile with { Y = line.Length / MathF.Round(line.Length / Surface.Tile.Y) };
        mesh.Map((at, _) => at.XZ() / repeat);
        Pave();
        PaintFinish();
        foreach (var bend in line.Bends())
        {
            Kerb(bend.Inside, bend.From - 4, bend.To + 4);
            Kerb(bend.Outside, bend.To - 30, bend.To + 14);
            Arrows(bend.From - 16);
        }

        paintMore(this);
        mesh.Warp(at => line.At(at.Z, at.X).Position with { Y = at.Y });
        PaintGrid();
        return mesh.Build();
    }

    /// <summary>A rectangle of paint, with its middle so far right of the centre, that follows the road's bends.</summary>
    public void Stripe(Color color, float offset, float width, float from, float to, float lift = PaintLift) => mesh.Paint(Worn(color))
        .Grid(1, (int)MathF.Ceiling((to - from) / Trackside.Panel),
            (u, v) => new Vector3(offset + ((u - 0.5f) * width), lift, float.Lerp(to, from, v)));

    /// <summary>Three chevrons that point the way.</summary>
    public void Arrows(float distance)
    {
        const float span = 2.3f, sweep = 2.6f, thickness = 1.7f, spacing = 4.2f;
        for (var i = 0; i < 3; i++)
        {
            using var scope = mesh.At(0, PaintLift, distance + (i * spacing));
            mesh.Paint(Worn(surface.IsPaved ? Paints.Yellow : Color.White));
            mesh.Mirrored(() => mesh.Quad(new(0, 0, sweep + thickness), new(span, 0, thickness), new(span, 0, 0), new(0, 0, sweep)));
        }
    }

    private Color Worn(Color paint) => Color.Mix(paint, surface.Road, surface.IsPaved ? 0.04f : 0.14f);

    private void Pave()
    {
        var rows = Maths.Round(line.Length / Trackside.Panel);
        var groove = Outlines.Steps(rows, t => RacingLine(line, t * line.Length));
        mesh.Grid(Columns, rows, (u, v) => new Vector3(float.Lerp(-1, 1, u) * (Half + Shoulder), 0, (1 - v) * line.Length));
        mesh.Recolor((at, _, _) => ColorAt(at.X, at.Z, groove[Maths.Round(at.Z / line.Length * rows)]));
    }

    private Color ColorAt(float offset, float distance, float groove)
    {
        var place = line.At(distance, offset).Position;
        var (patch, lane) =
            (Noise.Fractal(place.X / 9, place.Z / 9, octaves: 2), Noise.Smooth(offset - groove, (place.X + place.Z) / 30, seed: 3));
        var wear = Maths.Smooth(1.2f - (MathF.Abs(offset - groove) / 3.6f)) * (0.6f + (0.5f * lane));
        var edge = Maths.Fraction(Half - 1.2f - (2.2f * patch), Half - 0.3f, MathF.Abs(offset));
        var roughness = surface.IsPaved ? 0.1f : 0.24f;
        return Color.Mix(Color.Mix(surface.Road, surface.Groove, wear), surface.Edge, edge).Shaded(1 + (roughness * (patch + lane - 1)));
    }

    private void Kerb(Side side, float from, float to)
    {
        var (outer, inner) = ((int)side * (Half + 0.1f), (int)side * (Half - KerbWidth));
        Vector2[] section = [new(inner, PaintLift), new(float.Lerp(inner, outer, 0.2f), 0.06f), new(outer, 0.08f)];
        for (var i = 0; i < (to - from) / KerbStripe; i++)
        {
            var rows = Outlines.Steps(
                1, t => section.OrderBy(point => point.X).Select(point => new Vector3(point, from + ((i + 1 - t) * KerbStripe))).ToArray());
            mesh.Paint(i % 2 == 0 ? surface.Kerb : Color.White).Sheet(rows);
        }
    }

    private void PaintFinish()
    {
        const int squares = 16, rows = 3;
        var size = line.Width / squares;
        for (var i = 0; i < squares * rows; i++)
        {
            var (row, column) = Math.DivRem(i, squares);
            var color = (row + column) % 2 == 0 ? Color.White : Paints.Charcoal;
            Stripe(color, ((column + 0.5f) * size) - Half, size, (row - 1) * size, row * size, 1.4f * PaintLift);
        }
    }

    /// <summary>A bracket round the nose of each car.</summary>
    private void PaintGrid()
    {
        const float half = 1.6f, nose = 3.1f, stroke = 0.22f, arm = 2.6f;
        for (var place = 0; place < ModeTemplates.CarsInMatch; place++)
        {
            var slot = ModeTemplates.GridPlace(line, place);
            using var scope = mesh.At(slot.Position.X, 1.4f * PaintLift, slot.Position.Z, slot.Yaw);
            mesh.Paint(Worn(Color.White)).Floor(new Vector3(0, 0, nose), (2 * half) + stroke, 2 * stroke);
            mesh.Mirrored(() => mesh.Floor(new Vector3(half, 0, nose - (arm / 2)), stroke, arm));
        }
    }
}
