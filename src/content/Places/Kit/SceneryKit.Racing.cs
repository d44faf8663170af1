/*
 * Builds what stands over or beside the track: gantries, arches, a footbridge, garages, signals
 * and an airship. In the pieces that span the road, x runs across it from the middle, the front
 * faces -z, and supports are placed from half the road width plus a set-back. Most geometry goes
 * into `Solid`; lamps and the saltire's pale stripes go into `Glow`. `StartGantry` adds to a
 * finished `Gantry`, and `TyreArch` and `BuoyArch` differ only in what they pass to `Arch`. Signs
 * sit a few centimetres or more in front of the surface behind them, so depths must be changed
 * together.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

// What spans a road stands on the middle of it, and is given the width between the barriers.
public sealed partial class SceneryKit
{
    /// <summary>Metres under anything that spans a road: room for the chase camera.</summary>
    public const float Headroom = 6.2f;

    /// <summary>Metres from the barrier's face to the middle of a leg.</summary>
    private const float LegSetBack = 1.9f;

    /// <summary>A lattice portal with a sign in the middle of a patterned band.</summary>
    public void Gantry(Spot spot, float road, Color color, Sign sign, Sign pattern)
    {
        // `middle` is 7.6, the centre line of the band. The beam behind it runs from 6.7 to 8.5,
        // half a metre over `Headroom`.
        const float signWidth = 11, band = 1.5f, middle = Headroom + 1.4f;
        using var scope = At(spot);
        var leg = (road / 2) + LegSetBack;
        Block(color, 0, middle - (band / 2) - 0.15f, 0.5f, (2 * leg) + 1.4f, band + 0.3f, 0.5f);
        foreach (var side in (int[])[-1, 1])
        {
            Truss(color, new Vector3(side * leg, 0, 0.5f), new Vector3(side * leg, middle, 0.5f), 1.1f);
            Flag(new Vector3(side * leg, middle, 0.5f), 4, color);
            // Fills the band from the sign's edge to 0.5 beyond the leg. A 12 m road puts the leg
            // at 7.9, so the pattern runs from 5.5 to 8.4: centre 6.95, width 2.9. The width is
            // positive only for roads wider than 6.2.
            Poster(pattern, new Vector3(side * (leg + 0.5f + (signWidth / 2)) / 2, middle, 0.2f), leg + 0.5f - (signWidth / 2), band);
        }

        Board(sign, new Vector3(0, middle + 0.1f, -0.1f), signWidth);
    }

    /// <summary>A chequered gantry with the track's name over it and a row of green lamps under it.</summary>
    public void StartGantry(Spot spot, float road, Color color, Sign name)
    {
        // Must come before `At(spot)`: `Gantry` opens its own scope there, and inside this one the
        // spot would be applied twice. `name` becomes the board in the band, while the finish
        // board stands above it.
        Gantry(spot, road, color, name, Signs.Chequers);
        using var scope = At(spot);
        Board(Signs.Finish, new Vector3(0, Headroom + 3.9f, 0.1f), 6.4f, Paints.Yellow);
        foreach (var side in (int[])[-1, 1])
        {
            var x = side * ((road / 2) - 0.6f);
            Block(Paints.Charcoal, x, Headroom - 0.4f, 0.3f, 2.7f, 0.9f, 0.4f);
            for (var i = -1; i <= 1; i++)
            {
                // Three lamps on each side, centred on the housing's height (5.8 to 6.7) and 0.04
                // in front of its face.
                Disc(Glow, Color.Hex(0x5CF07A), new Vector3(x + (i * 0.85f), Headroom + 0.05f, 0.06f), 0.3f);
            }

            Balloons(new Vector3(side * ((road / 2) + LegSetBack), 1.2f, -0.6f));
        }
    }

    /// <summary>A bridge full of people, between two stair towers.</summary>
    public void Footbridge(Spot spot, float road, Color color, Sign sign)
    {
        const float parapet = 1.7f;
        using var scope = At(spot);
        // The deck ends 1.2 outside the barriers. Each tower is 3.4 wide and centred 1.7 further
        // out, so its inner wall meets the deck's end.
        var half = (road / 2) + 1.2f;
        Block(color, 0, Headroom, 1.5f, 2 * half, parapet, 3);
        Board(sign, new Vector3(0, Headroom + 0.9f, -0.3f), 7.6f);
        // An open line, so people stand along one row and not round a loop. Their feet are at 7.2,
        // inside the deck block that reaches 7.9, which hides them up to 0.7 as a parapet would.
        Onlookers(new Boundary([new(-half, 0, 0.6f), new(half, 0, 0.6f)], closed: false), Headroom + 1);
        foreach (var side in (int[])[-1, 1])
        {
            var x = side * (half + 1.7f);
            // Centred between x = 4, just past the middle sign's edge at 3.8, and the end of the
            // deck.
            Poster(Pick(Signs.Sponsors), new Vector3(side * (half + 4) / 2, Headroom + (parapet / 2), -0.04f), 5.2f);
            Block(Paints.Cream, x, 0, 1.5f, 3.4f, Headroom + 4, 3.6f);
            for (var floor = 0; floor < 3; floor++)
            {
                Patch(Paints.Glass, x, 3.2f + (floor * 2.7f), -0.34f, 2, 1.3f);
                Block(color, x, 1.7f + (floor * 2.7f), 1.5f, 3.55f, 0.35f, 3.75f);
            }

            using var roof = At(new Vector3(x, Headroom + 4, 1.5f), new Vector3(0, 45, 0));
            Solid.Flat().Paint(color).Lathe([new(0, 0), new(3, 0), new(0, 2)], 4);
            // Relative to the roof's scope, so the pole starts inside the 2 m cone and comes out
            // at its tip.
            Flag(Vector3.UnitY, 3.4f, Paints.Yellow);
        }
    }

    /// <summary>Half of a giant tyre.</summary>
    public void TyreArch(Spot spot, float road, Sign sign) =>
        Arch(spot, road, sign, 30, i => i % 2 == 0 ? Paints.Rubber : Paints.Rubber.Shaded(1.35f), Paints.Yellow);

    /// <summary>Half of a giant lifebuoy.</summary>
    public void BuoyArch(Spot spot, float road, Sign sign) =>
        Arch(spot, road, sign, 21, i => i / 3 % 2 == 0 ? Paints.Red : Paints.Cream, Paints.Straw);

    /// <summary>Two strings of flags across the road.</summary>
    public void Streamer(Spot spot, float road, IReadOnlyList<Color> colors)
    {
        const float height = Headroom + 2;
        using var scope = At(spot);
        var foot = new Vector3((road / 2) + LegSetBack, 0, 0);
        Solid.Mirrored(() => Pole(Paints.Cream, foot, height + 0.3f, 0.13f));
        // Unary minus binds before `with`, so the left end is (-x, height, 0): only x is mirrored
        // and both ends hang at the same height.
        Bunting(-foot with { Y = height }, foot with { Y = height }, colors, size: 0.75f);
    }

    /// <summary>A roofed perch from which a marshal waves a flag.</summary>
    public void MarshalPost(Spot spot, Color color)
    {
        using var scope = At(spot);
        Solid.Mirrored(() =>
        {
            Pole(Paints.Cream, new Vector3(1, 0, -0.9f), 4.5f, 0.09f, sides: 4);
            Pole(Paints.Cream, new Vector3(1, 0, 0.9f), 4.5f, 0.09f, sides: 4);
        });
        Block(color, 0, 1.9f, 0, 2.3f, 1, 2.1f);
        Poster(Signs.Chequers, new Vector3(0, 2.4f, -1.08f), 2.2f);
        // The body stands on the platform's top, 1.9 + 1, and the head overlaps it slightly at
        // 3.53.
        Block(Paints.Orange, 0, 2.9f, -0.3f, 0.6f, 0.65f, 0.4f);
        Solid.Paint(0xE3AC80).Sphere(new Vector3(0, 3.77f, -0.3f), 0.24f, 6);
        Flag(new Vector3(0.5f, 2.9f, -1), 1.4f, Paints.Yellow, size: 0.55f);
        using var roof = At(new Vector3(0, 4.5f, 0), new Vector3(0, 45, 0));
        Solid.Flat().Paint(color).Lathe([new(0, 0), new(2, 0), new(0, 0.9f)], 4);
    }

    /// <summary>A tall, narrow flag, broadside to those who pass it.</summary>
    public void Banner(Spot spot, Color color)
    {
        using var scope = At(spot);
        Pole(Paints.Cream, Vector3.Zero, 5.4f, 0.05f, sides: 3);
        Cloth(color, new(0, 5.4f, 0), new(0, 5.3f, 0.6f), new(0, 4.7f, 1.1f), new(0, 2.5f, 1.1f), new(0, 2.1f, 0));
        // Reuses the lower edge of the cloth above, so the stripe joins it without a gap.
        Cloth(Paints.Cream, new(0, 2.1f, 0), new(0, 2.5f, 1.1f), new(0, 2, 1.05f), new(0, 1.6f, 0));
    }

    /// <summary>A team's garage, 8 m wide, with its door half up and its crew on the roof.</summary>
    public void PitGarage(Spot spot, Color color, Sign sign)
    {
        const float width = 8, height = 4.2f;
        using var scope = At(spot);
        Block(Paints.Cream, 0, 0, 3.5f, width, height, 7);
        // Reaches z = -0.9, an overhang of 0.9 in front of the wall, and the sign at -0.94 just
        // clears it. Its top at 5.5 hides the crew's legs, as they stand at 4.8.
        Block(color, 0, height, 3.1f, width - 0.1f, 1.3f, 8);
        // Only the left side has a pillar; in a row set 8 m apart, the next garage's pillar covers
        // the joint.
        Block(color, -width / 2, 0, -0.2f, 0.5f, height, 0.5f);
        Patch(Paints.Charcoal, 0, 1.7f, -0.03f, 6, 3.4f);
        for (var slat = 0; slat < (int)Between(2, 7); slat++)
        {
            Patch(Paints.Steel, 0, 3.2f - (slat * 0.42f), -0.07f, 6, 0.37f);
        }

        Poster(sign, new Vector3(0, height + 0.65f, -0.94f), 4.8f);
        Onlookers(new Boundary([new(-3, 0, 0), new(3, 0, 0)], closed: false), height + 0.6f);
        Block(Paints.Red, 2, 0, -0.6f, 1.3f, 1.2f, 0.7f);
        TyreStack(new Vector3(-3, 0, -1.2f), (int)Between(2, 5), color);
    }

    /// <summary>A striped post with a saltire and a pair of red lamps.</summary>
    public void CrossingSignal(Spot spot)
    {
        using var scope = At(spot);
        for (var i = 0; i < 7; i++)
        {
            Pole(i % 2 == 0 ? Paints.Red : Paints.Cream, new Vector3(0, i * 0.8f, 0.25f), 0.8f, 0.16f);
        }

        Block(Paints.Charcoal, 0, 2.9f, 0, 2.2f, 1.1f, 0.25f);
        Disc(Glow, Color.Hex(0xFF4530), new Vector3(-0.55f, 3.45f, -0.16f), 0.42f);
        Disc(Glow, Color.Hex(0xFF4530), new Vector3(0.55f, 3.45f, -0.16f), 0.42f);
        foreach (var roll in (float[])[-35, 35])
        {
            using var arm = At(new Vector3(0, 5.3f, 0), new Vector3(0, 0, roll));
            Solid.Paint(Paints.Red).Box(Vector3.Zero, new Vector3(3.4f, 0.62f, 0.1f));
            // The stripe is 0.04 in front of the arm's face, which lies at z = -0.05.
            Glow.Paint(Paints.Cream).Panel(new Vector3(0, 0, -0.09f), 2.6f, 0.42f);
        }
    }

    /// <summary>An airship 36 m long, with a sign on either flank.</summary>
    public void Airship(Vector3 center, float yaw, Sign sign)
    {
        using var scope = At(center, new Vector3(0, yaw, 0));
        Block(Paints.Navy, -1, -7, 0, 6, 1.8f, 2);
        Poster(sign, new Vector3(-1, 0, -5.7f), 17);
        // Rolls the profile's upright axis to level, along the airship. The cabin and sign are
        // added before this scope opens so that they stay upright.
        using var hull = At(Vector3.Zero, new Vector3(0, 0, 90));
        Striped([new(0, -19), new(2.6f, -14), new(5, -6), new(5.6f, 2), new(5, 10), new(3, 15.5f), new(0, 17)], 12, Paints.Cream,
            Paints.Cream, Paints.Red);
        for (var i = 0; i < 4; i++)
        {
            // Inside the hull's scope y is the long axis, so this turns the fins round the tail.
            // They start at 3.5, within the hull's radius of 3.8 there, and leave no gap.
            using var fin = At(Vector3.Zero, new Vector3(0, i * 90, 0));
            Cloth(Paints.Red, new(3.5f, -10, 0), new(6.5f, -15, 0), new(6.5f, -18.5f, 0), new(0, -17.5f, 0));
        }
    }

    /// <summary>A flat octagon that faces -z.</summary>
    private static void Disc(MeshBuilder mesh, Color color, Vector3 center, float radius) =>
        mesh.Paint(color).Polygon([.. Outlines.Circle(radius, 8).Reverse().Select(point => center + new Vector3(point, 0))]);

    /// <summary>
    /// Draws a half ring whose height follows from the road's width, with `colorOf` called with
    /// each segment's index from one foot to the other. The tube's inner edge is 1.4 outside the
    /// barrier at the ground. For a 12 m road the radius is 9, and the clearance at the crown is (9
    /// - 1.6) × 0.86, about 6.36; narrower roads get less.
    /// </summary>
    private void Arch(Spot spot, float road, Sign sign, int segments, Func<int, Color> colorOf, Color trim)
    {
        const float tube = 1.6f, flattening = 0.86f;
        using var scope = At(spot);
        var radius = (road / 2) + tube + 1.4f;
        // `Steps` gives one ring more than there are segments, which is why `sections[i + 1]`
        // below exists for the last segment.
        var sections =
            Outlines.Steps(segments, t => Array.ConvertAll(Outlines.Circle(tube, 8), point => OnArch(t, radius + point.X, point.Y)));
        for (var i = 0; i < segments; i++)
        {
            // Left open because neighbouring segments share a ring, and the two outer ends stand
            // on the ground.
            Solid.Smooth().Paint(colorOf(i)).Loft([sections[i], sections[i + 1]], capped: false);
        }

        Solid.Paint(trim).Tube(Outlines.Steps(segments, t => OnArch(t, radius, -tube)), 0.2f, 4, capped: false);
        Board(sign, new Vector3(0, radius * flattening, -tube - 0.5f), 10);

        // `share` counts half-turns: 0 is the foot at +x, 0.5 the crown and 1 the foot at -x. Only
        // y is flattened, so the span keeps its full width.
        static Vector3 OnArch(float share, float reach, float z) =>
            new(reach * float.CosPi(share), reach * float.SinPi(share) * flattening, z);
    }
}
