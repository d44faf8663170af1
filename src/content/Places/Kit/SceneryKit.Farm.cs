/*
 * Builds farm pieces from patches, blocks, rods and lathed profiles added to the shared mesh
 * builder `Solid`. Each public method opens a scope with `At(spot)`, draws in metres relative to
 * that spot with y up and the front towards -z, and leaves the scope on return. Narrower scopes
 * nest inside it for parts that turn, such as the wind wheel's blades, and end in reverse order.
 * `BracedDoor` and `Trestle` open no scope for the spot, so they must be called while the caller's
 * is open.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

public sealed partial class SceneryKit
{
    /// <summary>A barn 14 m wide and 13 m high, with its gable on the spot.</summary>
    public void Barn(Spot spot, Color color)
    {
        const float depth = 14;
        Vector3[] roof = [new(7.7f, 6, 0), new(4.8f, 10.6f, 0), new(0, 13, 0)];
        using var scope = At(spot);
        // Shifts the walls by half the depth because `Extrude` centres its length on z = 0. They
        // then fill z = 0 to 14, and the roof overhangs them by 0.7 at both ends.
        using (Solid.At(0, 0, depth / 2))
        {
            Solid.Flat().Paint(color)
                .Extrude([new(-7, 0), new(-7, 6.6f), new(-4.6f, 10.4f), new(0, 12.7f), new(4.6f, 10.4f), new(7, 6.6f), new(7, 0)], depth);
        }

        Solid.Mirrored(() =>
        {
            for (var i = 1; i < roof.Length; i++)
            {
                var (front, back) = (new Vector3(0, 0, -0.7f), new Vector3(0, 0, depth + 0.7f));
                Cloth(Paints.DarkSteel.Shaded(0.9f + (0.2f * i)), roof[i - 1] + front, roof[i] + front, roof[i] + back, roof[i - 1] + back);
                Rod(Paints.Cream, roof[i - 1] + front, roof[i] + front, 0.26f);
            }

            // Six battens to a side, at x = 0.6, 1.8 and so on up to 6.6. Details on the gable are
            // kept apart in z so that they don't share a plane: battens at -0.04, the cross band
            // at -0.08, doors at -0.1.
            for (var x = 0.6f; x < 7; x += 1.2f)
            {
                Patch(color.Shaded(0.84f), x, 3.3f, -0.04f, 0.1f, 6.6f);
            }

            Block(Paints.Cream, 6.9f, 0, 0, 0.45f, 6.6f, 0.45f);
            BracedDoor(color, new Vector3(1.5f, 2.9f, -0.1f), 3, 5.8f);
        });
        Patch(Paints.Cream, 0, 6.5f, -0.08f, 14, 0.35f);
        BracedDoor(Paints.Charcoal, new Vector3(0, 9, -0.1f), 2.6f, 2.6f);
        Block(Paints.Cream, 0, 12.6f, 3, 1.7f, 1.7f, 1.7f);
        // The 45 degree turn lines the four-sided cap up with the block below, whose top is at
        // 12.6 + 1.7 = 14.3. Half the cap's side is 1.8 × 0.707, about 1.27, against the block's
        // 0.85, and the difference forms the eaves.
        using var cupola = At(new Vector3(0, 14.3f, 3), new Vector3(0, 45, 0));
        Striped([new(0, 0), new(1.8f, 0), new(0, 1.4f)], 4, Paints.DarkSteel);
    }

    /// <summary>A banded steel drum, 7 m across, under a dome.</summary>
    public void Silo(Spot spot, float height)
    {
        const int bands = 6;
        const float radius = 3.5f;
        using var scope = At(spot);
        for (var i = 0; i < bands; i++)
        {
            Striped(
                [new(radius, height * i / bands), new(radius, height * (i + 1) / bands)],
                12,
                i == 4 ? Paints.Red : Paints.Cream.Shaded(i % 2 == 0 ? 0.96f : 0.87f));
        }

        Striped(Outlines.Arc(new Vector2(0, height), radius + 0.1f, 0, 90, 3), 12, Paints.Steel, Paints.Steel.Shaded(1.12f));
        Block(Paints.DarkSteel, 0, 0, -radius, 0.7f, height + 0.6f, 0.4f);
    }

    /// <summary>A many-bladed wind wheel on a 14 m trestle.</summary>
    public void Windpump(Spot spot)
    {
        const int blades = 14;
        const float height = 14;
        using var scope = At(spot);
        Trestle(Paints.DarkSteel, 2, 0.25f, height);
        using var head = At(new Vector3(0, height + 0.3f, 0), new Vector3(0, 28, 0));
        Rod(Paints.DarkSteel, new Vector3(0, 0, -1), new Vector3(0, 0, 3), 0.16f);
        Cloth(Paints.Red, new(0, 0.3f, 2.4f), new(0, 1.2f, 5.2f), new(0, -1.2f, 5.2f), new(0, -0.3f, 2.4f));
        for (var i = 0; i < blades; i++)
        {
            // `360f` keeps the division in floats, so the blades are evenly spread at about 25.7
            // degrees. At the 3.4 m tip they are 1.2 wide on a pitch of about 1.5, which leaves
            // gaps between them.
            using var blade = Solid.At(new Vector3(0, 0, -1), new Vector3(0, 0, 360f * i / blades));
            Cloth(Paints.Cream, new(-0.03f, 0, 0), new(-0.48f, 2.7f, 0), new(0.48f, 2.7f, 0.2f));
            Cloth(Paints.Red, new(-0.48f, 2.7f, 0), new(-0.6f, 3.4f, 0), new(0.6f, 3.4f, 0.25f), new(0.48f, 2.7f, 0.2f));
        }
    }

    /// <summary>A staved tank on a trestle, 18 m high in all.</summary>
    public void WaterTower(Spot spot, Sign sign)
    {
        const float floor = 10.5f, radius = 3.6f;
        using var scope = At(spot);
        Trestle(Paints.DarkWood, 3.4f, 2.3f, floor);
        // Starting the profile at radius 0 closes the tank's underside, which shows from the
        // ground.
        Striped([new(0, floor), new(radius, floor), new(radius, floor + 5)], 16, Paints.Wood, Paints.Wood.Shaded(0.88f));
        Striped([new(0, floor + 5), new(radius + 0.5f, floor + 5), new(0, floor + 7.4f)], 16, Paints.Rust);
        foreach (var y in (float[])[floor + 0.6f, floor + 4.1f])
        {
            Striped([new(radius + 0.06f, y), new(radius + 0.06f, y + 0.25f)], 16, Paints.DarkSteel);
        }

        Board(sign, new Vector3(0, floor + 2.5f, -radius - 0.3f), 6.6f);
    }

    /// <summary>A portal of logs, 12 m wide, with a sign hung under its beam and a flag on each post.</summary>
    public void RanchGate(Spot spot, Sign sign)
    {
        const float height = 9;
        using var scope = At(spot);
        Solid.Paint(Paints.DarkWood).Cylinder(new Vector3(-7.6f, height, 0), new Vector3(7.6f, height, 0), 0.42f, 8);
        Solid.Mirrored(() =>
        {
            Pole(Paints.DarkWood, new Vector3(6, 0, 0), height, 0.45f, sides: 8);
            Rod(Paints.Charcoal, new Vector3(3.6f, height, 0.1f), new Vector3(3.6f, height - 1.2f, 0.1f), 0.06f);
            var horn = Outlines.Rounded([new(0, height + 0.8f, 0), new(2.6f, height + 0.6f, 0), new(3, height + 2, 0)], 1, steps: 3);
            foreach (var (i, point) in horn.Index().Skip(1))
            {
                // Each piece starts at the radius where the last one ended: 0.30 to 0.24, then
                // 0.24 to 0.18. The end radius reaches 0 at i = 5, so a curve with more points
                // needs a slower taper.
                Solid.Paint(Paints.Cream).Cylinder(horn[i - 1], point, 0.36f - (0.06f * i), 6, endRadius: 0.3f - (0.06f * i));
            }
        });
        Lump(Paints.Cream, new Vector3(0, height + 0.45f, -0.3f), new Vector3(0.55f, 0.85f, 0.5f));
        Flag(new Vector3(-6, height, 0), 3, Paints.Red);
        Flag(new Vector3(6, height, 0), 3, Paints.Navy);
        Board(sign, new Vector3(0, height - 2.4f, 0), 10, Paints.Wood);
    }

    private void BracedDoor(Color color, Vector3 center, float width, float height)
    {
        Patch(Paints.Cream, center.X, center.Y, center.Z, width, height);
        // Lies in front of the cream patch and is 0.5 smaller each way, so 0.25 of cream shows all
        // round as a frame.
        Patch(color.Shaded(0.85f), center.X, center.Y, center.Z - 0.05f, width - 0.5f, height - 0.5f);
        foreach (var corner in (Vector3[])[new(width, height, 0), new(-width, height, 0)])
        {
            Rod(Paints.Cream, center - (corner * 0.46f), center + (corner * 0.46f), 0.16f);
        }
    }

    /// <summary>Four cross-braced legs that close in from one half-width to another.</summary>
    private void Trestle(Color color, float foot, float top, float height)
    {
        // Four points up one corner, both ends included. The water tower's 3.4, 2.3 and 10.5 give
        // half-widths of 3.4, 3.03, 2.67 and 2.3 at heights 0, 3.5, 7 and 10.5.
        var levels = Outlines.Steps(3, t => new Vector3(float.Lerp(foot, top, t), height * t, float.Lerp(foot, top, t)));
        for (var yaw = 0; yaw < 360; yaw += 90)
        {
            using var side = Solid.At(0, 0, 0, yaw);
            // One leg a turn is enough, as the four turns supply the four corners.
            Rod(color, levels[0], levels[^1], 0.1f + (top * 0.06f));
            for (var i = 1; i < levels.Length; i++)
            {
                // Negating X takes the rod across the side to the next level of the neighbouring
                // leg; the mirror image completes the X.
                Solid.Mirrored(() => Rod(color, levels[i - 1], levels[i] with { X = -levels[i].X }, 0.08f, sides: 3));
            }
        }
    }
}
