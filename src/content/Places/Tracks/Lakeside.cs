/*
 * Lays out an oval whose scenery is placed mainly by metres along Line and metres back from the
 * road, so that it follows the bends; a negative distance lies before the finish line. What lines
 * the road and what stands behind it are built by separate overrides through the kit, and
 * BuildLake adds whatever stands on the island or floats. The water itself is a mesh, shaped
 * inward from Barriers[1] to a circle round Island. That barrier must stay the one on the lake's
 * side, for the beach is worked out from it too.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>
/// A sandy road round the lido's boating lake, past beach huts and a camp site. The podium stands on the lighthouse's island.
/// </summary>
internal sealed class Lakeside() : Circuit("Oval02-day", TrackLines.Oval02, Sand)
{
    private const Side Shore = Side.Right, Outside = Side.Left;
    private const float IslandRadius = 21;

    /// <summary>
    /// Must stay above Sand: static fields are set in the order they are written, and Sand's
    /// initializer reads this one.
    /// </summary>
    private static readonly Color Beach = Color.Hex(0xF6E2B0);

    /// <summary>
    /// Being unpaved, it gets white arrows from Roadway, paint mixed with 14 % of the road's
    /// colour, and stronger mottling than a paved road.
    /// </summary>
    private static readonly Surface Sand = new(
        IsPaved: false, Road: Color.Hex(0xE2BE84), Groove: Color.Hex(0xB58C5C), Edge: Beach, Kerb: Teal, Grass: Color.Hex(0x9CC05A));

    private static readonly Color[] Pastels = [Teal, Pink, Yellow, Color.Hex(0x6DB4E8), Red, Color.Hex(0x8ACB7A)];

    private static readonly Vector3 Island = new(10, 0, -2);

    public override Spot Podium => new(Island + new Vector3(0, 0, 3));

    public override IEnumerable<Vector3> Plantings =>
        Line.Row(Outside, 70, 505, 21, 20).Select(spot => spot.Position);

    /// <summary>
    /// Adds to the arrows that Roadway paints 16 m before each bend. The chevrons start 4.2 m
    /// apart, at 22, 26.2 and 30.4 m.
    /// </summary>
    protected override void PaintRoad(Roadway road) => road.Arrows(22);

    protected override void BuildTrackside(SceneryKit kit)
    {
        kit.PicketBarrier(Barriers[0], Teal);
        kit.MooringBarrier(Barriers[1]);
        kit.StartGantry(Line.Across(0), Line.Width, Teal, Signs.Lido);
        kit.BuoyArch(Line.Across(212), Line.Width, Signs.Sponsors[1]);
        kit.Footbridge(Line.Across(385), Line.Width, Teal, Signs.Sponsors[10]);
        SignBends(kit);
        kit.Stand(Line.Edge(Outside, 352, 378, 3), rows: 5, Yellow, [Yellow, Cream]);
        (float From, float To)[] promenades = [(160, 206), (219, 250), (392, 412)];
        // The walks are joined before they are numbered, so the colours run on from one to the
        // next. The gap from 206 to 219 m leaves room for the arch at 212.
        foreach (var (i, spot) in promenades.SelectMany(walk => Line.Row(Outside, walk.From, walk.To, back: 4.5f, spacing: 5)).Index())
        {
            kit.BeachHut(spot, Pastels[i % Pastels.Length]);
        }

        foreach (var distance in (float[])[52, 150, 166, 300, 345, 470, 500])
        {
            kit.Streamer(Line.Across(distance), Line.Width, Pastels);
        }

        foreach (var bend in Line.Bends())
        {
            kit.MarshalPost(Line.Beside(Shore, bend.From + 4, 2.6f), Red);
            foreach (var spot in Line.Row(Outside, bend.From + 4, bend.To - 4, 4.5f, 15))
            {
                kit.Palm(spot.Position);
            }
        }
    }

    protected override void BuildSurroundings(SceneryKit kit)
    {
        BuildLake(kit);
        foreach (var (i, spot) in Line.Row(Outside, 256, 346, 10, 13).Index())
        {
            kit.Caravan(spot.Shifted(0, 0, kit.Between(-15, 25)), Pastels[i % Pastels.Length]);
        }

        kit.Stand(Line.Edge(Outside, -48, -6, 3), rows: 6, Pink, [Teal, Cream]);
        kit.Stand(Line.Edge(Outside, 6, 46, 3), rows: 6, Pink, [Pink, Cream]);
        kit.Stand(Line.Edge(Outside, 84, 118, 7), rows: 6, Blue);
        kit.Stand(Line.Edge(Outside, 440, 474, 7), rows: 6, Orange);
        kit.Stall(Line.Beside(Outside, 56, 5), Pink, Signs.Sponsors[10]);
        kit.Stall(Line.Beside(Outside, -55, 5), Red, Signs.Sponsors[1]);
        kit.HelterSkelter(Line.Beside(Outside, 128, 13));
        kit.Tent(Line.Beside(Outside, 143, 14), 7, Teal);
        kit.Tent(Line.Beside(Outside, 488, 15), 8, Pink);
        kit.Billboard(Line.Beside(Outside, 74, 10).Shifted(0, 0, 30), Signs.Derby, 16, 8);
        kit.Billboard(Line.Beside(Outside, 428, 10).Shifted(0, 0, 30), Signs.Sponsors[9], 15, 8);
        kit.HotAirBalloon(new Vector3(-220, 40, -20), Teal, Cream);
        kit.HotAirBalloon(new Vector3(120, 48, 170), Pink, Yellow);
        kit.HotAirBalloon(new Vector3(170, 36, -170), Red, Cream, Blue);
    }

    protected override void AddFeatures(SceneObject root)
    {
        root.AddChild("Lake")
            .Show(ArtCache.Get(nameof(ShapeLake), () => MeshBuilder.Make(ShapeLake)), new Material { Gloss = 0.35f }, castsShadows: false);
        var props = root.AddChild("Props");
        Pile(props, Props.Barrel, Shore, 34);
        Pile(props, Props.Crate, Outside, 112, width: 3);
        Pile(props, Props.Barrel, Shore, 204);
        Pile(props, Props.Crate, Outside, 308);
        Pile(props, Props.Barrel, Outside, 462);
    }

    /// <summary>All that the inner barrier encloses is beach.</summary>
    protected override Color LawnAt(Vector3 place) =>
        Barriers[1].Stretches.All(stretch => Vector3.Cross(stretch.To - stretch.From, place - stretch.From).Y < 2 * stretch.Length)
            ? Beach
            : base.LawnAt(place);

    /// <summary>Foam, shallows and deep water, from the beach in to the island.</summary>
    private void ShapeLake(MeshBuilder mesh)
    {
        (float Share, uint Color)[] rings =
            [(0, 0xFFFFFF), (0.012f, 0xFFFFFF), (0.02f, 0x86E0D8), (0.14f, 0x2FB2CE), (0.5f, 0x1F86C6), (0.9f, 0x36B9D0), (1, 0xC8F2EA)];
        // The barrier's points are closed up first, so that the waterline has enough of them to
        // wander smoothly.
        var shore = Barriers[1].Divided(5).Points;
        // Each point moves toward the island by 3.5 m plus a share of 5 m that drifts with the
        // noise, one step of which spans five points.
        var beach = shore.Select((point, i) => Vectors.Approach(point, Island, 3.5f + (5 * Noise.Smooth(i / 5f, 0)))).ToArray();
        // Seven rings pair up into six bands. The inner colour of one band is the outer colour of
        // the next, so no seam shows between them.
        foreach (var (outer, inner) in rings.Zip(rings.Skip(1)))
        {
            // Kept in a variable because the recolouring below looks its exact points up again to
            // tell the band's outer edge from its inner.
            var edge = Ring(outer.Share);
            // Each band is coloured in a mesh of its own, since Recolor on the shared one would
            // also repaint the bands already added.
            mesh.Add(MeshBuilder.Make(band => band.Sheet([Ring(inner.Share), edge], closed: true)
                .Recolor((at, _, _) => Color.Hex(edge.Contains(at) ? outer.Color : inner.Color))));
        }

        mesh.Recolor((at, _, color) => color.Shaded(0.96f + (0.08f * Noise.Smooth(at.X / 4, at.Z / 4))));

        // Share 0 is the beach and share 1 the island's rim, along the same ray. A beach point 61
        // m from the island's middle comes to 41 m at share 0.5, halfway to the rim at 21.
        Vector3[] Ring(float share) =>
            [.. beach.Select(point => Vector3.Lerp(point, Island + ((point - Island).Direction() * IslandRadius), share))];
    }

    private void BuildLake(SceneryKit kit)
    {
        kit.Lighthouse(Island + new Vector3(-13, 0, 12));
        // The bearings leave two wide arcs without palms, from 105 to 255 and from 285 round to
        // 25.
        foreach (var bearing in (float[])[25, 50, 75, 105, 255, 285])
        {
            var foot = Island + Spot.Polar(bearing, IslandRadius - 4).Position;
            kit.Palm(foot);
            // A palm stands 17 m from the middle, and 4 m more at 40 degrees off its bearing puts
            // the boulder about 20.2 m out, just within the rim.
            kit.Boulder(foot + Spot.Polar(bearing + 40, 4).Position, Concrete, size: 1.6f);
        }

        foreach (var (i, spot) in Line.Row(Shore, 0, Line.Length, 2.8f, 23).Index())
        {
            kit.Party(spot.Shifted(0, 0.6f, -60), Pastels[i % Pastels.Length]);
        }

        foreach (var (i, spot) in Line.Row(Shore, 10, Line.Length, 19, 24).Index())
        {
            var afloat = spot.Shifted(0, kit.Between(-4, 9), kit.Between(-50, 50));
            if (i % 3 == 1)
            {
                // Only every third index gets here, so testing for even ones makes the sizes
                // alternate: 1 is small, 4 large, 7 small.
                kit.Duck(afloat, scale: i % 2 == 0 ? 2.6f : 1.3f);
            }
            else
            {
                kit.Sailboat(afloat, Pastels[i % Pastels.Length]);
            }
        }
    }
}
