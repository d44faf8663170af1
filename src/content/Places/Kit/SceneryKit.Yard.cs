/*
 * Builds a freight and scrap yard: containers, sheet fences, heaps of cars, a crane and a brick
 * works. WreckStack, ScrapHeap and Crane get their cars from Wreck, which opens its own scope on
 * Solid and so nests in its caller's. Wear and disorder come from Between, Pick and Weathered,
 * which draw on one run of numbers shared by the whole kit; adding, removing or reordering a draw
 * changes the random parts built after it. Local -z faces the viewer, so details on a front have a
 * slightly smaller z than the wall behind.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

public sealed partial class SceneryKit
{
    /// <summary>
    /// Overall height, from posts of 2.7 and a top rail of 0.2, so a container placed this much
    /// higher rests on the one below.
    /// </summary>
    public const float ContainerHeight = 2.9f;

    /// <summary>
    /// Distance between stacked cars. A roof ends at 1.13 at most and the next body starts at 1.02
    /// + 0.15 = 1.17, so, tilt aside, the bodies nearly touch.
    /// </summary>
    private const float WreckHeight = 1.02f;

    private static readonly Color[] WreckPaints =
    [
        Paints.Red, Paints.Teal, Paints.Yellow, Paints.Blue, Paints.Cream, Paints.Green, Paints.Orange, Paints.Pink,
    ];

    /// <summary>A ribbed freight container, 7.8 m long, with its long side to the viewer.</summary>
    public void Container(Spot spot, Color color, Sign? sign = null)
    {
        const float length = 7.8f, depth = 2.6f, frame = 0.2f;
        using var scope = At(spot);
        color = Weathered(Color.Mix(color, Paints.Concrete, 0.12f));
        Block(color, 0, 0, 0, length - 0.1f, ContainerHeight - 0.04f, depth - 0.16f);
        // Steps yields both ends as well, so 14 steps make 15 ribs, from -3.45 to 3.45.
        foreach (var x in Outlines.Steps(14, t => (t - 0.5f) * (length - 0.9f)))
        {
            // At z -1.25 the ribs stand 0.03 before the body and 0.05 behind the frame's front,
            // where the sign hangs clear of them.
            Patch(color.Shaded(0.78f), x, ContainerHeight / 2, 0.05f - (depth / 2), 0.17f, ContainerHeight - 0.5f);
        }

        Block(color.Shaded(0.86f), 0, ContainerHeight - frame, 0, length, frame, depth);
        Solid.Mirrored(() => Block(color.Shaded(0.86f), (length - frame) / 2, 0, 0, frame, ContainerHeight - frame, depth));
        if (sign is not null)
        {
            Poster(sign, new Vector3(0, ContainerHeight / 2, -depth / 2), 6.2f);
        }
    }

    /// <summary>Odd sheets of corrugated iron, one to a stretch.</summary>
    public void SheetFence(Boundary line, float height, IReadOnlyList<Color> colors)
    {
        foreach (var stretch in line.Stretches)
        {
            using var sheet = At(stretch.Middle.Position, new Vector3(0, stretch.Middle.Yaw, Between(-1.5f, 1.5f)));
            var top = height + Between(-0.25f, 0.25f);
            // Eleven points, at which the cosine is 1 and -1 in turn, so z alternates between 0.05
            // and -0.05 and gives ten sharp folds.
            var folds = Outlines.Steps(10, t => new Vector3((t - 0.5f) * stretch.Length, 0, 0.05f * float.CosPi(t * 10)));
            Solid.Flat().Paint(Weathered(Color.Mix(Pick(colors), Paints.Concrete, 0.2f)));
            Solid.Sheet([System.Array.ConvertAll(folds, fold => fold with { Y = top }), folds]);
            // Backs the sheet from z 0.08, just behind its deepest fold, and stops 0.1 below its
            // top.
            Block(Paints.DarkSteel, 0, 0, 0.12f, stretch.Length, top - 0.1f, 0.08f);
        }
    }

    /// <summary>Flattened cars, one on another, side on to the viewer.</summary>
    public void WreckStack(Spot spot, int cars)
    {
        for (var i = 0; i < cars; i++)
        {
            // No scope is open on the spot here, so its yaw is added by hand. Every second car is
            // turned end for end.
            Wreck(
                spot[Between(-0.35f, 0.35f), i * WreckHeight, 0],
                new Vector3(Between(-3, 3), spot.Yaw + Between(-12, 12) + (i % 2 * 180), Between(-4, 4)));
        }
    }

    /// <summary>A hill of rust with cars and drums sticking out of it.</summary>
    public void ScrapHeap(Spot spot, float radius)
    {
        using var scope = At(spot);
        Lump(Paints.Rust.Shaded(0.75f), Vector3.Zero, new Vector3(radius, radius * 0.85f, radius));
        for (var i = 0; i < 30; i++)
        {
            var rise = (i + 1) / 30f;
            // Climbs as i grows while drawing in toward the middle: for a radius of 10, the last
            // place is 8.5 up and 0.7 from the axis. As 137 and 220 share no factor, the 30 angles
            // all differ, within 110 degrees either side of 180.
            var place = Spot.Polar(
                180 + (((i * 137) % 220) - 110), radius * (1.02f - (0.95f * rise * rise))).Position with
            { Y = radius * 0.85f * rise };
            if (i % 3 == 2)
            {
                Wreck(place, new Vector3(Between(-25, 25), Between(-60, 60), Between(-30, 30)));
            }
            else
            {
                // The upward part is at least 0.3, so that the bars stick out of the heap and not
                // down into it.
                var reach = new Vector3(Between(-1, 1), Between(0.3f, 1), Between(-1, 1));
                Lump(Pick(Paints.Rust, Paints.DarkSteel, Paints.Steel, Paints.DarkWood), place, new Vector3(1.8f, 1.1f, 1.4f));
                Rod(Pick(Paints.Steel, Paints.Rust, Paints.Rubber), place, place + (reach * 2.6f), 0.16f);
            }
        }
    }

    /// <summary>A crane that reaches toward the viewer with a car on its magnet.</summary>
    public void Crane(Spot spot)
    {
        var (pivot, tip, back) = (new Vector3(0, 7, -1.5f), new Vector3(0, 21, -12), new Vector3(0, 12, 3));
        using var scope = At(spot);
        Trestle(Paints.DarkSteel, 2.6f, 1.8f, 5.5f);
        Block(Paints.Yellow, 0, 5.5f, 0.8f, 4.2f, 2.8f, 6);
        Block(Paints.Glass, 0, 6.9f, -1.2f, 4.3f, 1.1f, 2.1f);
        Block(Paints.Charcoal, 0, 5.6f, 4.2f, 4.4f, 2, 1.4f);
        Truss(Paints.Yellow, pivot, tip, 1.3f);
        Rod(Paints.Yellow, back with { Y = 8 }, back, 0.25f);
        Rod(Paints.Charcoal, back, tip, 0.07f);
        var magnet = tip with { Y = 13 };
        Rod(Paints.Charcoal, tip, magnet, 0.07f);
        Solid.Paint(Paints.Charcoal).Cylinder(magnet, magnet - new Vector3(0, 0.55f, 0), 0.8f, 10, endRadius: 1.2f);
        // The magnet's underside is at 12.45 and the car's foot at 11.4. With a roof about 1 to
        // 1.1 high, the car hangs right against it.
        Wreck(magnet - new Vector3(0, 1.6f, 0), new Vector3(4, -20, 9));
    }

    /// <summary>A brick works, 40 m wide, with a saw-tooth roof and a chimney; its front is on the spot.</summary>
    public void Works(Spot spot, Sign sign)
    {
        const float bay = 8, height = 9, depth = 12;
        var brick = Color.Hex(0xB4654A);
        using var scope = At(spot);
        // Four steps give five bay centres, from -16 to 16, and bays of 8 then fill the 40 m.
        foreach (var x in Outlines.Steps(4, t => (t - 0.5f) * 4 * bay))
        {
            // Extrude works to both sides of z = 0, so half the depth brings the front to 0. This
            // scope ends before the roof and windows, whose z is measured from the front.
            using (Solid.At(x, 0, depth / 2))
            {
                Solid.Flat().Paint(Weathered(brick, 0.03f))
                    .Extrude([new(-bay / 2, 0), new(-bay / 2, height + 3), new(bay / 2, height), new(bay / 2, 0)], depth);
            }

            Solid.Paint(Paints.DarkSteel).Beam(
                new Vector3(x - (bay / 2), height + 3.1f, depth / 2),
                new Vector3(x + (bay / 2), height + 0.1f, depth / 2),
                depth + 1,
                0.3f);
            Block(brick.Shaded(0.8f), x - (bay / 2), 0, 0, 0.7f, height, 0.5f);
            Patch(Paints.Cream, x, 6.6f, -0.05f, 5.6f, 3);
            // Two rows of four panes over a cream patch, which shows between them as glazing bars.
            // Pane 5 lies 0.665 left of the middle, at 5.92 + 1.36 = 7.28.
            for (var pane = 0; pane < 8; pane++)
            {
                Patch(Weathered(Paints.Glass, 0.3f), x + (((pane % 4) - 1.5f) * 1.33f), 5.92f + (pane / 4 * 1.36f), -0.1f, 1.18f, 1.2f);
            }
        }

        Board(sign, new Vector3(0, height + 2.8f, -0.9f), 17, Paints.Charcoal);
        using var chimney = At(new Vector3(-14, 0, depth - 3));
        for (var i = 0; i < 5; i++)
        {
            // Each section starts with the radius and height at which the last one ended: the
            // first ends at (1.78, 16.4), where the second begins. The first starts at 0 instead
            // of 14 to reach the ground.
            Striped(
                [new(1.9f - (0.12f * i), i == 0 ? 0 : 14 + (2.4f * i)), new(1.78f - (0.12f * i), 16.4f + (2.4f * i))],
                10,
                i % 2 == 0 ? brick : Paints.Cream);
        }
    }

    /// <summary>A faded, flattened car that lies along x.</summary>
    private void Wreck(Vector3 foot, Vector3 euler)
    {
        using var scope = Solid.At(foot, euler);
        var (paint, roof) = (Color.Mix(Pick(WreckPaints), Paints.Rust, Between(0.1f, 0.4f)), Between(1, 1.15f));
        Solid.Flat().Paint(paint).Extrude(
            [new(-2.15f, 0.15f), new(-2.2f, 0.6f), new(-1.2f, 0.7f), new(1.1f, 0.66f), new(2.1f, Between(0.4f, 0.7f)), new(2.2f, 0.15f)],
            1.8f);
        Solid.Paint(Paints.Glass.Shaded(0.6f))
            .Extrude([new(-1.45f, 0.65f), new(-1, roof - 0.05f), new(0.4f, roof - 0.1f), new(1, 0.65f)], 1.55f);
        Block(paint, -0.3f, roof - 0.12f, 0, 1.6f, 0.1f, 1.62f);
        Block(paint, -0.3f, 0.65f, 0, 0.16f, roof - 0.75f, 1.6f);
        // One cylinder across the car serves as both wheels of an axle, showing 0.04 beyond each
        // side of the body; the mirror image in x makes the other axle.
        Solid.Mirrored(() =>
        {
            Solid.Paint(Paints.Rubber).Cylinder(new Vector3(1.35f, 0.24f, -0.94f), new Vector3(1.35f, 0.24f, 0.94f), 0.35f, 7);
            Solid.Paint(Paints.Steel).Beam(new Vector3(1.35f, 0.24f, -0.96f), new Vector3(1.35f, 0.24f, 0.96f), 0.24f);
        });
    }
}
