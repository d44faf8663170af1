/*
 * Builds the fairground's tents, rides, balloons and commentators' tower out of simple shapes
 * added to the shared mesh builder Solid. Most methods first open a scope at their spot, so the
 * numbers that follow are local: -z is the front, and Mirrored repeats a part on the other side of
 * x = 0. Scopes nest, and each lasts until its using variable goes out of scope. Balloons opens
 * none and works in the caller's frame.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

public sealed partial class SceneryKit
{
    /// <summary>A round striped tent, about as high as its radius and a third.</summary>
    public void Tent(Spot spot, float radius, Color color)
    {
        // The radius scales the scope, so all the measures below are shares of it: with a radius
        // of 9 m, the peak at 1.3 stands 11.7 m high.
        using var scope = At(spot, radius);
        var sides = radius > 6 ? 24 : 12;
        Solid.Skyward(ClothSkyward);
        Striped([new(0.95f, 0), new(0.95f, 0.5f)], sides, Paints.Cream, color);
        Striped([new(1, 0.42f), new(1, 0.52f)], sides, Paints.Yellow);
        // The setting stays on Solid until changed, so it is put back before the roof; otherwise
        // the roof would be laid with the cloth value of the walls.
        Solid.Skyward(0);
        Striped([new(1, 0.52f), new(0.55f, 0.72f), new(0.2f, 1), new(0, 1.3f)], sides, color, Paints.Cream);
        // The doorway lies at 0.97, just in front of the wall at 0.95, so that the two surfaces do
        // not coincide.
        Solid.Paint(Paints.Charcoal).Triangle(new(0, 0.42f, -0.97f), new(0.2f, 0, -0.97f), new(-0.2f, 0, -0.97f));
        Flag(new Vector3(0, 1.25f, 0), 0.35f, Paints.Yellow, 0.14f);
    }

    /// <summary>A booth 5 m wide, with a striped roof and a sign on top.</summary>
    public void Stall(Spot spot, Color color, Sign sign)
    {
        const int stripes = 7;
        const float width = 5, stripe = width / stripes;
        using var scope = At(spot);
        Block(color, 0, 0, 0, width - 0.4f, 1.1f, 3);
        Block(Paints.Cream, 0, 1.1f, 1, width - 0.4f, 2.2f, 1);
        Solid.Mirrored(() => Pole(Paints.Cream, new Vector3(2.2f, 1.1f, -1.4f), 1.9f, 0.07f, sides: 4));
        for (var i = 0; i < stripes; i++)
        {
            // The whole-number division gives 3, so slices run from -3 to 3 stripes around the
            // middle. That needs an odd count, which also gives both ends the same colour. The yaw
            // of 90 turns the section's x into -z, so the eave at 2 reaches out over the counter,
            // whose front is at 1.5.
            using var slice = Solid.At((i - (stripes / 2)) * stripe, 2.7f, 0, yaw: 90);
            Solid.Flat().Paint(i % 2 == 0 ? color : Paints.Cream)
                .Extrude([new(2, 0), new(2, 0.35f), new(0, 1.4f), new(-1.7f, 0.35f)], stripe);
        }

        Board(sign, new Vector3(0, 4.5f, -0.2f), 4.2f);
    }

    /// <summary>A wheel 32 m high.</summary>
    public void FerrisWheel(Spot spot)
    {
        const int cabins = 14;
        const float radius = 14;
        using var scope = At(spot);
        // The hub is 18 m up, which puts the lowest rim point at 4 m and leaves 1.3 m under a
        // cabin that hangs 2.7 m below it.
        var hub = new Vector3(0, radius + 4, 0);
        var rim = Outlines.Circle(radius, cabins).Select(point => new Vector3(point, 0)).ToArray();
        foreach (var side in (Vector3[])[new(0, 0, -1.1f), new(0, 0, 1.1f)])
        {
            // The legs start at z = 1.43 and spread to 3.3 at the ground, outside the rims at 1.1,
            // so they stay clear of the wheel.
            Solid.Mirrored(() => Rod(Paints.Blue, hub + (side * 1.3f), new Vector3(8, 0, 0) + (side * 3), 0.38f));
            for (var i = 0; i < cabins; i++)
            {
                // The remainder joins the last rim point to the first and closes the ring.
                var (here, next) = (rim[i], rim[(i + 1) % cabins]);
                Rod(Paints.Cream, hub + side, hub + here + side, 0.13f, sides: 3);
                Rod(Paints.Red, hub + here + side, hub + next + side, 0.24f);
                Rod(Paints.Yellow, hub + (here * 0.6f) + side, hub + (next * 0.6f) + side, 0.15f, sides: 3);
            }
        }

        Solid.Paint(Paints.Yellow).Cylinder(hub with { Z = -1.8f }, hub with { Z = 1.8f }, 1.4f, 10);
        for (var i = 0; i < cabins; i++)
        {
            // The scope only moves and does not turn, so each cabin hangs upright wherever it is
            // on the rim.
            using var cabin = At(hub + rim[i]);
            var color = Paints.Festive[i % Paints.Festive.Count];
            Solid.Paint(color).Lathe([new(0, -2.7f), new(1, -2.6f), new(1.3f, -1.7f)], 6)
                .Lathe([new(0, -0.8f), new(1.4f, -0.8f), new(0, 0)], 6);
            Pole(Paints.Cream, new Vector3(0, -2, 0), 1.3f, 0.12f, sides: 3);
        }
    }

    /// <summary>A striped tower, 19 m high, with a slide wound round it.</summary>
    public void HelterSkelter(Spot spot)
    {
        const float height = 13, turns = 2.5f;
        using var scope = At(spot);
        Striped([new(3.2f, 0), new(1.8f, height)], 12, Paints.Cream, Paints.Red);
        Striped([new(1.8f, height), new(2.5f, height + 0.3f), new(2.5f, height + 1.2f)], 12, Paints.Yellow);
        Striped([new(1.6f, height), new(1.6f, height + 2.6f)], 12, Paints.Navy, Paints.Cream);
        Striped([new(0, height + 2.6f), new(2.8f, height + 2.6f), new(1, height + 4), new(0, height + 6)], 12, Paints.Blue, Paints.Cream);
        Flag(new Vector3(0, height + 5.5f, 0), 2.5f, Paints.Red);
        // Climbs 900 degrees in 30 steps of 30 degrees while drawing in with the tapering tower.
        // Its inner edge, 0.7 m from its middle, keeps to the wall: 3.1 m against 3.2 at the foot,
        // 1.7 against about 1.9 at the top. Change the two tapers together, or a gap opens.
        var slide = Outlines.Steps(30, t => Spot.Polar(360 * turns * t, float.Lerp(3.8f, 2.4f, t)).Position with { Y = t * (height - 1) });
        Solid.Paint(Paints.Yellow).Sweep([new(-0.7f, 0), new(-0.7f, 0.9f), new(0.7f, 0.9f), new(0.7f, 0)], slide);
    }

    /// <summary>A balloon 20 m high, with its basket at the given place.</summary>
    public void HotAirBalloon(Vector3 basket, params Color[] colors)
    {
        using var scope = At(basket);
        Block(Paints.DarkWood, 0, 0, 0, 1.8f, 1.3f, 1.8f);
        Solid.Mirrored(() => Rod(Paints.Charcoal, new Vector3(0.8f, 1.3f, 0), new Vector3(1.3f, 3.3f, 0), 0.1f, sides: 3));
        // Starting at radius 0 closes the mouth, whose rim at 1.4 m is where the ropes from the
        // basket end.
        Striped(
            [new(0, 3.2f), new(1.4f, 3.2f), new(5.6f, 8.5f), new(7.4f, 12), new(7.2f, 15.5f), new(4.6f, 18.8f), new(0, 20)], 12, colors);
    }

    /// <summary>A bunch of party balloons tied to one place.</summary>
    public void Balloons(Vector3 knot, int count = 6)
    {
        for (var i = 0; i < count; i++)
        {
            // Steps of 137 degrees with a growing radius keep balloons from lining up: the first
            // four stand at 0, 137, 274 and 51 degrees. The height replaces the offset's Y before
            // the knot is added, so it counts from the knot.
            var center = knot + Spot.Polar(i * 137, 0.25f + (0.07f * i)).Position with { Y = Between(1.7f, 3) };
            Rod(Paints.Cream, knot, center, 0.012f, sides: 3);
            Solid.Paint(Paints.Festive[i % Paints.Festive.Count]).Sphere(center, new Vector3(0.32f, 0.39f, 0.32f), 10);
        }
    }

    /// <summary>The commentators' glazed cabin on legs, 9 m wide, over a pair of gates.</summary>
    public void Tower(Spot spot, Color color, Sign sign)
    {
        // The legs, cabin, roof and sign are all measured from this height, but the gates keep
        // their own 3 m, so a much lower floor would run into them.
        const float floor = 5.2f;
        using var scope = At(spot);
        Solid.Mirrored(() =>
        {
            Block(Paints.Cream, 3.9f, 0, 0, 0.5f, floor, 0.5f);
            Block(Paints.Cream, 3.9f, 0, 3.4f, 0.5f, floor, 0.5f);
            Rod(Paints.Cream, new Vector3(3.9f, floor - 1.8f, 0), new Vector3(2, floor, 0), 0.16f);
            // Each gate spans 0.03 to 3.63 m, leaving a 6 cm slit in the middle and ending just
            // short of the leg at 3.65.
            Block(color, 1.83f, 0, 0.1f, 3.6f, 3, 0.15f);
            Rod(Paints.Cream, new Vector3(0.1f, 0.2f, 0), new Vector3(3.6f, 2.9f, 0), 0.11f);
            Solid.Paint(Paints.Steel)
                .Cylinder(new Vector3(4.7f, floor + 2.6f, 0.3f), new Vector3(5.1f, floor + 2.5f, -0.8f), 0.1f, 8, endRadius: 0.5f);
            Pole(Paints.DarkSteel, new Vector3(3, floor + 3, 0.4f), 2, 0.1f, sides: 4);
        });
        Block(color, 0, floor, 1.7f, 9, 1.3f, 4.4f);
        Block(Paints.Glass, 0, floor + 1.3f, 1.7f, 8.6f, 1.5f, 4);
        foreach (var x in Outlines.Steps(5, t => float.Lerp(-4.3f, 4.3f, t)))
        {
            // Slightly deeper than the glass, so that the bars stand out in front and behind
            // instead of sharing its surface.
            Block(Paints.Cream, x, floor + 1.3f, 1.7f, 0.2f, 1.5f, 4.15f);
        }

        Block(Paints.Cream, 0, floor + 2.8f, 1.6f, 10, 0.35f, 5.4f);
        // The cabin's front is at z = -0.5, so the two boards hang 4 cm before it and meet in the
        // middle.
        Poster(Signs.Chequers, new Vector3(-2.2f, floor + 0.65f, -0.54f), 4.4f, 0.8f);
        Poster(Signs.Chequers, new Vector3(2.2f, floor + 0.65f, -0.54f), 4.4f, 0.8f);
        Board(sign, new Vector3(0, floor + 5, 0), 11.5f, Paints.Yellow);
    }
}
