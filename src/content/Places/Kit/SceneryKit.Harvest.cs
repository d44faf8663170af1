/*
 * Builds the mills, bridges, pumpkins and field dressing of the harvest scenes into `Solid`. Large
 * pieces are drawn at fixed sizes in a scope opened at their spot, while `Pumpkin` and `Scarecrow`
 * also take a scale, which goes into the scope so that their coordinates stay those of scale 1.
 * Lathe profiles run from the bottom upwards, and parts that repeat round an axis are drawn once
 * in a turned inner scope. `Between` varies the turn, lean or tint of the small pieces.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

public sealed partial class SceneryKit
{
    /// <summary>A tower mill whose sails reach 28 m.</summary>
    public void Windmill(Spot spot)
    {
        // The hub is at 15 + 1.2 = 16.2, so a sail pointing straight up reaches 27.7 and one
        // pointing straight down ends at 4.7, just over the gallery floor at 4.4. Change the two
        // lengths together.
        const float height = 15, sail = 11.5f;
        using var scope = At(spot);
        Solid.Flat().Paint(Paints.Rust).Lathe([new(5, 0), new(4.5f, 4)], 8);
        Solid.Paint(Paints.DarkWood).Lathe([new(4.5f, 3.4f), new(6, 4), new(6, 4.4f), new(0, 4.4f)], 8);
        Solid.Paint(Paints.Cream).Lathe([new(4.3f, 4.4f), new(2.7f, height)], 8);
        Solid.Paint(Paints.Red).Lathe([new(0, height), new(3.3f, height), new(2.6f, height + 2.4f), new(0, height + 4)], 8);
        // A single block run through the tower makes a window on two opposite sides. At y = 7 the
        // tower's radius is about 3.9 and the block's half-depth 3.95, so only the ends show.
        Block(Paints.Glass, 0, 7, 0, 1.1f, 1.6f, 7.9f);
        Block(Paints.Glass, 0, 10.5f, 0, 6.9f, 1.5f, 1.1f);
        var hub = new Vector3(0, height + 1.2f, -4.6f);
        Solid.Paint(Paints.DarkWood).Cylinder(hub with { Z = -5 }, hub with { Z = 0 }, 0.6f, 6);
        for (var i = 0; i < 4; i++)
        {
            using var arm = At(hub, new Vector3(0, 0, 28 + (i * 90)));
            Rod(Paints.DarkWood, Vector3.Zero, new Vector3(0, sail, 0), 0.2f);
            Cloth(Color.White, new(0, sail, 0.2f), new(2.6f, sail, 0.2f), new(2.2f, 2.5f, 0.2f), new(0, 2.5f, 0.2f));
            // Six battens, 1.8 apart, since `Steps` includes both ends.
            foreach (var y in Outlines.Steps(5, t => float.Lerp(2.5f, sail, t)))
            {
                Rod(Paints.Red, new Vector3(-0.4f, y, 0.1f), new Vector3(2.6f, y, 0.1f), 0.11f, sides: 3);
            }
        }
    }

    /// <summary>An open-sided timber roof, 12 m long, over a road of the given width.</summary>
    public void CoveredBridge(Spot spot, float road, Color color, Sign sign)
    {
        const float length = 12, ridge = Headroom + 5.5f, eave = Headroom + 0.6f;
        using var scope = At(spot);
        var half = (road / 2) + LegSetBack;
        Solid.Flat().Paint(color).Extrude([new(-half, Headroom), new(-half, eave), new(-half * 0.55f, ridge - 1.6f), new(0, ridge),
            new(half * 0.55f, ridge - 1.6f), new(half, eave), new(half, Headroom)], length);
        Block(Paints.Cream, 0, Headroom - 0.3f, 0, (2 * half) + 0.6f, 0.5f, length + 0.3f);
        Solid.Mirrored(() =>
        {
            // One half of the roof as a closed outline, from the ridge out over the eaves and back
            // along the gable's own slope. It is 1.4 longer than the gable, so it overhangs 0.7 at
            // each end.
            Vector2[] roof = [new(0, ridge), new(0, ridge + 0.45f), new(half * 0.57f, ridge - 1.2f), new(half + 1.2f, eave - 0.2f),
                new(half + 1, eave - 0.6f), new(half * 0.55f, ridge - 1.6f)];
            Solid.Paint(Paints.Cream).Extrude(roof, length + 1.4f);
            // The wall stops at 2.8, which leaves the side open from there up to `Headroom`.
            Block(color, half, 0, 0, 0.4f, 2.8f, length);
            foreach (var z in Outlines.Steps(3, t => (t - 0.5f) * length))
            {
                Block(Paints.Cream, half, 0, z, 0.6f, Headroom, 0.6f);
                Rod(Paints.Cream, new Vector3(half, Headroom - 1.8f, z), new Vector3(half - 1.8f, Headroom, z), 0.2f);
            }
        });
        Board(sign, new Vector3(0, Headroom + 2.1f, (-length / 2) - 0.3f), 10);
    }

    /// <summary>About 1.1 m across at scale 1.</summary>
    public void Pumpkin(Vector3 foot, float scale)
    {
        var mesh = Props.Pumpkin.Mesh;
        // Lifts the mesh by only nine tenths of its depth below its origin, so it sits slightly in
        // the ground. With a lowest point of -0.5 and scale 2, the lift is 0.9 and the base ends
        // 0.1 under `foot`.
        using var scope = Solid.At(foot.X, foot.Y - (mesh.Bounds.Min.Y * scale * 0.9f), foot.Z, Between(0, 360), scale);
        Solid.Paint(new Color(1, Between(0.85f, 1), 1)).Add(mesh);
    }

    /// <summary>A pumpkin 15 m across, with the rosette that it won.</summary>
    public void PrizePumpkin(Spot spot)
    {
        const int lobes = 10;
        using var scope = At(spot);
        for (var i = 0; i < lobes; i++)
        {
            using var lobe = Solid.At(0, 0, 0, yaw: 360f * i / lobes);
            // Each lobe reaches 3.6 + 3.9 = 7.5 outwards, which gives the 15 m, and 0.3 past the
            // axis inwards, so no hole is left in the middle. Lobe 5 is turned by 180 degrees and
            // faces -z, where the rosette sits at -7.7 and beyond to clear it.
            Solid.Smooth().Paint(Weathered(Paints.Orange, 0.05f)).Sphere(new Vector3(0, 4.4f, 3.6f), new Vector3(2.9f, 4.8f, 3.9f), 10);
        }

        Solid.Paint(0x5B7F35).Tube([new(0, 7.5f, 0), new(0.2f, 10.4f, 0), new(1.6f, 11.8f, 0)], 0.75f);
        Solid.Mirrored(() => Cloth(Paints.Blue, new(0, 5, -7.7f), new(1, 5, -7.7f), new(1.7f, 1.6f, -7.7f), new(0.6f, 1.9f, -7.7f)));
        Disc(Solid, Paints.Blue, new Vector3(0, 5.4f, -7.8f), 1.7f);
        Disc(Solid, Paints.Cream, new Vector3(0, 5.4f, -7.9f), 1);
    }

    /// <summary>3.5 m high at scale 1.</summary>
    public void Scarecrow(Spot spot, float scale)
    {
        using var scope = At(spot.Position, new Vector3(0, spot.Yaw, Between(-6, 6)), scale);
        Pole(Paints.DarkWood, Vector3.Zero, 2.6f, 0.07f, sides: 4);
        Block(Paints.Red, 0, 1.65f, 0, 0.66f, 0.9f, 0.36f);
        Solid.Mirrored(() =>
        {
            Rod(Paints.Red, new Vector3(0.2f, 2.38f, 0), new Vector3(1.05f, 2.3f, 0), 0.17f);
            Solid.Paint(Paints.Straw).Cylinder(new Vector3(1, 2.3f, 0), new Vector3(1.35f, 2.25f, 0), 0.06f, 4, endRadius: 0.2f);
            Rod(Paints.Blue, new Vector3(0.16f, 1.8f, 0), new Vector3(0.3f, 0.75f, 0), 0.2f);
            // The head's surface here is at about z = -0.30, so the eyes sit just proud of it.
            Patch(Paints.Charcoal, 0.11f, 2.88f, -0.31f, 0.09f, 0.09f);
        });
        Solid.Paint(0xE8CFA0).Sphere(new Vector3(0, 2.83f, 0), 0.32f, 8);
        Solid.Paint(Paints.DarkWood).Lathe([new(0, 3.02f), new(0.62f, 3), new(0.27f, 3.1f), new(0.16f, 3.5f), new(0, 3.5f)], 7);
    }

    /// <summary>A roll of hay on its side.</summary>
    public void RoundBale(Spot spot)
    {
        const float radius = 1.25f, half = 0.9f;
        // The 90 degree pitch lays the lathe's axis level. The centre is 0.05 lower than the
        // radius, which beds the bale into the ground.
        using var scope = At(spot[0, radius - 0.05f, 0], new Vector3(90, spot.Yaw, 0));
        Solid.Paint(Weathered(Paints.Straw))
            .Lathe([new(radius * 0.6f, -half), new(radius, -half), new(radius, half), new(radius * 0.6f, half)], 10);
        // Both end discs follow the direction of the main profile, outwards at the bottom and
        // inwards at the top, so that each faces away from the bale.
        Solid.Paint(Paints.Straw.Shaded(0.82f)).Lathe([new(0, -half), new(radius * 0.6f, -half)], 10)
            .Lathe([new(radius * 0.6f, half), new(0, half)], 10);
    }

    /// <summary>A few blades of grass.</summary>
    public void Tuft(Vector3 foot, Color grass)
    {
        using var scope = Planted(foot);
        for (var i = 0; i < 3; i++)
        {
            var blade = Spot.Polar(i * 120, 0.08f);
            Cloth(Weathered(grass, 0.15f), blade[-0.12f, 0, 0], blade[0, Between(0.4f, 0.65f), 0.2f], blade[0.12f, 0, 0]);
        }
    }
}
