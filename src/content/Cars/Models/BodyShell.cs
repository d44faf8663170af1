/*
 * Lays the lower body out as one grid of points and hands out its cells, so that neighbouring
 * panels meet at exactly the same points. The constructor works in a fixed order: Stations picks
 * the z of the cross-sections, Section shapes each one, EndFace closes nose and tail, and Bowed
 * bends the result last. Build then draws one panel per call, asking PanelAt and TailPanelAt which
 * cells belong to it. No field changes after construction, so the panels can be built in any
 * order.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The pieces that the lower body's skin is cut into.</summary>
internal enum BodyPanel
{
    Opening,
    Fixed,
    LeftDoor,
    RightDoor,
    Hood,
    /// <summary>
    /// With CarBack.Boot this is the lid on the deck. Otherwise it is the middle of the tail face,
    /// to which a load bed adds the last row of the deck.
    /// </summary>
    Boot,
}

/// <summary>The body below the windows: one skin lofted from nose to tail, of which each panel takes its own cells.</summary>
internal sealed class BodyShell
{
    /// <summary>Close enough for dents to show.</summary>
    public const float CellSize = 0.17f;

    /// <summary>The width of the fixed strip between the flank and a hood, boot or load bed.</summary>
    public const float Ledge = 0.2f;

    /// <summary>A loose panel darkens toward its edges, which draws the seams without any line too thin for the pixels.</summary>
    private const float SeamShade = 0.76f;

    private const float Bevel = 0.06f;
    private const int FlankCells = 5;
    private const int DeckCells = 10;
    /// <summary>
    /// Each side has its flank cells and one ledge cell, so a section has 10 + 2 * 6 = 22 cells
    /// between 23 points. Section has to return that many points, or FromSill no longer pairs left
    /// with right.
    /// </summary>
    private const int Columns = DeckCells + (2 * (FlankCells + 1));
    private const int ArchSteps = 8;

    private readonly CarShape shape;
    private readonly SkinMap map;
    private readonly float[] stations;
    private readonly Vector3[][] sections;

    public BodyShell(CarShape shape)
    {
        this.shape = shape;
        map = new SkinMap(shape);
        stations = Stations();
        // Kept unbent because EndFace interpolates between these points and is bent afterwards;
        // bent input would be bent twice and part from the skin's edge.
        var straight = Array.ConvertAll(stations, Section);
        sections = Bowed(straight);
        // Reversing the rows turns the winding round, so the nose faces forward where the tail
        // faces back.
        Nose = Array.ConvertAll(Bowed(EndFace(straight[0])), Outlines.Reversed);
        Tail = Bowed(EndFace(straight[^1]));
    }

    private Vector3[][] Nose { get; }

    private Vector3[][] Tail { get; }

    private float HoodRear => shape.Cabin.Cowl + 0.14f;

    private float BootFront => shape.Cabin.Rear - 0.13f;

    public void Build(MeshBuilder mesh, BodyPanel panel)
    {
        using var scope = mesh.Save();
        mesh.Paint(Color.White).Smooth(50);
        mesh.Map(map.Side).Sheet(sections, keep: (row, column) => FromSill(column) < FlankCells && PanelAt(row, column) == panel);
        mesh.Map(map.Top).Sheet(sections, keep: (row, column) => FromSill(column) >= FlankCells && PanelAt(row, column) == panel);
        mesh.Map(map.End).Sheet(Tail, keep: (row, column) => TailPanelAt(row, column) == panel);
        if (panel == BodyPanel.Fixed)
        {
            // The nose still uses the End map set for the tail, so it has to come before the
            // switch to Plain. It has no filter, since all of it is fixed.
            mesh.Sheet(Nose).Map(SkinAtlas.Plain).Mirrored(() =>
            {
                Arch(mesh, shape.Wheels.Front);
                Arch(mesh, shape.Wheels.Rear);
            });
        }
        else
        {
            // Points that the panel shares with the fixed body form its seam. The match is by
            // exact position, which holds because both sides take their corners from the same
            // grids.
            var seam = PointsOf(panel).Intersect(PointsOf(BodyPanel.Fixed)).ToHashSet();
            mesh.Recolor((position, _, color) => seam.Contains(position) ? color.Shaded(SeamShade) : color);
        }
    }

    /// <summary>
    /// Folds the two sides together: columns 0 and 21 both give 0. Results 0 to 4 are the flank up
    /// to the deck's edge, 5 is the ledge, and 6 to 10 are the deck.
    /// </summary>
    private static int FromSill(int column) => Math.Min(column, Columns - 1 - column);

    /// <summary>Fills the last section with a grid whose edges are that section's points.</summary>
    private static Vector3[][] EndFace(Vector3[] section) =>
    [
        section[FlankCells..^FlankCells],
        .. Enumerable.Range(0, FlankCells).Reverse()
            .Select(i => Outlines.Steps(DeckCells + 2, t => Vector3.Lerp(section[i], section[^(i + 1)], t))),
    ];

    private static IEnumerable<Vector3> CornersOf(Vector3[][] grid, Func<int, int, bool> isKept) =>
        from row in Enumerable.Range(0, grid.Length - 1)
        from column in Enumerable.Range(0, grid[row].Length - 1)
        where isKept(row, column)
        from corner in grid[row][column..(column + 2)].Concat(grid[row + 1][column..(column + 2)])
        select corner;

    private IEnumerable<Vector3> PointsOf(BodyPanel panel) => CornersOf(sections, (row, column) => PanelAt(row, column) == panel)
        .Concat(CornersOf(Tail, (row, column) => TailPanelAt(row, column) == panel));

    private Vector3[][] Bowed(Vector3[][] rows) => Array.ConvertAll(rows, row => Array.ConvertAll(row, shape.Bowed));

    private BodyPanel PanelAt(int row, int column)
    {
        // The cell's middle decides, so a cell never straddles two panels even where a station
        // stands slightly off a panel's edge.
        var z = (stations[row] + stations[row + 1]) / 2;
        if (FromSill(column) <= FlankCells)
        {
            // The sill cell (0) and the ledge (5) stay fixed, so a lost door leaves a frame around
            // its hole.
            var isDoor = FromSill(column) is > 0 and < FlankCells && z > shape.Sides.DoorRear && z < shape.DoorFront;
            return !isDoor ? BodyPanel.Fixed : column < FlankCells ? BodyPanel.LeftDoor : BodyPanel.RightDoor;
        }

        if (z > shape.Cabin.Rear)
        {
            // Row 0 is the bevel at the nose and stays fixed, as does the strip between the cowl
            // and HoodRear.
            return z < shape.Cabin.Cowl ? BodyPanel.Opening : z > HoodRear && row > 0 ? BodyPanel.Hood : BodyPanel.Fixed;
        }

        var isLast = row == stations.Length - 2;
        return (shape.Back, z < BootFront) switch
        {
            (CarBack.Boot, true) => isLast ? BodyPanel.Fixed : BodyPanel.Boot,
            (CarBack.LoadBed, true) => isLast ? BodyPanel.Boot : BodyPanel.Opening,
            _ => BodyPanel.Fixed,
        };
    }

    /// <summary>
    /// The face is 12 cells wide and 5 high. Columns 2 to 9 of the upper four rows open, which
    /// leaves two cells on either side and the bottom row fixed.
    /// </summary>
    private BodyPanel TailPanelAt(int row, int column) =>
        shape.Back != CarBack.Boot && row < FlankCells - 1 && column is > 1 and < DeckCells ? BodyPanel.Boot : BodyPanel.Fixed;

    /// <summary>Where the sections stand, nose first: on every panel's edge, around the arches, and evenly between.</summary>
    private float[] Stations()
    {
        var end = shape.End;
        // These marks are kept whatever their spacing; the later ones are dropped if they come
        // within 0.025 of a mark already there, which prevents sliver cells. The door's front and
        // the boot's front are tried before the arches and so win over them.
        List<float> marks = [end, end - Bevel, HoodRear, shape.Cabin.Cowl, shape.Sides.DoorRear, shape.Cabin.Rear, Bevel - end, -end];
        float[] axles = [shape.Wheels.Front, shape.Wheels.Rear];
        // Cosine spacing crowds the stations toward the arch's two ends, where its edge is
        // steepest.
        var arches = axles.SelectMany(axle => Outlines.Steps(ArchSteps, t => axle + (shape.ArchRadius * float.CosPi(t))));
        foreach (var mark in arches.Prepend(BootFront).Prepend(shape.DoorFront))
        {
            if (marks.TrueForAll(other => MathF.Abs(other - mark) > 0.025f))
            {
                marks.Add(mark);
            }
        }

        marks.Sort((a, b) => b.CompareTo(a));
        // Splits each gap into cells of at most 0.187: a gap of 0.5 gives (int)2.67 + 1 = 3 cells.
        // The first point of each run is cut, as the previous run ends on it.
        var between = marks.Zip(marks.Skip(1), (from, to) =>
            Outlines.Steps((int)((from - to) / (CellSize * 1.1f)) + 1, t => float.Lerp(from, to, t))[1..]);
        return [marks[0], .. between.SelectMany(run => run)];
    }

    /// <summary>From the left sill over the deck to the right sill.</summary>
    private Vector3[] Section(float z)
    {
        // Only a station at the very end is drawn in, by 0.048, which makes the bevel toward the
        // next station 0.06 away.
        var inset = MathF.Abs(z) > shape.End - (Bevel / 2) ? Bevel * 0.8f : 0;
        var (deck, half) = (shape.DeckAt(z) - inset, shape.HalfWidthAt(z) - inset);
        var (shoulder, bottom) = (deck - 0.07f, LowerEdgeAt(z));
        Vector3[] right =
        [
            new(half - 0.075f, deck, z),
            .. Outlines.Steps(FlankCells - 1, t => float.Lerp(shoulder, bottom, t))
                .Select(y => new Vector3(half - TuckAt(y, shoulder), y, z)),
        ];
        var top = Outlines.Steps(DeckCells, t => (t * 2) - 1)
            .Select(u => new Vector3(u * (half - Ledge), deck + 0.012f + (CarShape.Crown * (1 - (u * u))), z));
        return [.. Outlines.Reversed(right).Select(point => point with { X = -point.X }), .. top, .. right];
    }

    /// <summary>How far the flank curls in from its widest line.</summary>
    private float TuckAt(float y, float shoulder) =>
        Maths.Fraction(shape.Heights.Sill, shoulder, y) - 0.65f is var off ? 0.16f * off * off : 0;

    private float LowerEdgeAt(float z)
    {
        // Near an axle the edge follows a circle around the hub: with an arch radius of 0.4 and a
        // distance of 0.24 it lies 0.32 above the hub. The small threshold keeps a negative number
        // out of the root and puts the arch's end points on the sill.
        var fromAxle = MathF.Min(MathF.Abs(z - shape.Wheels.Front), MathF.Abs(z - shape.Wheels.Rear));
        var rise = (shape.ArchRadius * shape.ArchRadius) - (fromAxle * fromAxle);
        return rise > 1e-3f
            ? shape.Wheels.Radius + MathF.Sqrt(rise)
            : shape.Heights.Sill + (0.07f * Maths.Fraction(shape.End - 0.4f, shape.End, MathF.Abs(z)));
    }

    /// <summary>A flared lip around the opening, and the dark well behind it.</summary>
    private void Arch(MeshBuilder mesh, float axle)
    {
        // Carries the arc below hub height down to the sill. With a wheel radius of 0.35, a sill
        // at 0.25 and an arch radius of 0.4, dip is about 14.5 degrees. A height difference
        // greater than the arch radius would give NaN.
        var dip = MathF.Asin((shape.Wheels.Radius - shape.Heights.Sill) / shape.ArchRadius) * Maths.ToDegrees;
        Vector3[] Rim(float outward, float wider) => Array.ConvertAll(
            Outlines.Arc(new Vector2(axle, shape.Wheels.Radius), shape.ArchRadius + wider, 180 + dip, -dip, 10),
            point => new Vector3(shape.HalfWidth + outward, point.Y, point.X));

        mesh.Paint(CarColors.Plastic).Sheet([Rim(-0.08f, 0.085f), Rim(0.035f, 0.045f), Rim(0.05f, -0.015f)]);
        // The well starts on the same rim on which the lip ends, so no gap shows between them.
        mesh.Paint(CarColors.Shadow).Sheet([Rim(0.05f, -0.015f), Rim(-0.42f, -0.015f)]).Polygon(Rim(-0.42f, -0.015f));
    }
}
