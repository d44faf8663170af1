/*
 * Builds trees, shrubs and rocks cheaply enough to be scattered in numbers. Each plant opens its
 * scope through `Planted`, which moves the origin to the foot and picks a random turn and a scale
 * from 0.8 to 1.3, so the sizes in the code are multiplied by that. Rounded masses come from
 * `Lump`, which opens a scope of its own inside the current one and can also be called alone.
 * `Weathered` and `Between` vary colour and shape from one plant to the next.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

// Each of these has 30 to 110 triangles, and a size and a turn of its own.
public sealed partial class SceneryKit
{
    /// <summary>A broad-leaved tree about 10 m high.</summary>
    public void Tree(Vector3 foot, Color leaves)
    {
        using var scope = Planted(foot);
        Pole(Paints.DarkWood, Vector3.Zero, 4.5f, 0.38f, sides: 4);
        Lump(Weathered(leaves, 0.12f), new Vector3(0, 6.8f, 0), new Vector3(3.5f, 3.4f, 3.5f));
        Lump(Weathered(leaves, 0.12f), new Vector3(2.3f, 4.9f, 0.6f), new Vector3(2.4f, 2, 2.4f));
        Lump(Weathered(leaves, 0.12f), new Vector3(-2.1f, 5.2f, -0.8f), new Vector3(2.3f, 2.1f, 2.3f));
    }

    /// <summary>About 13 m high.</summary>
    public void Pine(Vector3 foot, Color needles)
    {
        using var scope = Planted(foot);
        Pole(Paints.DarkWood, Vector3.Zero, 2.5f, 0.35f, sides: 4);
        var color = Weathered(needles, 0.14f);
        for (var tier = 0; tier < 3; tier++)
        {
            var bottom = 2 + (tier * 3);
            // The tiers start at 2, 5 and 8 with radii 3.3, 2.55 and 1.8, and each is 5.4 high, so
            // it hides the foot of the next. The lowest underside meets the axis at 2.4, just
            // below the trunk's top at 2.5.
            Solid.Paint(color.Shaded(0.9f + (tier * 0.1f)))
                .Lathe([new(0, bottom + 0.4f), new(3.3f - (tier * 0.75f), bottom), new(0, bottom + 5.4f)], 6);
        }
    }

    /// <summary>About 10 m high.</summary>
    public void Palm(Vector3 foot)
    {
        const int fronds = 8;
        using var scope = Planted(foot);
        var crown = new Vector3(1.4f, 10, 0);
        Solid.Paint(0xA07C52).Tube([Vector3.Zero, new(0.3f, 5, 0), crown], 0.3f, 4, capped: false);
        for (var i = 0; i < fronds; i++)
        {
            using var frond = Solid.At(crown, new Vector3(Between(-25, 15), 360f * i / fronds, 0));
            var (left, right, color) =
                (new Vector3(-0.75f, 0.7f, 2.2f), new Vector3(0.75f, 0.7f, 2.2f), Weathered(Color.Hex(0x5E9E42), 0.15f));
            Cloth(color, Vector3.Zero, left, right);
            // Shares the edge from `left` to `right` with the triangle above, so the frond folds
            // there: it rises to 0.7, then droops to -1 at the tip.
            Cloth(color, left, new Vector3(0, -1, 4.6f), right);
        }
    }

    /// <summary>About 7 m high.</summary>
    public void Cactus(Vector3 foot)
    {
        using var scope = Planted(foot);
        Solid.Paint(Weathered(Color.Hex(0x5F944E), 0.12f)).Lathe([new(0.55f, 0), new(0.6f, 6.8f), new(0, 7.4f)], 6);
        Solid.Mirrored(() =>
        {
            var y = Between(2.2f, 4);
            // Starts on the axis, inside the trunk, which hides the joint. The highest arm ends at
            // 4 + 2.4 = 6.4, below the trunk's top at 7.4.
            Solid.Tube([new(0, y, 0), new(1.3f, y + 0.1f, 0), new(1.7f, y + 0.7f, 0), new(1.7f, y + 2.4f, 0)], 0.4f, 5);
        });
    }

    public void Bush(Vector3 foot, Color leaves)
    {
        using var scope = Planted(foot);
        Lump(Weathered(leaves, 0.12f), new Vector3(0, 0.7f, 0), new Vector3(1.6f, 1.3f, 1.6f));
        Lump(Weathered(leaves, 0.12f), new Vector3(1.5f, 0.4f, 0.3f), new Vector3(1.1f, 0.9f, 1.1f));
    }

    public void Boulder(Vector3 foot, Color stone, float size = 3)
    {
        using var scope = Planted(foot);
        // The centre is low enough to bury the base at either extreme: the lump reaches 0.85 of
        // its y radius down, at least 0.595 of `size`, against a centre at 0.3.
        Lump(Weathered(stone), new Vector3(0, size * 0.3f, 0), new Vector3(1, Between(0.7f, 1.2f), 0.8f) * size);
    }

    /// <summary>A faceted, uneven ball of 24 triangles.</summary>
    public void Lump(Color color, Vector3 center, Vector3 radii)
    {
        const int sides = 6;
        using var scope = Solid.At(center, new Vector3(0, Between(0, 360), 0), radii);
        var (upper, lower) = (new Vector3[sides], new Vector3[sides]);
        // Works on a unit ball that the scope stretches by `radii`. The lower ring is turned by
        // half a step, 30 degrees, so the sides become a zigzag of triangles, and the y ranges
        // don't meet, so the rings can't cross.
        for (var i = 0; i < sides; i++)
        {
            upper[i] = Spot.Polar(360f * i / sides, Between(0.75f, 0.95f)).Position with { Y = Between(0.35f, 0.65f) };
            lower[i] = Spot.Polar(360f * (i + 0.5f) / sides, Between(0.85f, 1.1f)).Position with { Y = Between(-0.55f, -0.25f) };
        }

        for (var i = 0; i < sides; i++)
        {
            // Wraps from 5 back to 0 to close the ring.
            var next = (i + 1) % sides;
            Solid.Paint(color.Shaded(1.06f)).Triangle(Vector3.UnitY, upper[i], upper[next]);
            Solid.Paint(color).Triangle(upper[next], upper[i], lower[i]).Triangle(upper[next], lower[i], lower[next]);
            Solid.Paint(color.Shaded(0.85f)).Triangle(lower[next], lower[i], -Vector3.UnitY * 0.85f);
        }
    }

    /// <summary>
    /// The caller owns the scope and must dispose of it, as the callers here do with `using`; until
    /// then, whatever is added to `Solid` is placed relative to this plant.
    /// </summary>
    private MeshBuilder.Scope Planted(Vector3 foot)
    {
        var scope = Solid.At(foot.X, foot.Y, foot.Z, Between(0, 360), Between(0.8f, 1.3f));
        Solid.Flat();
        return scope;
    }
}
