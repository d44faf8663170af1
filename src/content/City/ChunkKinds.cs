using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Places;
using Tarnwick.OpenWorld.Levels;
using Tarnwick.Platform;
using static Tarnwick.Content.City.Street;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.City;

/// <summary>
/// The kinds of chunk, one row each, in the order of their numbers in the layout. Each is drawn unturned: its own north is +z.
/// </summary>
internal static class ChunkKinds
{
    /// <summary>Connections in the chunk's own frame: (0, 1) leaves at the north edge.</summary>
    private static readonly Vector2 N = new(0, 1), E = new(1, 0), S = new(0, -1), W = new(-1, 0);

    /// <summary>Metres: the width of one sheet of the fairground's fence, each painted red or cream.</summary>
    private const float FenceSheet = 2.5f;

    /// <summary>Metres between the posts of a rail fence.</summary>
    private const float FenceBay = 3;

    /// <summary>
    /// Metres that the houses behind a parking bay stand back from the others, and from the first and last car's middle to where
    /// they begin to step back.
    /// </summary>
    private const float BayDepth = 3, BayEnds = 5.5f;

    /// <summary>Metres from the houses behind a bay to its parked cars' middles: a car along the pavement passes a metre off them.</summary>
    private const float ParkedFromHouses = 1.2f;

    /// <summary>Straight lengths of the fence round the bend's park.</summary>
    private const int ParkFenceSteps = 20;

    /// <summary>Degrees of the bend that each straight row round its outside spans: short enough to keep close to the pavement.</summary>
    private const float BendRowDegrees = 9;

    /// <summary>
    /// Metres from the middle at which a row of buildings ends: half a joint short of the seam, so that the rows of two chunks meet
    /// across it as two houses of one row do.
    /// </summary>
    private const float RowEnd = Edge - 0.1f;

    public static IReadOnlyList<ChunkKind> All { get; } =
    [
        new("Yard", [], Yard),
        new("Straight", [N, S], Straight),
        new("Bend", [N, E], Bend),
        new("T", [N, E, S], Tee),
        new("Cross", [N, E, S, W], Cross),
        new("Block", [S], Block),
        new("Green", [N, S], TownGreen),
        new("FairEdge", [N, S], FairEdge),
    ];

    public static ChunkMetadata Metadata(ChunkKind kind) => new() { Name = kind.Name, Connections = [.. kind.Connections] };

    /// <summary>Back gardens and sheds: no street reaches it.</summary>
    private static void Yard(ChunkKit chunk)
    {
        chunk.Ground = Color.Hex(0x7FA650);
        chunk.Finish(town =>
        {
            for (var i = 0; i < 14; i++)
            {
                town.Kit.Tree(new Vector3(town.Kit.Between(-45, 45), 0, town.Kit.Between(-45, 45)), Color.Hex(0x6C9C48));
            }

            town.Frontage(new Vector3(40, 0, -20), new Vector3(-40, 0, -20), shops: 0, 1, 2, depth: 8);
            town.Frontage(new Vector3(-40, 0, 20), new Vector3(40, 0, 20), shops: 0, 1, 2, depth: 8);
        });
    }

    private static void Straight(ChunkKit chunk)
    {
        chunk.Streets.Add(Run(new Vector3(0, 0, -Edge), new Vector3(0, 0, Edge)));
        chunk.Through(chunk.Streets[0]);
        chunk.LightsAlong(0, -39, 40, 24);
        chunk.Prop("Prop_BusStop", new Vector3(-PavementEdge + 1.6f, 0, 10), 90);
        chunk.Finish(town =>
        {
            Sides(town, shops: 0.6f, west: false);
            ParkedCars(town, -30, 4, shops: 0.6f);
        });
    }

    /// <summary>A quarter circle from the north edge to the east edge, around a little park in its inside corner.</summary>
    private static void Bend(ChunkKit chunk)
    {
        var line = Arc(new Vector3(Edge, 0, Edge), Edge, 180, 270);
        chunk.Streets.Add(line);
        chunk.Through(line);
        foreach (var at in Offset(line, HalfWidth + 0.8f).Where((_, i) => i % 3 == 1))
        {
            chunk.Prop("Prop_StreetLight", at, 0);
        }

        chunk.Finish(town =>
        {
            var kit = town.Kit;
            for (var i = 0; i < 9; i++)
            {
                var angle = (185 + (i * 10)) * Maths.ToRadians;
                var at = new Vector3(Edge, 0, Edge) + (25 * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                kit.Tree(at, kit.Pick(Color.Hex(0x6C9C48), Color.Hex(0x86A846), Color.Hex(0xD9A03C)));
            }

            kit.Block(Wood, 32, 0.4f, 32, 3, 0.1f, 0.6f);
            var corner = new Vector3(Edge, 0, Edge);
            // From edge to edge, as far from the street as the rows of the chunks beyond, so that they meet at the seams: a row set
            // further back met them in a step, whose corner stopped a car along the houses.
            for (var angle = 270f; angle > 180; angle -= BendRowDegrees)
            {
                town.Frontage(corner + Polar(angle, Edge + PavementEdge), corner + Polar(angle - BendRowDegrees, Edge + PavementEdge), shops: 0.3f);
            }

            town.Tower(new Vector3(-34, 0, -34), 225, 16, 22);
            // Along the back of the pavement round the park, from seam to seam, where the rows beyond begin, its face on the line of
            // their fronts: a fence round the park's far corner left the pavement open to it, and a car that ran wide met that
            // fence's end head on.
            Fence(town, [.. Arc(corner, Edge - PavementEdge - (TownKit.BarrierThickness / 2), 180, 270, ParkFenceSteps)]);
        });
    }

    /// <summary>Three ways, and a petrol station where the fourth would be.</summary>
    private static void Tee(ChunkKit chunk)
    {
        chunk.Streets.Add(Run(new Vector3(0, 0, -Edge), new Vector3(0, 0, Edge)));
        chunk.Streets.Add(Run(Vector3.Zero, new Vector3(Edge, 0, 0)));
        chunk.Junction(0, 1, 2);
        Signals(chunk, 0, 1, 2);
        chunk.Finish(town =>
        {
            var kit = town.Kit;
            kit.Block(Concrete, -22, 0, 0, 20, 0.08f, 26);
            kit.Block(Color.Hex(0xEDEAE2), -22, 5, 0, 18, 0.6f, 14);
            kit.Block(Red, -22, 5.6f, 0, 18.2f, 0.5f, 14.2f);
            foreach (var z in (float[])[-5, 5])
            {
                kit.Pole(Cream, new Vector3(-15, 0, z), 5, 0.25f);
                kit.Pole(Cream, new Vector3(-29, 0, z), 5, 0.25f);
                kit.Block(Charcoal, -22, 0, z, 1, 1.6f, 0.6f);
                kit.Glow.Paint(Color.Hex(0xFFF4D0)).Panel(new Vector3(-22, 1.2f, z - 0.31f), 0.7f, 0.4f);
            }

            kit.Glow.Paint(Color.Hex(0xFFF4D0)).Box(new Vector3(-22, 4.95f, 0), new Vector3(14, 0.06f, 10));
            kit.Pole(Red, new Vector3(-10, 0, -16), 7, 0.2f);
            kit.Board(Signs.Sponsor(4), new Vector3(-10, 7, -16), 4, Red);
            Kiosk(kit);
            town.Frontage(new Vector3(-PavementEdge, 0, -RowEnd), new Vector3(-PavementEdge, 0, -16), shops: 0.5f);
            town.Frontage(new Vector3(-PavementEdge, 0, 16), new Vector3(-PavementEdge, 0, RowEnd), shops: 0.5f);
            Corner(town, 0, shops: 0.5f);
            Corner(town, 1, shops: 0.5f);
            Fence(town, [new Vector3(-PavementEdge - 12, 0, 16), new Vector3(-Edge + 0.5f, 0, 16), new Vector3(-Edge + 0.5f, 0, -16),
                new Vector3(-PavementEdge - 12, 0, -16)]);
        });
    }

    /// <summary>The petrol station's shop behind the pumps, its lit window and door facing the street.</summary>
    private static void Kiosk(SceneryKit kit)
    {
        // Panels face -z; turned a quarter back, they face the street to the east.
        using var scope = kit.At(new Vector3(-40, 0, 0), new Vector3(0, -90, 0));
        kit.Block(Cream, 0, 0, 0, 11, 3.4f, 6);
        kit.Block(Red, 0, 3.4f, 0, 11.4f, 0.4f, 6.4f);
        kit.Block(Concrete, 0, 0, -3.6f, 11, 0.15f, 1.2f);
        kit.Glow.Paint(Color.Hex(0xFFF1C8)).Panel(new Vector3(-1.8f, 1.55f, -3.02f), 5.6f, 1.7f);
        kit.Patch(Glass, 3.4f, 1.15f, -3.02f, 1.2f, 2.3f);
        kit.Board(Signs.Sponsor(2), new Vector3(0, 4.6f, -3.3f), 3.6f, Red);
    }

    /// <summary>Four ways under signals, with shops on every corner.</summary>
    private static void Cross(ChunkKit chunk)
    {
        chunk.Streets.Add(Run(new Vector3(0, 0, -Edge), new Vector3(0, 0, Edge)));
        chunk.Streets.Add(Run(new Vector3(-Edge, 0, 0), new Vector3(Edge, 0, 0)));
        chunk.Junction(0, 1, 2, 3);
        Signals(chunk, 0, 1, 2, 3);
        chunk.Finish(town =>
        {
            for (var quarter = 0; quarter < 4; quarter++)
            {
                Corner(town, quarter, shops: 0.85f, maxStoreys: 5);
            }
        });
    }

    /// <summary>A street that ends in a turning circle before a wall of towers: the town's edge.</summary>
    private static void Block(ChunkKit chunk)
    {
        var circle = new Vector3(0, 0, 14);
        const float radius = 10;
        var approach = Run(new Vector3(0, 0, -Edge), new Vector3(0, 0, 0));
        chunk.Streets.Add(approach);
        chunk.TurningCircle(circle, radius + HalfWidth);
        List<Vector3> way = [.. Run(new Vector3(-LaneOffset, 0, -Edge), new Vector3(-LaneOffset, 0, 0)), .. Arc(circle, 12, 258, -78, 20),
            .. Run(new Vector3(LaneOffset, 0, 0), new Vector3(LaneOffset, 0, -Edge))];
        chunk.Loop(way);
        chunk.LightsAlong(2, 14, 44, 15);
        // The circle has a pavement round it as wide as a street's: with the towers a metre beyond its kerb, a car along its edge
        // met them.
        var (back, towers) = (radius + PavementEdge, circle.Z + radius + PavementEdge);
        chunk.Finish(town =>
        {
            // Towers from edge to edge, and rows that meet them and each other: the street's only way out is the way it came.
            for (var x = -Edge; x < Edge - 1; x += 25)
            {
                town.Tower(new Vector3(x + 12.5f, 0, towers), 0, 25, 34 + (town.Kit.Between(0, 1) * 22), Edge - towers);
            }

            town.Frontage(new Vector3(-PavementEdge, 0, -RowEnd), new Vector3(-PavementEdge, 0, 0), shops: 0.3f);
            town.Frontage(new Vector3(PavementEdge, 0, 0), new Vector3(PavementEdge, 0, -RowEnd), shops: 0.3f);
            town.Frontage(new Vector3(-back, 0, 0), new Vector3(-back, 0, towers), shops: 0, 3, 5);
            town.Frontage(new Vector3(back, 0, towers), new Vector3(back, 0, 0), shops: 0, 3, 5);
        });
    }

    /// <summary>A straight past the town green, with a bandstand and a duck pond.</summary>
    private static void TownGreen(ChunkKit chunk)
    {
        chunk.Streets.Add(Run(new Vector3(0, 0, -Edge), new Vector3(0, 0, Edge)));
        chunk.Through(chunk.Streets[0]);
        chunk.LightsAlong(0, -40, 40, 20);
        chunk.Prop("Prop_BusStop", new Vector3(PavementEdge - 1.6f, 0, -14), 270);
        chunk.Finish(town =>
        {
            var kit = town.Kit;
            kit.Block(Color.Hex(0x6F9A46), 30, 0, 0, 40, 0.06f, 96);
            kit.Lump(Color.Hex(0x5C93B8), new Vector3(32, 0, 18), new Vector3(9, 0.12f, 6));
            using (kit.At(new Vector3(26, 0, -6), Vector3.Zero))
            {
                kit.Striped([new(0, 5.2f), new(4.2f, 3.6f), new(4.3f, 3.4f)], 8, Cream, Red);
                kit.Block(Wood, 0, 0, 0, 7, 0.6f, 7);
            }

            for (var i = 0; i < 16; i++)
            {
                kit.Tree(new Vector3(kit.Between(14, 48), 0, kit.Between(-46, 46)), kit.Pick(Color.Hex(0x6C9C48), Color.Hex(0x86A846)));
            }

            Fence(town, [new Vector3(PavementEdge + 1, 0, -Edge), new Vector3(PavementEdge + 1, 0, Edge)]);
            Sides(town, shops: 0.4f, east: false);
        });
    }

    /// <summary>A straight along the fairground's fence, with the big wheel turning beyond it.</summary>
    private static void FairEdge(ChunkKit chunk)
    {
        chunk.Streets.Add(Run(new Vector3(0, 0, -Edge), new Vector3(0, 0, Edge)));
        chunk.Through(chunk.Streets[0]);
        chunk.LightsAlong(0, -42, 40, 24);
        chunk.Finish(town =>
        {
            var kit = town.Kit;
            kit.Block(Color.Hex(0xCB9A62), 30, 0, 0, 40, 0.05f, 100);
            // Run so that the street is on the side of the line that the sheets face, with their frame toward the fair.
            var fence = new Boundary([new Vector3(PavementEdge + 1, 0, 50), new Vector3(PavementEdge + 1, 0, -50)], closed: false);
            kit.SheetFence(fence.Divided(FenceSheet), 2.4f, [Red, Cream]);
            town.Barrier(fence.Points[0], fence.Points[1], 2.4f);
            kit.FerrisWheel(new Spot(new Vector3(34, 0, 10), 270));
            kit.Tent(new Spot(new Vector3(26, 0, -26), 270), 7, Red);
            kit.HelterSkelter(new Spot(new Vector3(40, 0, -34), 270));
            kit.Stall(new Spot(new Vector3(18, 0, 30), 270), Yellow, Signs.Sponsor(3));
            kit.Billboard(new Spot(new Vector3(PavementEdge + 2, 0, -4), 90), Signs.Fair, 12, 8);
            kit.Bunting(new Boundary([new Vector3(PavementEdge + 1.2f, 0, -48), new Vector3(PavementEdge + 1.2f, 0, 48)], closed: false), 3);
            Sides(town, shops: 0.5f, east: false);
        });
    }

    /// <summary>Terraces along both sides of a north–south street.</summary>
    private static void Sides(TownKit town, float shops, bool east = true, bool west = true)
    {
        if (west)
        {
            town.Frontage(new Vector3(-PavementEdge, 0, -RowEnd), new Vector3(-PavementEdge, 0, RowEnd), shops);
        }

        if (east)
        {
            town.Frontage(new Vector3(PavementEdge, 0, RowEnd), new Vector3(PavementEdge, 0, -RowEnd), shops);
        }
    }

    /// <summary>A cream rail fence along the points that no car gets through: the town's streets are all there is of it.</summary>
    private static void Fence(TownKit town, Vector3[] points)
    {
        town.Kit.RailFence(new Boundary(points, closed: false).Divided(FenceBay), Cream);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            town.Barrier(points[i], points[i + 1], 1.35f);
        }
    }

    /// <summary>The two rows that line one corner of a junction, turned by quarters from the north-east one.</summary>
    private static void Corner(TownKit town, int quarter, float shops, float maxStoreys = 4)
    {
        var turn = Rotations.Yaw(90 * quarter);
        town.Frontage(turn.Rotate(new Vector3(PavementEdge, 0, RowEnd)), turn.Rotate(new Vector3(PavementEdge, 0, PavementEdge)), shops, 2, maxStoreys);
        // The second row begins at the back of the first one's corner house: a notch between them caught a car along the front.
        town.Frontage(turn.Rotate(new Vector3(PavementEdge + TownKit.RowDepth, 0, PavementEdge)), turn.Rotate(new Vector3(RowEnd, 0, PavementEdge)),
            shops, 2, maxStoreys);
    }

    private static Vector3 Polar(float degrees, float radius) =>
        radius * new Vector3(MathF.Cos(degrees * Maths.ToRadians), 0, MathF.Sin(degrees * Maths.ToRadians));

    /// <summary>
    /// Cars parked in a bay before the houses of the street's west side, which stand back from the street along it, so that the
    /// pavement runs on past the bay as wide as elsewhere. In a bay cut into the pavement, a car that drove along it met the first
    /// parked car, or the hedge that closed the strip behind them, and stood there.
    /// </summary>
    private static void ParkedCars(TownKit town, float from, float to, float shops)
    {
        var kit = town.Kit;
        // The houses step back at a slant, which turns a car along them aside where a square corner stopped it.
        var (start, end, back) = (from - BayEnds, to + BayEnds, -PavementEdge - BayDepth);
        town.Frontage(new Vector3(-PavementEdge, 0, -RowEnd), new Vector3(-PavementEdge, 0, start), shops);
        town.Frontage(new Vector3(-PavementEdge, 0, start), new Vector3(back, 0, start + BayDepth), shops);
        town.Frontage(new Vector3(back, 0, start + BayDepth), new Vector3(back, 0, end - BayDepth), shops);
        town.Frontage(new Vector3(back, 0, end - BayDepth), new Vector3(-PavementEdge, 0, end), shops);
        town.Frontage(new Vector3(-PavementEdge, 0, end), new Vector3(-PavementEdge, 0, RowEnd), shops);

        var x = back + ParkedFromHouses;
        kit.Solid.Paint(Color.Hex(0x55575F)).Floor(new Vector3(x, 0.035f, (from + to) / 2), 2.6f, to - from + 5);
        for (var z = from; z <= to; z += 6)
        {
            if (kit.Between(0, 1) < 0.2f)
            {
                continue;
            }

            var yaw = kit.Between(-2, 2);
            using var scope = kit.At(new Vector3(x, 0, z), new Vector3(0, yaw, 0));
            var paint = kit.Weathered(kit.Pick<Color>(Red, Blue, Cream, Green, Teal, Yellow, Navy), 0.12f);
            kit.Solid.Paint(paint).RoundedBox(new Vector3(0, 0.68f, 0), new Vector3(1.76f, 0.62f, 4.2f), 0.12f);
            kit.Solid.Paint(paint.Shaded(0.92f)).RoundedBox(new Vector3(0, 1.24f, -0.25f), new Vector3(1.5f, 0.56f, 2.1f), 0.12f);
            kit.Solid.Paint(Paints.Glass).Panel(new Vector3(0, 1.25f, -1.31f), 1.3f, 0.42f);
            using (kit.At(new Vector3(0, 0, 0.85f), new Vector3(0, 180, 0)))
            {
                kit.Solid.Paint(Paints.Glass).Panel(Vector3.Zero with { Y = 1.25f }, 1.3f, 0.42f);
            }

            kit.Solid.Paint(Steel).Box(new Vector3(0, 0.45f, -2.12f), new Vector3(1.7f, 0.16f, 0.1f)).Box(new Vector3(0, 0.45f, 2.12f), new Vector3(1.7f, 0.16f, 0.1f));
            kit.Glow.Paint(Color.Hex(0xFFF2C8)).Panel(new Vector3(-0.6f, 0.72f, -2.12f), 0.3f, 0.14f).Panel(new Vector3(0.6f, 0.72f, -2.12f), 0.3f, 0.14f);
            foreach (var (wx, wz) in ((float, float)[])[(-0.82f, 1.35f), (0.82f, 1.35f), (-0.82f, -1.35f), (0.82f, -1.35f)])
            {
                kit.Solid.Paint(Rubber).Cylinder(new Vector3(wx - 0.12f, 0.33f, wz), new Vector3(wx + 0.12f, 0.33f, wz), 0.33f, 10);
            }

            // The walls of its body and of its cabin, as they are drawn: a box of the whole car stopped a car on its bonnet.
            var turn = Rotations.Yaw(yaw);
            town.Footprints.Add((new Vector3(x, 0, z), new Vector3(1.76f, 0.99f, 4.24f), yaw));
            town.Footprints.Add((new Vector3(x, 0, z) + turn.Rotate(new Vector3(0, 0.96f, -0.25f)), new Vector3(1.5f, 0.56f, 2.1f), yaw));
        }
    }

    /// <summary>A signal on the left-hand corner of each arm, facing the traffic that comes in along it.</summary>
    private static void Signals(ChunkKit chunk, params int[] quarters)
    {
        foreach (var quarter in quarters)
        {
            var (arm, side) = (Arm(quarter), Arm(quarter + 1));
            chunk.Prop("Prop_LightSignal", (arm * (JunctionReach + 1)) - (side * (HalfWidth + 0.8f)), (90 * quarter) + 180);
        }
    }
}

/// <summary>One kind of chunk: its name, where its streets leave it, and how it is laid out.</summary>
internal sealed record ChunkKind(string Name, Vector2[] Connections, Action<ChunkKit> Build);
