/*
 * Builds waterside scenery: two kinds of barrier that follow a line, and huts, parties, a
 * lighthouse, boats and ducks that stand on a spot. The barriers sweep continuous bands along the
 * whole line, then open a scope for each stretch and build its details around the middle, from
 * -Length / 2 to Length / 2. In such a scope -z is toward the viewer, so a smaller z lies in
 * front. Stretch.Index decides which stretches carry an extra, and scopes nest, so a part can be
 * tilted within its parent.
 */
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

public sealed partial class SceneryKit
{
    /// <summary>A wall of pointed boards in stripes, with a sponsor on every third stretch.</summary>
    public void PicketBarrier(Boundary line, Color color)
    {
        const int boards = 6;
        const float shoulder = 1.45f, tip = 1.75f;
        // A darkened backing 0.12 behind the line, seen through the gaps between the boards at
        // 0.05. The posters at 0 hang in front of both.
        Band(line.Outset(0.12f), color.Shaded(0.55f), 0, shoulder - 0.1f, 0.3f);
        foreach (var stretch in line.Stretches)
        {
            using var panel = At(stretch.Middle);
            var pitch = stretch.Length / boards;
            for (var i = 0; i < boards; i++)
            {
                // Trims 0.03 from each side, which leaves gaps of 0.06. On a stretch of 3 the
                // pitch is 0.5 and board 0 runs from -1.47 to -1.03.
                var (left, right) = ((i * pitch) - (stretch.Length / 2) + 0.03f, ((i + 1) * pitch) - (stretch.Length / 2) - 0.03f);
                // Integer division makes stripes three boards wide: 0 to 2 are cream, 3 to 5 take
                // the colour.
                Solid.Paint(Weathered(i / 3 == 0 ? Paints.Cream : color, 0.05f));
                Solid.Polygon(new(left, shoulder, 0.05f), new((left + right) / 2, tip, 0.05f), new(right, shoulder, 0.05f),
                    new(right, 0, 0.05f), new(left, 0, 0.05f));
            }

            if (stretch.Index % 3 == 0)
            {
                // Dividing the index by 3 as well keeps the sponsors in sequence: stretches 0, 3
                // and 6 show 0, 1 and 2.
                Poster(Signs.Sponsor(stretch.Index / 3), new Vector3(0, 0.85f, 0), stretch.Length - 0.2f);
            }
        }
    }

    /// <summary>A low quay of timber between capped piles, with a rope above it and a lifebuoy here and there.</summary>
    public void MooringBarrier(Boundary line)
    {
        Band(line, Paints.Wood, 0.1f, 0.42f, 0.3f);
        Band(line, Paints.Cream, 0.55f, 0.87f, 0.3f);
        foreach (var stretch in line.Stretches)
        {
            using var panel = At(stretch.Middle);
            var (pile, sag) = (new Vector3(stretch.Length / 2, 1.3f, 0.22f), new Vector3(0, 1.05f, 0.22f));
            // One pile to a stretch, at its +x end only, so that neighbours share the pile at
            // their joint instead of doubling it.
            Pole(Weathered(Paints.DarkWood), pile with { Y = 0 }, pile.Y + 0.1f, 0.27f, sides: 5);
            Solid.Paint(Paints.Cream)
                .Cylinder(pile with { Y = pile.Y + 0.1f }, pile with { Y = pile.Y + 0.32f }, 0.29f, 5, endRadius: 0, capped: false);
            // Builds half the rope, from its low middle up to the pile; the mirror image supplies
            // the other half.
            Solid.Mirrored(() => Rod(Paints.Straw, sag, pile, 0.045f, sides: 3));
            if (stretch.Index % 5 == 0)
            {
                // A lathed ring lies flat around y, so a quarter turn about x stands it up to face
                // the viewer.
                using var buoy = At(new Vector3(0, 0.68f, 0), new Vector3(-90, 0, 0));
                Striped([new(0.52f, 0), new(0.4f, 0.12f), new(0.26f, 0)], 8, Paints.Red, Paints.Cream);
            }
        }
    }

    /// <summary>A striped hut on a deck, 3.6 m wide.</summary>
    public void BeachHut(Spot spot, Color color)
    {
        const int stripes = 7;
        const float half = 1.8f, floor = 1.1f, eave = 3.9f, ridge = 5.2f, stripe = 2 * half / stripes;
        using var scope = At(spot);
        Block(Paints.Wood, 0, 0, 1, 4.4f, floor, 5);
        for (var i = 0; i < stripes; i++)
        {
            // With an odd number of stripes, stripes / 2 = 3 centres the middle one on x = 0, and
            // both outer ones get the colour.
            Block(i % 2 == 0 ? color : Paints.Cream, (i - (stripes / 2)) * stripe, floor, 1.7f, stripe, eave - floor, 3.4f);
        }

        using var gable = At(new Vector3(0, 0, 1.7f));
        Solid.Flat().Paint(Paints.Cream).Extrude([new(-half, eave), new(0, ridge), new(half, eave)], 3.4f);
        // The slab's underside drops from 5.2 at the ridge to 3.65 at x 2.2, so it passes about
        // 0.03 above the gable's corner at (1.8, 3.9). A change to the overhang or the drop moves
        // that clearance.
        Solid.Paint(color.Shaded(0.85f)).Mirrored(
            () => Solid.Extrude([new(0, ridge), new(0, ridge + 0.25f), new(half + 0.4f, eave), new(half + 0.4f, eave - 0.25f)], 4.1f));
        Patch(color.Shaded(0.6f), 0, floor + 1.1f, -1.74f, 1.3f, 2.2f);
        Disc(Solid, Paints.Glass, new Vector3(0, eave + 0.45f, -1.74f), 0.32f);
    }

    /// <summary>A few people by a parasol.</summary>
    public void Party(Spot spot, Color color)
    {
        using var scope = At(spot);
        Onlookers(new Boundary([new(-1.55f, 0, 0), new(1.55f, 0, 0)], closed: false));
        using var lean = At(new Vector3(0, 0, 0.6f), new Vector3(Between(-8, 8), 0, Between(-8, 8)));
        Pole(Paints.Cream, Vector3.Zero, 3.3f, 0.05f, sides: 3);
        // The profile runs from the axis out along the underside to the rim and back over the top,
        // which closes the canopy. The pole ends at 3.3, hidden between 3.1 and 3.5.
        Striped([new(0, 3.1f), new(1.9f, 2.7f), new(1.1f, 3.25f), new(0, 3.5f)], 8, color, Paints.Cream);
    }

    /// <summary>A banded tower, 27 m high.</summary>
    public void Lighthouse(Vector3 foot)
    {
        const int bands = 5, sides = 12;
        const float height = 20;
        using var scope = At(foot);
        for (var i = 0; i < bands; i++)
        {
            Solid.Paint(i % 2 == 0 ? Paints.Red : Paints.Cream).Lathe([Wall(i), Wall(i + 1)], sides);
            // A single box right through the tower makes a window front and back. Its depth comes
            // from the wider wall lower down, at 0.2 of the band, so it sticks out of the taper at
            // 0.35.
            Block(Paints.Glass, 0, Wall(i + 0.35f).Y, 0, 0.8f, 1.3f, 2 * Wall(i + 0.2f).X);
        }

        Solid.Paint(Paints.Navy)
            .Lathe([new(2.1f, height - 0.6f), new(3.2f, height), new(3.2f, height + 0.9f), new(0, height + 0.9f)], sides);
        Glow.Paint(0xFFE9A0).Lathe([new(1.6f, height + 0.9f), new(1.6f, height + 3.6f)], 8);
        Solid.Paint(Paints.Red)
            .Lathe([new(0, height + 3.6f), new(2.4f, height + 3.6f), new(0.9f, height + 5.2f), new(0, height + 7)], sides);

        // Radius and height of the tapering wall at a band, which may be a fraction: 1 gives (3.3,
        // 4) and 5 gives (2.1, 20).
        static Vector2 Wall(float band) => new(float.Lerp(3.6f, 2.1f, band / bands), height * band / bands);
    }

    /// <summary>A dinghy 6 m long, side on to the viewer.</summary>
    public void Sailboat(Spot spot, Color color)
    {
        // The hull lies along x, so the random turn about x makes the boat heel.
        using var scope = At(spot.Position, new Vector3(Between(-7, 7), spot.Yaw, 0));
        Solid.Flat().Paint(color).Loft([Rib(-3.4f, 0.05f, 1.2f), Rib(-1.2f, 1.1f, 0.95f), Rib(2.6f, 0.9f, 0.9f)]);
        Block(Paints.Cream, 0.6f, 0.9f, 0, 2.8f, 0.3f, 1.3f);
        Pole(Paints.DarkWood, new Vector3(-0.7f, 0.9f, 0), 8, 0.08f, sides: 4);
        // The sail is three strips that share their edge corners. Their z grows by 2/7 of the
        // distance from the mast, which keeps the swung sail flat; move a shared corner in both
        // strips.
        Cloth(Color.White, new(-0.6f, 8.6f, 0), new(1.5f, 4.6f, 0.6f), new(-0.6f, 4.2f, 0));
        Cloth(color, new(-0.6f, 4.2f, 0), new(1.5f, 4.6f, 0.6f), new(2, 3.5f, 0.74f), new(-0.6f, 3.1f, 0));
        Cloth(Color.White, new(-0.6f, 3.1f, 0), new(2, 3.5f, 0.74f), new(2.8f, 1.9f, 0.97f), new(-0.6f, 1.7f, 0));
        Cloth(Paints.Cream, new(-0.8f, 7.6f, 0), new(-1, 1.7f, 0.6f), new(-3.3f, 1.4f, 0));

        // Each rib lists its corners in the same order, so that the loft joins like to like. The
        // bottom is drawn in to 0.8 of x and 0.6 of the half width.
        static Vector3[] Rib(float x, float half, float deck) =>
            [new(x, deck, -half), new(x, deck, half), new(x * 0.8f, -0.2f, half * 0.6f), new(x * 0.8f, -0.2f, -half * 0.6f)];
    }

    /// <summary>A bath duck, 3 m long at scale 1.</summary>
    public void Duck(Spot spot, float scale)
    {
        using var scope = At(spot, scale);
        Solid.Smooth().Paint(Paints.Yellow).Sphere(new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.85f, 1), 10)
            .Sphere(new Vector3(-0.7f, 1.65f, 0), 0.68f, 10);
        // Still yellow, as the paint set for the body stays in force.
        Solid.Cylinder(new Vector3(0.8f, 0.6f, 0), new Vector3(1.7f, 1.45f, 0), 0.55f, 6, endRadius: 0, capped: false);
        Solid.Paint(Paints.Orange).Sphere(new Vector3(-1.4f, 1.55f, 0), new Vector3(0.42f, 0.14f, 0.36f), 6);
        Solid.Paint(Paints.Charcoal).Sphere(new Vector3(-1.03f, 1.87f, -0.5f), 0.11f, 5).Sphere(new Vector3(-1.03f, 1.87f, 0.5f), 0.11f, 5);
    }
}
