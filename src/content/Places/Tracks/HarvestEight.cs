using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>A figure of eight between walls of straw, cut through maize and sunflowers at harvest time. Its crossing is paved.</summary>
internal sealed class HarvestEight() : Circuit("EightTrack01-day", TrackLines.Eight01, Loam)
{
    /// <summary>Metres from the middle of the crossing at which the barriers leave the road: inside the loops, and outside.</summary>
    private const float InnerGap = 22, OuterGap = 12;

    /// <summary>Metres from the crossing to the middle of each loop.</summary>
    private const float LoopCenter = 84;

    private static readonly Surface Loam = new(
        IsPaved: false, Road: Color.Hex(0xA9774F), Groove: Color.Hex(0x74503A), Edge: Color.Hex(0xA9A04E),
        Kerb: Orange, Grass: Color.Hex(0xA9B552));

    private static readonly Color[] Autumn = [Orange, Yellow, Red, Cream, Green];

    public override Boundary Grounds { get; } = Boundary.Rectangle(324, 156, cornerRadius: 77, cornerSteps: 12);

    /// <summary>
    /// Straw gives way where concrete does not: a car that hits the bales is not hurt, for the crossing and the tight loops already
    /// see more blows than an oval. A car that leans on them still drags in the straw.
    /// </summary>
    protected override string BarrierLayer => GameLayers.IgnoreDamage;

    /// <summary>Less than the concrete's: the loops are tight, and a bot that runs a little wide in them brushes the bales often.</summary>
    protected override float BarrierFriction => 0.5f;

    public override Spot Podium => At(LoopCenter - 4, -2);

    public override IEnumerable<Vector3> Plantings =>
        Line.Row(Side.Left, 110, 280, 23, 24).Concat(Line.Row(Side.Right, 425, 597, 23, 24)).Select(spot => spot.Position);

    /// <summary>Where the road first crosses itself; it does so again half a lap later.</summary>
    private float Crossing => Vector3.Dot(-Line.At(0).Position, Line.At(0).Forward);

    private float Loop => Line.Length / 2;

    private float[] Passes => [Crossing, Crossing + Loop];

    protected override IReadOnlyList<Boundary> TraceBarriers() =>
    [
        Trackside.Joined(EastLoop(Side.Left, OuterGap), WestLoop(Side.Right, OuterGap)),
        Trackside.Joined(EastLoop(Side.Right, InnerGap)),
        Trackside.Joined(WestLoop(Side.Left, InnerGap)),
    ];

    protected override void PaintRoad(Roadway road)
    {
        foreach (var pass in Passes)
        {
            road.Arrows(pass + InnerGap + 3);
        }

        // Warning bars close up toward the second pass; before the first lies the finish line.
        for (var i = 1; i <= 4; i++)
        {
            var bar = Passes[1] - InnerGap - (i * (i + 2));
            road.Stripe(Yellow, 0, Line.Width - 3, bar, bar + 0.7f);
        }
    }

    protected override void BuildTrackside(SceneryKit kit)
    {
        foreach (var barrier in Barriers)
        {
            DressBarrier(kit, barrier);
        }

        kit.StartGantry(Line.Across(0), Line.Width, Green, Signs.Harvest);
        kit.Gantry(Line.Across(Passes[1] - 36), Line.Width, Yellow, Signs.Crossing, Signs.Hazard);
        kit.CoveredBridge(Line.Across(Passes[1] + 58), Line.Width, Red, Signs.Sponsors[6]);
        SignBends(kit);
        foreach (var pass in Passes)
        {
            kit.CrossingSignal(Line.Across(pass - InnerGap - 2, -10.6f));
            kit.CrossingSignal(Line.Across(pass - InnerGap - 2, 10.6f));
        }

        foreach (var distance in (float[])[96, 190, 272, 510, 590])
        {
            kit.Streamer(Line.Across(distance), Line.Width, Autumn);
        }

        foreach (var bend in Line.Bends())
        {
            kit.MarshalPost(Line.Beside(bend.Inside, bend.From + 8, 3.4f), Green);
        }
    }

    protected override void BuildSurroundings(SceneryKit kit)
    {
        foreach (var yaw in (float[])[0, 180])
        {
            using var scope = kit.At(At(0, 0, yaw));
            var front = new Boundary([new(-24, 0, 30), new(24, 0, 30)], closed: false).Divided(4);
            kit.Stand(front, rows: 8, yaw == 0 ? Green : Orange, [yaw == 0 ? Green : Orange, Cream]);
            kit.Tractor(At(-3, 20, 20), yaw == 0 ? Red : Green);
            kit.HayStack(At(5, 21), length: 4, layers: 3);
            kit.Stall(At(-33, 34, -25), Red, Signs.Sponsors[3]);
            kit.Stall(At(33, 34, 25), Yellow, Signs.Sponsors[6]);
            kit.Floodlight(At(-27, 36), height: 14);
            kit.Floodlight(At(27, 36), height: 14);
            kit.Tent(At(46, 58, 20), 9, yaw == 0 ? Orange : Red);
        }

        kit.Windmill(At(LoopCenter + 14, 17, 62));
        kit.Windmill(Line.Beside(Side.Right, 462, 20).Shifted(0, 0, -35));
        kit.Tractor(At(LoopCenter - 36, 0, 70), Blue);
        kit.PrizePumpkin(At(-LoopCenter, 0, 290));
        kit.Scarecrow(At(-LoopCenter + 42, 0, 270), scale: 2.6f);
        kit.Billboard(Line.Beside(Side.Left, 136, 13).Shifted(0, 0, 30), Signs.Derby, 17, 9);
        kit.Billboard(Line.Beside(Side.Left, 215, 13).Shifted(0, 0, 30), Signs.Sponsors[3], 15, 8.5f);
        kit.Billboard(Line.Beside(Side.Right, 540, 13).Shifted(0, 0, -30), Signs.Sponsors[8], 15, 8.5f);
        kit.HotAirBalloon(new Vector3(210, 44, 95), Orange, Yellow);
        kit.HotAirBalloon(new Vector3(-230, 52, 90), Green, Cream);
        FillLoops(kit);
    }

    protected override void AddFeatures(SceneObject root)
    {
        Harvest.AddStrawWalls(root, Name, Barriers);
        Harvest.AddCrops(root, Name, () =>
        [
            (Crop.Sunflowers, Line.Edge(Side.Left, 84, 200, 3.4f)),
            (Crop.Maize, Line.Edge(Side.Left, 200, 304, 3.4f)),
            (Crop.Maize, Line.Edge(Side.Right, 420, 520, 3.4f)),
            (Crop.Sunflowers, Line.Edge(Side.Right, 520, 622, 3.4f)),
        ]);
        root.AddChild("Crossing")
            .Show(ArtCache.Get(nameof(ShapeCrossing), () => MeshBuilder.Make(ShapeCrossing)), Dirt.Material, castsShadows: false);

        var props = root.AddChild("Props");
        Pile(props, Props.Pumpkin, Side.Right, 82);
        Pile(props, Props.Bale, Side.Left, 180);
        Pile(props, Props.Pumpkin, Side.Left, 240, width: 3);
        Pile(props, Props.Crate, Side.Left, 396);
        Pile(props, Props.Pumpkin, Side.Right, 505);
    }

    private static bool IsAtCrossing(Vector3 place) => place.Length() < InnerGap + 5;

    /// <summary>Sponsors' banners hang on the straw, and hazard boards where it turns its corners at the crossing.</summary>
    private static void DressBarrier(SceneryKit kit, Boundary barrier)
    {
        foreach (var stretch in barrier.Stretches)
        {
            using var scope = kit.At(stretch.Middle);
            if (IsAtCrossing(stretch.Middle.Position))
            {
                kit.Poster(Signs.Hazard, new Vector3(0, 0.75f, -0.04f), stretch.Length, 0.9f);
            }
            else if (stretch.Index % 4 == 0)
            {
                kit.Poster(Signs.Sponsor(stretch.Index / 4), new Vector3(0, 0.72f, -0.04f), 3.7f);
            }
            else
            {
                kit.Tuft(new Vector3(kit.Between(-2, 2), 0, kit.Between(-0.3f, -0.05f)), Loam.Grass);
            }

            if (stretch.Index % 8 == 2)
            {
                kit.Pumpkin(new Vector3(0, Harvest.WallHeight, 0.6f), kit.Between(0.8f, 1.2f));
            }
        }
    }

    private Boundary EastLoop(Side side, float gap) => Line.Edge(side, Crossing + gap, Crossing + Loop - gap);

    private Boundary WestLoop(Side side, float gap) => Line.Edge(side, Crossing - Loop + gap, Crossing - gap);

    /// <summary>Rolls of hay in the east loop, and a pumpkin patch round the prize one in the west.</summary>
    private void FillLoops(SceneryKit kit)
    {
        foreach (var spot in Line.Row(Side.Right, 84, 304, 6, 11))
        {
            kit.RoundBale(spot.Shifted(0, kit.Between(-1, 4), kit.Between(0, 180)));
        }

        foreach (var (i, spot) in Line.Row(Side.Left, 424, 616, 4, 8).Index())
        {
            var foot = spot[0, 0, kit.Between(0, 7)];
            kit.Pumpkin(foot, kit.Between(1.8f, 3.2f));
            kit.Lump(kit.Weathered(Green, 0.15f), foot, new Vector3(2.8f, 0.7f, 2.8f));
            if (i % 6 == 3)
            {
                kit.Scarecrow(spot.Shifted(2, -1.5f, 35), scale: 1.3f);
            }
        }
    }

    /// <summary>A slab that hides the two roads' overlap, with a yellow box where they meet and a stop line before it.</summary>
    private void ShapeCrossing(MeshBuilder mesh)
    {
        const int cells = 5;
        const float reach = InnerGap + 1, lift = Roadway.PaintLift;
        var (slab, half) = (Color.Hex(0x8C8B8E), Line.Width / 2);
        var (first, second) = (Line.At(Passes[0]), Line.At(Passes[1]));
        var corner = half / Vector3.Dot(second.Forward, first.Right);
        var apron = Boundary.Circle(1, 16).Points.Select(point => new Vector3(point.X * reach, lift / 3, point.Z * (OuterGap + 1)));
        mesh.Tile(Dirt.TileMetres).Paint(slab).Polygon([.. apron]);
        foreach (var (road, other) in ((TrackPoint, TrackPoint)[])[(first, second), (second, first)])
        {
            using (mesh.At(0, lift / 2, 0, road.Yaw))
            {
                mesh.Paint(slab).Floor(Vector3.Zero, Line.Width + 1, 2 * reach);
                mesh.Paint(Cream).Floor(new Vector3(0, lift, 1 - reach), Line.Width, 0.9f);
            }

            foreach (var across in Outlines.Steps(cells, t => float.Lerp(-0.9f, 0.9f, t) * corner))
            {
                var middle = (other.Forward * across) + (Vector3.UnitY * 1.5f * lift);
                mesh.Paint(Yellow).Ribbon([middle - (road.Forward * 0.91f * corner), middle + (road.Forward * 0.91f * corner)], 0.42f);
            }
        }
    }
}
