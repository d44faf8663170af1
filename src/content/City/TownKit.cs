using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Content.Places;
using Tarnwick.Platform;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.City;

/// <summary>
/// The town's buildings, drawn into a <see cref="SceneryKit"/>. A frontage runs along local x and faces −z, the street; each
/// building's footprint is noted, so that the chunk can give it a wall.
/// </summary>
internal sealed class TownKit(SceneryKit kit)
{
    private const float StoreyHeight = 3.2f;

    private static readonly Color[] Bricks = [Color.Hex(0xB5654A), Color.Hex(0xC98B62), Color.Hex(0xE4D3B4), Color.Hex(0xA9B7A6),
        Color.Hex(0xD9B8A0), Color.Hex(0x8E9AB0), Color.Hex(0xE8C37A)];

    private static readonly Color[] Roofs = [Color.Hex(0x5A4A48), Color.Hex(0x7A4A3A), Color.Hex(0x4D5563)];

    private static readonly Color LitPane = Color.Hex(0xFFD98A);
    private static readonly Color DarkPane = Color.Hex(0x56698A);

    public SceneryKit Kit => kit;

    /// <summary>Footprints in the chunk's frame: centre at the ground, size, and yaw in degrees.</summary>
    public List<(Vector3 Center, Vector3 Size, float Yaw)> Footprints { get; } = [];

    /// <summary>
    /// Metres: a shop's ground floor, taller than a house's storey, and its awning's lower edge and its top at the wall. The awning is
    /// cloth and stops nothing; it hangs above the chase camera, which rides some 3.4 m over the pavement, so that the camera passes
    /// beneath it instead of sitting in it or looking at the car through it.
    /// </summary>
    private const float ShopStorey = 4.6f, AwningEdge = 3.9f, AwningTop = 4.25f;

    /// <summary>Metres: the middle of a shop's sign, between its window and its awning.</summary>
    private const float SignHeight = 3.25f;

    /// <summary>Metres from the front of a row of houses to their backs.</summary>
    public const float RowDepth = 12;

    /// <summary>Metres between two houses of a row.</summary>
    private const float Joint = 0.2f;

    /// <summary>Metres short of the chunk's edge within which a row ends at the seam, where the next chunk's row goes on.</summary>
    private const float SeamReach = 0.5f;

    /// <summary>Metres that an awning reaches out over the pavement.</summary>
    private const float AwningReach = 1.3f;

    /// <summary>A row of houses and shops from one point to another, facing to the right of that way.</summary>
    public void Frontage(Vector3 from, Vector3 to, float shops, float minStoreys = 2, float maxStoreys = 4, float depth = RowDepth)
    {
        var way = to - from;
        var (yaw, length) = (MathF.Atan2(-way.Z, way.X) * Maths.ToDegrees, way.Length());
        using var scope = kit.At(from, new Vector3(0, yaw, 0));
        for (var x = 0f; x < length - 0.5f;)
        {
            // A gap at the end of the row would be a way out of the streets, so the last building takes what is left.
            var width = kit.Between(8, 14) is var drawn && length - x - drawn < 8 ? length - x : drawn;
            var storeys = (int)MathF.Round(kit.Between(minStoreys, maxStoreys));
            var isShop = kit.Between(0, 1) < shops;
            var height = Building(new Vector3(x + (width / 2), 0, 0), width, storeys, depth, isShop);

            // The wall closes the joint to the next house, and the last hair before the seam: a car that scraped along the row
            // caught a corner in the slit and stood there, against a front that looks flat.
            var (before, after) = (x == 0 ? ToSeam(from, -way) : Joint / 2, x + width >= length - 0.01f ? ToSeam(to, way) : Joint / 2);
            Footprints.Add((Turned(from, yaw, new Vector3(x + ((width + after - before) / 2), 0, depth / 2)),
                new Vector3(width + before + after, height, depth), yaw));

            x += width + Joint;
        }
    }

    /// <summary>
    /// A wall that stops a car along a fence drawn on the same line, as thin as the fence: a wall half a metre thick stopped a car
    /// a hand's breadth before the rails.
    /// </summary>
    public void Barrier(Vector3 from, Vector3 to, float height)
    {
        var way = to - from;
        Footprints.Add((((from + to) / 2) with { Y = 0 }, new Vector3(way.Length(), height, BarrierThickness), MathF.Atan2(-way.Z, way.X) * Maths.ToDegrees));
    }

    /// <summary>Metres: the thickness of a fence's posts.</summary>
    public const float BarrierThickness = 0.12f;

    /// <summary>A tower block whose face is at local z = 0.</summary>
    public void Tower(Vector3 from, float yaw, float width, float height, float depth = 18)
    {
        using var scope = kit.At(from, new Vector3(0, yaw, 0));
        var color = kit.Pick<Color>(Bricks);
        kit.Block(kit.Weathered(color), 0, 0, depth / 2, width, height, depth);
        kit.Block(Concrete, 0, height, depth / 2, width + 0.4f, 0.5f, depth + 0.4f);
        var floors = (int)(height / StoreyHeight);
        for (var floor = 1; floor < floors; floor++)
        {
            for (var x = (-width / 2) + 2; x < (width / 2) - 1.5f; x += 3)
            {
                Window(new Vector3(x, (floor * StoreyHeight) + 1.3f, -0.02f), 1.6f, 1.6f, lit: kit.Between(0, 1) < 0.35f);
            }
        }

        Footprints.Add((Turned(from, yaw, new Vector3(0, 0, depth / 2)), new Vector3(width, height, depth), yaw));
    }

    /// <summary>A lamp on a bent pole, as a prop of its own.</summary>
    public static void StreetLight(SceneryKit kit)
    {
        kit.Pole(DarkSteel, Vector3.Zero, 6, 0.1f);
        kit.Rod(DarkSteel, new Vector3(0, 6, 0), new Vector3(0, 6.2f, -1.2f), 0.07f);
        kit.Block(Charcoal, 0, 5.95f, -1.3f, 0.5f, 0.25f, 0.8f);
        kit.Glow.Paint(Color.Hex(0xFFE6A8)).Box(new Vector3(0, 5.9f, -1.3f), new Vector3(0.4f, 0.08f, 0.6f));
    }

    /// <summary>A signal head on a post, with its red, amber and green.</summary>
    public static void LightSignal(SceneryKit kit)
    {
        kit.Pole(Charcoal, Vector3.Zero, 3, 0.08f);
        kit.Block(Charcoal, 0, 2.9f, 0, 0.45f, 1.2f, 0.35f);
        kit.Block(Yellow, 0, 2.85f, 0.06f, 0.55f, 1.3f, 0.28f);
        var lamps = new[] { Color.Hex(0xFF3B2E), Color.Hex(0x5A3A20), Color.Hex(0x244A2A) };
        for (var i = 0; i < lamps.Length; i++)
        {
            (i == 0 ? kit.Glow : kit.Solid).Paint(lamps[i]).Panel(new Vector3(0, 3.8f - (i * 0.38f), -0.19f), 0.26f, 0.26f);
        }
    }

    /// <summary>A shelter with a roof, a bench and a timetable, open to the street at −z.</summary>
    public static void BusStop(SceneryKit kit)
    {
        kit.Block(Charcoal, 0, 0, 0.8f, 3.6f, 0.12f, 0.12f);
        foreach (var x in (float[])[-1.75f, 1.75f])
        {
            kit.Pole(DarkSteel, new Vector3(x, 0, 0.8f), 2.5f, 0.06f);
            kit.Pole(DarkSteel, new Vector3(x, 0, -0.3f), 2.5f, 0.06f);
        }

        kit.Solid.Paint(Glass.Shaded(1.4f)).Panel(new Vector3(0, 1.3f, 0.85f), 3.5f, 2.1f);
        foreach (var (x, yaw) in ((float, float)[])[(-1.78f, 90), (1.78f, 270)])
        {
            using var end = kit.At(new Vector3(x, 0, 0.27f), new Vector3(0, yaw, 0));
            kit.Solid.Paint(Glass.Shaded(1.4f)).Panel(new Vector3(0, 1.3f, 0), 1.1f, 2.1f);
        }

        kit.Block(Red, 0, 2.5f, 0.25f, 3.9f, 0.15f, 1.5f);
        kit.Block(Wood, 0, 0.45f, 0.55f, 2.8f, 0.08f, 0.45f);
        kit.Pole(Red, new Vector3(2.3f, 0, -0.4f), 2.6f, 0.05f);
        kit.Block(Red, 2.3f, 2.4f, -0.4f, 0.7f, 0.7f, 0.06f);
        kit.Glow.Paint(Cream).Panel(new Vector3(2.3f, 2.75f, -0.44f), 0.5f, 0.3f);
    }

    /// <summary>Metres from a row's end on to the chunk's edge along the row, if the row ends a hair short of it; else none.</summary>
    private static float ToSeam(Vector3 end, Vector3 way)
    {
        var along = way.Direction();
        var reach = MathF.Min(Reach(end.X, along.X), Reach(end.Z, along.Z));
        return reach <= SeamReach ? reach : 0;

        static float Reach(float at, float way) =>
            way > 1e-4f ? (Street.Edge - at) / way : way < -1e-4f ? (-Street.Edge - at) / way : float.PositiveInfinity;
    }

    private static Vector3 Turned(Vector3 from, float yaw, Vector3 local) => from + Rotations.Yaw(yaw).Rotate(local);

    /// <summary>A house, or a shop with a taller ground floor, whose front is at local z = 0; its height.</summary>
    private float Building(Vector3 foot, float width, int storeys, float depth, bool isShop)
    {
        var color = kit.Weathered(kit.Pick<Color>(Bricks));
        var ground = isShop ? ShopStorey : StoreyHeight;
        var height = ground + ((storeys - 1) * StoreyHeight);
        kit.Block(color, foot.X, 0, depth / 2, width, height, depth);
        kit.Block(color.Shaded(0.85f), foot.X, height, depth / 2, width + 0.2f, 0.35f, depth + 0.2f);
        if (kit.Between(0, 1) < 0.6f)
        {
            Roof(foot.X, height + 0.35f, width, depth, kit.Pick<Color>(Roofs));
        }

        for (var floor = isShop ? 1 : 0; floor < storeys; floor++)
        {
            var count = Math.Max(1, (int)(width / 3.4f));
            var sill = floor == 0 ? 0 : ground + ((floor - 1) * StoreyHeight);
            for (var i = 0; i < count; i++)
            {
                var x = foot.X - (width / 2) + ((i + 0.5f) * width / count);
                var isDoor = floor == 0 && i == count / 2;
                Window(new Vector3(x, sill + (isDoor ? 1.05f : 1.6f), -0.02f), isDoor ? 1.1f : 1.3f, isDoor ? 2.1f : 1.5f,
                    lit: !isDoor && kit.Between(0, 1) < 0.45f, isDoor);
            }
        }

        if (isShop)
        {
            Shopfront(foot.X, width);
        }

        return height;
    }

    private void Shopfront(float x, float width)
    {
        kit.Glow.Paint(LitPane.Shaded(0.95f)).Panel(new Vector3(x, 1.35f, -0.04f), width - 1.6f, 2.1f);
        kit.Block(Charcoal, x, 0, -0.05f, width - 1.2f, 0.4f, 0.1f);
        kit.Board(Signs.Sponsor((int)kit.Between(0, 40)), new Vector3(x, SignHeight, -0.12f), MathF.Min(width - 1.5f, 5.6f));
        var awning = kit.Pick(Red, Green, Blue, Navy, Teal);
        kit.Cloth(awning, new Vector3(x - (width / 2) + 0.6f, AwningTop, -0.1f), new Vector3(x + (width / 2) - 0.6f, AwningTop, -0.1f),
            new Vector3(x + (width / 2) - 0.6f, AwningEdge, -AwningReach), new Vector3(x - (width / 2) + 0.6f, AwningEdge, -AwningReach));
    }

    private void Roof(float x, float y, float width, float depth, Color color)
    {
        var ridge = 2.6f;
        var (l, r, f, b) = (x - (width / 2), x + (width / 2), -0.3f, depth + 0.3f);
        kit.Solid.Paint(color).Quad(new Vector3(l, y, f), new Vector3(l, y + ridge, depth / 2), new Vector3(r, y + ridge, depth / 2), new Vector3(r, y, f));
        kit.Solid.Quad(new Vector3(r, y, b), new Vector3(r, y + ridge, depth / 2), new Vector3(l, y + ridge, depth / 2), new Vector3(l, y, b));
        kit.Solid.Paint(color.Shaded(0.8f)).Triangle(new Vector3(l, y, f), new Vector3(l, y, b), new Vector3(l, y + ridge, depth / 2))
            .Triangle(new Vector3(r, y, b), new Vector3(r, y, f), new Vector3(r, y + ridge, depth / 2));
        kit.Block(Color.Hex(0x8A5A48), x + (width / 4), y + 1, depth / 3, 0.8f, 2.4f, 0.8f);
    }

    private void Window(Vector3 center, float width, float height, bool lit, bool isDoor = false)
    {
        kit.Solid.Paint(Cream).Panel(center + new Vector3(0, 0, 0.005f), width + 0.3f, height + 0.3f);
        if (isDoor)
        {
            kit.Solid.Paint(kit.Pick(Red, Navy, Green, DarkWood)).Panel(center - new Vector3(0, 0, 0.01f), width, height);
        }
        else
        {
            (lit ? kit.Glow.Paint(LitPane) : kit.Solid.Paint(DarkPane)).Panel(center - new Vector3(0, 0, 0.01f), width, height);
        }
    }
}
