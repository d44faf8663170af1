/*
 * Lays out a round arena by filling in the steps that the base class Arena runs: ringside,
 * outskirts, props and floor paint. Places are given chiefly through Outside, as a share of the
 * way round the wall and the metres beyond it, where a negative number means inside. The shares of
 * stands, crowds and lights interlock, so moving one stand means checking its neighbours.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places.Arenas;

/// <summary>The ring at the county fair: striped stands, tents and rides around a floor of yellow dirt.</summary>
internal sealed class FairArena() : Arena("ArenaRound1-day", Boundary.Circle(Radius), Color.Hex(0xCB9A62))
{
    private const float Radius = 38;

    public override IEnumerable<Vector3> Plantings =>
        ((float[])[0.03f, 0.235f, 0.3f, 0.41f, 0.6f, 0.7f, 0.775f, 0.965f]).Select(share => Outside(share, 20).Position);

    protected override void BuildRingside(SceneryKit kit)
    {
        kit.ConcreteBarrier(Wall, [Red, Cream]);
        kit.CatchFence(Wall);
        kit.Tower(Outside(0, 3), Red, Signs.Derby);
        // The shares 0.04 to 0.15, 4 m out from a radius of 38, make a stand about 29 m long.
        kit.Stand(Outside(0.04f, 0.15f, 4), rows: 6, Blue, [Red, Cream]);
        kit.Stand(Outside(0.85f, 0.96f, 4), rows: 6, Blue, [Red, Cream]);
        kit.Stand(Outside(0.43f, 0.57f, 4), rows: 7, Teal, [Blue, Cream]);
        kit.Stand(Outside(0.26f, 0.33f, 4), rows: 4, Yellow, frontsBillboard: true);
        kit.Stand(Outside(0.67f, 0.74f, 4), rows: 4, Green, frontsBillboard: true);
        // These stretches fill the gaps between stands: 0.16 to 0.25 lies between the stand that
        // ends at 0.15 and the one that starts at 0.26. The second row of onlookers is further
        // back and 0.25 m higher, to show over the first.
        foreach (var (from, to) in ((float, float)[])[(0.16f, 0.25f), (0.34f, 0.42f), (0.58f, 0.66f), (0.75f, 0.84f)])
        {
            kit.Band(Outside(from, to, 1.2f), DarkWood, 0, 0.75f, 2.4f);
            kit.Onlookers(Outside(from, to, 1.8f), 0.55f);
            kit.Onlookers(Outside(from, to, 3), 0.8f);
            kit.Bunting(Outside(from, to, 0.9f, step: 10), 5.6f);
            kit.Balloons(Outside(from, 1).Position with { Y = 2.6f });
        }

        foreach (var share in (float[])[0.158f, 0.34f, 0.66f, 0.842f])
        {
            kit.Floodlight(Outside(share, 6));
        }
    }

    protected override void BuildOutskirts(SceneryKit kit)
    {
        kit.FerrisWheel(Outside(0.2f, 23));
        kit.Tent(Outside(0.8f, 15.5f), 10, Red);
        kit.HelterSkelter(Outside(0.625f, 18));
        kit.Tent(Outside(0.375f, 17), 7, Teal);
        kit.Tent(Outside(0.59f, 11), 4.2f, Orange);
        kit.Stall(Outside(0.18f, 9), Pink, Signs.Sponsors[10]);
        kit.Stall(Outside(0.205f, 9), Red, Signs.Sponsors[1]);
        kit.Stall(Outside(0.23f, 9), Green, Signs.Sponsors[3]);
        kit.Stall(Outside(0.405f, 8), Yellow, Signs.Sponsors[3]);
        kit.Stall(Outside(0.64f, 8), Blue, Signs.Sponsors[1]);
        kit.Billboard(Outside(0.295f, 11), Signs.Fair, 14, 9.5f);
        kit.Billboard(Outside(0.705f, 11), Signs.Sponsors[0], 14, 9.5f);
        // At 170 m and more from the middle, the balloons float far beyond the grounds, which end
        // at 38 + 26 = 64 m.
        kit.HotAirBalloon(Spot.Polar(-22, 170).Position with { Y = 46 }, Red, Yellow);
        kit.HotAirBalloon(Spot.Polar(125, 210).Position with { Y = 52 }, Blue, Cream, Teal);
        kit.HotAirBalloon(Spot.Polar(215, 250).Position with { Y = 70 }, Orange, Cream);
    }

    protected override void AddProps(SceneObject root)
    {
        // 4 m inside the wall is 34 m from the middle, clear of the 25 m ring where the cars
        // start.
        root.AddProps(Props.Crate, Outside(0.08f, -4), 2);
        root.AddProps(Props.Bale, Outside(0.25f, -4), 3);
        root.AddProps(Props.Crate, Outside(0.58f, -4), 2);
        root.AddProps(Props.Bale, Outside(0.75f, -4), 2);
        root.AddProps(Props.Bale, Outside(0.92f, -4), 2);
    }

    protected override void PaintFloor(MeshBuilder mesh)
    {
        const int points = 5;
        mesh.Paint(Cream).Ribbon(Boundary.Circle(8, 48).Points, 0.55f, closed: true)
            .Ribbon(Boundary.Circle(9, 48).Points, 0.2f, closed: true);
        for (var i = 0; i < points; i++)
        {
            using var ray = mesh.At(0, 0, 0, yaw: 360f * i / points);
            // The waist lies 180 / 5 = 36 degrees round, halfway to the next tip. Each point of
            // the star is a red half and a cream half; the second mirrors the waist in X and swaps
            // the last two corners, so that both halves face the same way.
            var (tip, waist) = (new Vector3(0, 0, 7.2f), Spot.Polar(180f / points, 2.9f).Position);
            mesh.Paint(Red).Triangle(Vector3.Zero, tip, waist).Paint(Cream).Triangle(Vector3.Zero, waist with { X = -waist.X }, tip);
        }
    }
}
