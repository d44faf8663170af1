/*
 * Lays out a round arena and adds puddles to what the base class Arena builds. The Puddles table
 * is shared: BuildGround shows the pools as a mesh with a painted texture, and DrawMarks stains
 * the soil around the same spots. Ringside, outskirts, props and paint fill in the base's steps,
 * placed by a share of the way round the wall and metres beyond it.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Places.Landscapes;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places.Arenas;

/// <summary>The rodeo ring of a ranch: red clay and puddles within a wall of planks, among barns and silos.</summary>
internal sealed class RanchArena() : Arena("ArenaRound2-day", Boundary.Circle(Radius, sides: 66), Color.Hex(0xC68A5E))
{
    /// <summary>
    /// With the 66 sides passed to the base, each side of the wall is about 3.9 m long.
    /// </summary>
    private const float Radius = 41;

    private static readonly Color Mud = Color.Hex(0x7E5034);

    /// <summary>
    /// Each spot is a bearing and a distance from the middle. The width is a scale for the ragged
    /// outline made in ShapePuddles, not an exact measure across.
    /// </summary>
    private static readonly (Spot Spot, float Width)[] Puddles =
        [(Spot.Polar(35, 17), 6), (Spot.Polar(48, 21), 2.4f), (Spot.Polar(150, 31), 7), (Spot.Polar(205, 13), 4.5f),
            (Spot.Polar(290, 27), 6.5f), (Spot.Polar(345, 34), 4)];

    public override IEnumerable<Vector3> Plantings =>
        ((float[])[0.035f, 0.22f, 0.25f, 0.29f, 0.47f, 0.52f, 0.55f, 0.715f, 0.76f, 0.79f, 0.955f, 0.99f])
            .Select(share => Outside(share, 19).Position);

    public override MeshVisual BuildGround(SceneObject root)
    {
        var sky = Landscape.Chosen.Atmosphere;
        // The picture depends on the sky, so the sky is part of its cache key; the mesh depends
        // only on the table and is kept under the name alone.
        var water = new Material { Texture = ArtCache.Get((nameof(Puddles), sky), () => PaintPuddle(sky)), Gloss = 1 };
        root.AddChild("Puddles").Show(ArtCache.Get(nameof(Puddles), () => MeshBuilder.Make(ShapePuddles)), water, castsShadows: false);
        // The caller gets the floor's visual from the base, not the puddles'.
        return base.BuildGround(root);
    }

    protected override void BuildRingside(SceneryKit kit)
    {
        Color[] pennants = [Red, Cream, Navy];
        kit.TimberBarrier(Wall, Cream);
        kit.RanchGate(Outside(0, 1.2f), Signs.Ranch);
        kit.RanchGate(Outside(0.5f, 1.2f), Signs.Derby);
        // The stands' fronts stay below the chase view's eye, which looks over them at the crowd from beside the barrier.
        foreach (var from in (float[])[0.19f, 0.69f])
        {
            kit.Stand(Outside(from, from + 0.12f, 2.5f), rows: 6, Green, [Steel, Steel.Shaded(0.88f)]);
        }

        // These low stands leave the gates at 0 and 0.5 free: the nearest ones run from 0.03, to
        // 0.47, from 0.53 and to 0.97.
        foreach (var from in (float[])[0.03f, 0.41f, 0.53f, 0.91f])
        {
            kit.Stand(Outside(from, from + 0.06f, 2.5f), rows: 3, Wood, height: 2, frontsBillboard: true);
        }

        // Fills the gaps between stands. From 0.1, the bunting reaches 0.18 and the floodlight
        // stands at 0.182, just short of the tall stand at 0.19. The onlookers' height of 1.45
        // matches the band's, so they stand on top of it.
        foreach (var from in (float[])[0.1f, 0.32f, 0.6f, 0.82f])
        {
            kit.Band(Outside(from + 0.02f, from + 0.06f, 0.8f), DarkWood, 0, 1.45f, 1.6f);
            kit.Onlookers(Outside(from + 0.02f, from + 0.06f, 1.3f), 1.45f);
            kit.Bunting(Outside(from, from + 0.08f, 0.7f, step: 7), 5.6f, pennants);
            kit.HayStack(Outside(from + 0.005f, 2.5f), length: 5, layers: 5);
            kit.Floodlight(Outside(from + 0.082f, 4), height: 12);
        }
    }

    protected override void BuildOutskirts(SceneryKit kit)
    {
        kit.Barn(Outside(0.125f, 10).Shifted(0, 0, turn: 14), Red);
        kit.Silo(Outside(0.168f, 19), 17);
        kit.Silo(Outside(0.08f, 20), 13);
        kit.Windpump(Outside(0.875f, 9));
        kit.WaterTower(Outside(0.835f, 16), Signs.Sponsors[6]);
        kit.Barn(Outside(0.635f, 10).Shifted(0, 0, turn: -18), Teal.Shaded(0.8f));
        kit.Silo(Outside(0.595f, 18), 15);
        kit.Windpump(Outside(0.395f, 14));
        kit.Tent(Outside(0.355f, 13), 6.5f, Orange);
        kit.Billboard(Outside(0.94f, 10), Signs.Sponsors[3], 13, 8.5f);
        kit.Billboard(Outside(0.44f, 10), Signs.Sponsors[8], 13, 8.5f);
        // Runs 1 m within the edge of the grounds, which lies 26 m from the wall.
        kit.RailFence(Wall.Outset(25), Cream);
    }

    protected override void AddProps(SceneObject root)
    {
        root.AddProps(Props.Bale, Outside(0.07f, -5), 3);
        root.AddProps(Props.Barrel, Outside(0.25f, -5), 2);
        root.AddProps(Props.Bale, Outside(0.42f, -5), 2);
        root.AddProps(Props.Bale, Outside(0.75f, -5), 2);
        // Three barrels 120 degrees apart, 11 m out: beyond the painted ring at 8 m and well
        // within the starting ring at 25 m.
        foreach (var bearing in (float[])[90, 210, 330])
        {
            root.AddProps(Props.Barrel, Spot.Polar(bearing, 11));
        }
    }

    /// <summary>The ranch's brand: a horseshoe.</summary>
    protected override void PaintFloor(MeshBuilder mesh)
    {
        // The arc sweeps 280 degrees, from 130 to 410, which leaves the shoe an opening of 80. The
        // factor 1.1 makes it a little longer than wide.
        var shoe = Outlines.Arc(Vector2.Zero, 4.6f, 130, 410, 28).Select(point => new Vector3(point.X, 0, point.Y * 1.1f));
        mesh.Paint(Cream).Ribbon([.. shoe], 1.8f).Ribbon(Boundary.Circle(8, 48).Points, 0.35f, closed: true);
    }

    protected override void DrawMarks(GroundMarks marks)
    {
        base.DrawMarks(marks);
        foreach (var (spot, width) in Puddles)
        {
            // The stain is scaled to 2.3 times the puddle's width, 13.8 for a width of 6, so that
            // damp soil shows round the pool.
            marks.Stain(spot, width * 2.3f, 0.25f);
        }
    }

    /// <summary>A round pool that mirrors the sky and its clouds, and turns to mud toward its shore.</summary>
    private static Texture PaintPuddle(Atmosphere sky) => Painter.Texture(128, 128, painter => painter.Shade((u, v) =>
    {
        var cloud = Maths.Fraction(0.5f, 0.7f, Noise.Fractal(u * 4, v * 4, octaves: 3));
        var mirrored = Color.Mix(Color.Mix(sky.Zenith, sky.Horizon, 0.4f), sky.Clouds, 0.7f * cloud).Shaded(0.85f);
        // Runs from 0 in the middle of the picture to 1 at a radius of 0.5, with noise to make the
        // edge uneven.
        var shore = (2 * Vector2.Distance(new Vector2(u, v), new Vector2(0.5f))) + (0.12f * Noise.Smooth(u * 12, v * 12));
        // The middle is 15% mud; the share grows from a shore value of 0.62 and is full at 0.95.
        return Color.Mix(mirrored, Mud, Maths.Mix(0.15f, 1, Maths.Fraction(0.62f, 0.95f, shore)));
    }));

    private static void ShapePuddles(MeshBuilder mesh)
    {
        foreach (var (index, (spot, width)) in Puddles.Index())
        {
            // The noise is read at the point's place on the circle, so the outline closes without
            // a jump, and the index gives each puddle a shape of its own.
            var shore = Outlines.Circle(1, 28)
                .Reverse().Select(point => point * width * (0.25f + (0.42f * Noise.Smooth(point.X * 1.3f, point.Y * 1.3f, index))));
            // Maps by direction alone: near or far, a point of the shore lands 0.5 from the
            // texture's middle, where the picture has turned to mud.
            mesh.Map((at, _) => new Vector2(0.5f) + (Vector2.Normalize(new Vector2(at.X - spot.Position.X, at.Z - spot.Position.Z)) / 2));
            // Lies 0.035 up, above the floor's paint at 0.012, so that the two don't fight for the
            // same depth. The factor 0.7 flattens the pool to an oval.
            mesh.Polygon([.. shore.Select(point => spot[point.X, 0.035f, point.Y * 0.7f])]);
        }
    }
}
