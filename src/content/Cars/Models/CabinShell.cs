/*
 * Models the cabin as a row of ribs from windscreen to rear screen, each a line up the side that
 * Point turns into positions. The constructor adds the ribs front to back through Extend, which
 * also records the rib range of each side window, and then turns them into sections. Build draws
 * the solid cells and the seals, Glaze the panes and Signwrite the boards. All of them go through
 * Point, so glass and seals lie exactly on the edges of the holes. The order of the ribs matters,
 * since windows holds indices into it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The body above the doors: pillars, roof, window seals and glass.</summary>
internal sealed class CabinShell
{
    private const float PillarWidth = 0.1f;
    private const float ScreenBow = 0.1f;
    private const float SealRadius = 0.02f;

    /// <summary>Up a wall: the share of the height, and how far the roof's rounding draws it in.</summary>
    private static readonly (float Height, float Inset)[] Levels =
        [(-0.03f, 0), (0.09f, 0), (0.46f, 0), (0.83f, 0), (0.94f, 0.015f), (1, 0.07f)];

    private static readonly float[] Across = [-1, -0.87f, -0.66f, -0.44f, -0.22f, 0, 0.22f, 0.44f, 0.66f, 0.87f, 1];
    /// <summary>
    /// Picks levels 1, 2 and 3, which bound two rows of cells. That is why IsWindowLevel stops one
    /// short of the range's end.
    /// </summary>
    private static readonly Range WindowLevels = 1..4;

    private readonly CarShape shape;
    private readonly List<Rib> ribs = [];
    private readonly List<Range> windows = [];
    private readonly Vector3[][] sections;

    public CabinShell(CarShape shape)
    {
        this.shape = shape;
        var (cowl, roofFront, roofRear, rear) = shape.Cabin;
        ribs.Add(new Rib(cowl, roofFront));
        Extend(new Rib(cowl - 0.08f, roofFront - 0.06f), isWindow: false);
        // Ribs run from front to rear, so the pillars, listed from the rear, are taken in reverse.
        // Each one closes the window before it and then adds its own width.
        foreach (var pillar in Enumerable.Reverse(shape.Sides.Pillars))
        {
            Extend(new Rib(pillar + (PillarWidth / 2), pillar), isWindow: true);
            Extend(new Rib(pillar - (PillarWidth / 2), pillar - PillarWidth), isWindow: false);
        }

        // A wide rear pillar moves the window's edge forward, and at the roof the pillar stays at
        // least 0.12 wide.
        Extend(new Rib(rear + shape.Sides.RearPillar, roofRear + MathF.Max(shape.Sides.RearPillar - 0.14f, 0.12f)), isWindow: true);
        Extend(new Rib(rear, roofRear), isWindow: false);
        sections = [.. ribs.Select(Section)];
    }

    private static int WallCells => Levels.Length - 1;

    public void Build(MeshBuilder mesh)
    {
        var map = new SkinMap(shape);
        using var scope = mesh.Save();
        mesh.Paint(Color.White).Smooth(55);
        mesh.Map(map.Side).Sheet(sections, keep: (row, column) => LevelOf(column) < WallCells && !IsSideWindow(row, LevelOf(column)));
        mesh.Map(map.Top).Sheet(sections, keep: (_, column) => LevelOf(column) >= WallCells);
        foreach (var screen in Screens())
        {
            // Rows run from the roof down, so row 0 is wall cell 4. The outermost column on each
            // side is kept as the screen's frame.
            mesh.Map(map.End)
                .Sheet(screen, keep: (row, column) => !IsWindowLevel(WallCells - 1 - row) || column == 0 || column == Across.Length - 2);
        }

        mesh.Map(SkinAtlas.Plain).Paint(CarColors.Rubber).Smooth();
        foreach (var pane in Screens().Select(ScreenPane))
        {
            Seal(mesh, pane);
        }

        mesh.Mirrored(() => windows.ForEach(window => Seal(mesh, SidePane(window))));
    }

    /// <summary>Every window but the doors', which are left open.</summary>
    public void Glaze(MeshBuilder mesh)
    {
        foreach (var screen in Screens())
        {
            mesh.Sheet(ScreenPane(screen));
        }

        // The first window is the foremost, the one in the door.
        mesh.Mirrored(() => windows[1..].ForEach(window => mesh.Sheet(SidePane(window))));
    }

    /// <summary>Hangs a board on each side, behind the last window.</summary>
    public void Signwrite(MeshBuilder mesh)
    {
        // Takes the first rib behind the last window and the last rib but one. This relies on the
        // constructor adding a solid stretch after that window.
        var (front, rear) = (ribs[windows[^1].End].Foot, ribs[^2].Top);
        using var scope = mesh.Save();
        // The ends swap between the sides, so the sign runs from left to right for a viewer on
        // either side.
        foreach (var (side, from, to) in new[] { (1, rear, front), (-1, front, rear) })
        {
            mesh.Paint(Color.White).Map(SkinAtlas.Sign).Grid(7, 2, (u, v) =>
            {
                var z = float.Lerp(from, to, u);
                // The negative inset holds the board 0.015 off the wall. Z is set again because
                // Point also shifts it near the ends of the roof.
                return Point(new Rib(z, z), side, (float.Lerp(0.83f, 0.1f, v), -0.015f)) with { Z = z };
            });
        }
    }

    private static bool IsWindowLevel(int level) => level >= WindowLevels.Start.Value && level < WindowLevels.End.Value - 1;

    private static Vector3[][] ScreenPane(Vector3[][] screen) =>
        [.. screen[^WindowLevels.End.Value..^WindowLevels.Start.Value].Select(row => row[1..^1])];

    private static void Seal(MeshBuilder mesh, Vector3[][] pane)
    {
        mesh.Tube(EveryOther(pane[0]), SealRadius, 3, capped: false).Tube(EveryOther(pane[^1]), SealRadius, 3, capped: false);
        mesh.Tube([pane[0][0], pane[^1][0]], SealRadius, 3).Tube([pane[0][^1], pane[^1][^1]], SealRadius, 3);

        // Halves the points along a seal but keeps the last, so that it reaches the corner: of 4
        // points it keeps 0, 2 and 3.
        static Vector3[] EveryOther(Vector3[] edge) => [.. edge.Where((_, i) => i % 2 == 0 || i == edge.Length - 1)];
    }

    /// <summary>
    /// Counts cells from the nearer foot of the wall: 0 to 4 are wall, 5 and above are roof.
    /// </summary>
    private int LevelOf(int column) => Math.Min(column, sections[0].Length - 2 - column);

    private bool IsSideWindow(int row, int level) =>
        IsWindowLevel(level) && windows.Exists(window => row >= window.Start.Value && row < window.End.Value - 1);

    private void Extend(Rib to, bool isWindow)
    {
        // The last rib so far is also the first of the new stretch, so a window's range includes
        // the ribs on both its edges. Step 0 is cut because that rib is already in the list.
        var (first, from) = (ribs.Count - 1, ribs[^1]);
        // Spacing goes by the roof end: 0.5 between the tops gives (int)2.1 + 1 = 3 steps.
        var steps = (int)((from.Top - to.Top) / (BodyShell.CellSize * 1.4f)) + 1;
        ribs.AddRange(Outlines.Steps(steps, t => new Rib(float.Lerp(from.Foot, to.Foot, t), float.Lerp(from.Top, to.Top, t)))[1..]);
        if (isWindow)
        {
            windows.Add(first..ribs.Count);
        }
    }

    private Vector3[][] Screens(Rib rib, int side) =>
        [.. Enumerable.Reverse(Levels).Select(level => Array.ConvertAll(Across, u => Point(rib, u * side, level)))];

    /// <summary>
    /// The front screen runs across in the opposite direction, which makes it face forward.
    /// </summary>
    private Vector3[][][] Screens() => [Screens(ribs[0], -1), Screens(ribs[^1], 1)];

    private Vector3[][] SidePane(Range window) =>
    [
        .. Enumerable.Reverse(Levels[WindowLevels])
            .Select(level => Outlines.Reversed([.. ribs[window].Select(rib => Point(rib, 1, level))])),
    ];

    private Vector3[] Section(Rib rib) =>
    [
        .. Levels[..^1].Select(level => Point(rib, -1, level)),
        .. Across.Select(u => Point(rib, u, Levels[^1])),
        .. Enumerable.Reverse(Levels[..^1]).Select(level => Point(rib, 1, level)),
    ];

    private Vector3 Point(Rib rib, float across, (float Height, float Inset) level)
    {
        // Runs from -1 at the roof's rear to 1 at its front, so the bow in z pushes both screens
        // outward and leaves the middle of the roof alone.
        var along = (2 * Maths.Fraction(shape.Cabin.RoofRear, shape.Cabin.RoofFront, rib.Top)) - 1;
        var roof = shape.Heights.Roof - CarShape.Crown - (0.025f * along * along);
        // Is 1 on the centre line and 0 at the walls, and stays flat between: halfway across it is
        // still 0.875.
        var bulge = 1 - MathF.Pow(MathF.Abs(across), 3);
        return new Vector3(
            across * (float.Lerp(shape.HalfWidthAt(rib.Foot) - 0.085f, shape.RoofHalfWidth + 0.04f, level.Height) - level.Inset),
            float.Lerp(shape.DeckAt(rib.Foot), roof, level.Height) + (CarShape.Crown * bulge),
            float.Lerp(rib.Foot, rib.Top, level.Height) + (along * ((ScreenBow * bulge) - (level.Inset / 2))));
    }

    /// <summary>A line up the cabin's side, by the z of its two ends.</summary>
    private readonly record struct Rib(float Foot, float Top);
}
