using System.Numerics;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Rookie;

/// <summary>The shapes the rookie works on, made once. Each stands on its origin and faces -z, unless it says otherwise.</summary>
internal static class RookieMeshes
{
    private const uint Steel = 0x8A9098;
    private const uint Iron = 0x4A4D53;
    private const uint Wood = 0xB98A55;
    private const uint Rubber = 0x26272B;
    private const uint Brass = 0xD9A441;
    /// <summary>Lamps, sights and flight paths, which no light or shadow changes.</summary>
    public static readonly Material Glowing = new() { Unlit = true, IgnoresFog = true };

    /// <summary>A unit block with softened edges in primer red, scaled to each part.</summary>
    public static Mesh Block => ArtCache.Get(("rookie", "block"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xB5452F)).RoundedBox(Vector3.Zero, Vector3.One, 0.08f, 2)));

    /// <summary>A white unit knob, tinted to its lead.</summary>
    public static Mesh Knob => ArtCache.Get(("rookie", "knob"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.White).RoundedBox(Vector3.Zero, Vector3.One, 0.45f, 3)));

    /// <summary>A pair of sawhorses that hold a door upright at waist height, 1.3 m apart.</summary>
    public static Mesh Trestles => Get("trestles", mesh =>
    {
        mesh.Paint(Wood);
        foreach (var x in (float[])[-0.65f, 0.65f])
        {
            mesh.Beam(new(x - 0.05f, 0.62f, 0), new(x + 0.05f, 0.62f, 0), 0.5f, 0.08f);
            mesh.Beam(new(x, 0.6f, -0.2f), new(x, 0, -0.32f), 0.07f).Beam(new(x, 0.6f, 0.2f), new(x, 0, 0.32f), 0.07f);
        }

        mesh.Paint(Iron).Box(new(0, 0.7f, 0), new(1.5f, 0.06f, 0.12f));
    });

    /// <summary>A dark hollow in a panel, to lie on its face: it faces -z, one metre across, to be scaled down.</summary>
    public static Mesh Dent => Get("dent", mesh => mesh.Paint(0x5A2A1A).Smooth().Sphere(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.06f), 14));

    /// <summary>A blotch of rust, facing -z, about one metre across.</summary>
    public static Mesh Rust => Get("rust", mesh =>
    {
        mesh.Paint(0x8C3B17).Smooth();
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(0.35f * (Noise.Hash(i, 7) - 0.5f), 0.3f * (Noise.Hash(i, 8) - 0.5f), 0);
            mesh.Sphere(at, new Vector3(0.2f + (0.12f * Noise.Hash(i, 9)), 0.16f + (0.1f * Noise.Hash(i, 10)), 0.02f), 10);
        }
    });

    /// <summary>A ball-pein hammer, its head at the origin and its handle hanging down.</summary>
    public static Mesh Hammer => Get("hammer", mesh => mesh
        .Paint(Wood).Cylinder(new(0, -0.34f, 0), new(0, 0, 0), 0.018f, sides: 8)
        .Paint(Iron).Cylinder(new(0, 0.02f, -0.07f), new(0, 0.02f, 0.06f), 0.03f, sides: 10).Sphere(new(0, 0.02f, 0.07f), 0.03f, 8)
        .Paint(0xD23B2A).Cylinder(new(0, -0.34f, 0), new(0, -0.22f, 0), 0.022f, sides: 8));

    /// <summary>A sanding block with its paper, lying on its back with the paper toward -z.</summary>
    public static Mesh SandingBlock => Get("sanding block", mesh => mesh
        .Paint(0x3B7BD0).RoundedBox(new(0, 0, 0.03f), new(0.22f, 0.11f, 0.05f), 0.015f)
        .Paint(0xD8C08A).Box(new(0, 0, -0.002f), new(0.23f, 0.115f, 0.01f)));

    /// <summary>A welding torch: the nozzle points to -z at the origin, the handle runs back and down.</summary>
    public static Mesh Torch => Get("torch", mesh => mesh
        .Paint(Brass).Cylinder(new(0, 0, 0), new(0, 0.03f, 0.12f), 0.012f, sides: 8, endRadius: 0.016f)
        .Paint(Steel).Cylinder(new(0, 0.03f, 0.12f), new(0, 0.05f, 0.3f), 0.02f, sides: 8)
        .Paint(0x2B2E34).Cylinder(new(0, 0.05f, 0.3f), new(0, 0.02f, 0.42f), 0.026f, sides: 8)
        .Paint(0xE03A2C).Box(new(0, 0.08f, 0.27f), new(0.02f, 0.03f, 0.05f)));

    /// <summary>A tall gas bottle on its own foot, with a valve on top at 1.2 m.</summary>
    public static Mesh GasBottle => Get("gas bottle", mesh => mesh
        .Paint(0x2E6E4A).Lathe([new(0, 0), new(0.12f, 0), new(0.12f, 1.02f), new(0.09f, 1.1f), new(0.03f, 1.14f), new(0, 1.14f)], 16)
        .Paint(Brass).Cylinder(new(0, 1.14f, 0), new(0, 1.2f, 0), 0.025f, sides: 8)
        .Paint(0xF6F2E8).Lathe([new(0.121f, 0.7f), new(0.121f, 0.8f)], 16));

    /// <summary>A short grey line of fresh weld, one metre long along x, to be scaled along it from the left end.</summary>
    public static Mesh Bead => Get("bead", mesh => mesh.Paint(0xB8B2A8).Smooth().Cylinder(new(0, 0, 0), new(1, 0, 0), 0.012f, sides: 6));

    /// <summary>A crack in the panel, one metre long along x from the origin.</summary>
    public static Mesh Crack => Get("crack", mesh => mesh.Paint(0x1E1410).Box(new(0.5f, 0, 0), new(1, 0.012f, 0.004f)));

    /// <summary>A brake disc and its hub with studs, facing -x as on the car's left side.</summary>
    public static Mesh Hub => Get("hub", mesh => mesh
        .Paint(0x9EA3AA).Cylinder(new(0.02f, 0, 0), new(-0.02f, 0, 0), 0.26f, sides: 20)
        .Paint(0x6E4A32).Cylinder(new(-0.021f, 0, 0), new(-0.05f, 0, 0), 0.09f, sides: 12)
        .Paint(Steel).Cylinder(new(-0.05f, 0.055f, 0), new(-0.09f, 0.055f, 0), 0.012f, sides: 6)
        .Cylinder(new(-0.05f, -0.055f, 0), new(-0.09f, -0.055f, 0), 0.012f, sides: 6)
        .Cylinder(new(-0.05f, 0, 0.055f), new(-0.09f, 0, 0.055f), 0.012f, sides: 6)
        .Cylinder(new(-0.05f, 0, -0.055f), new(-0.09f, 0, -0.055f), 0.012f, sides: 6));

    /// <summary>An axle stand whose saddle is 0.38 m up.</summary>
    public static Mesh AxleStand => Get("axle stand", mesh => mesh
        .Paint(0xE03A2C).Cylinder(new(0, 0, 0), new(0, 0.32f, 0), 0.13f, sides: 4, endRadius: 0.04f)
        .Paint(Steel).Cylinder(new(0, 0.3f, 0), new(0, 0.36f, 0), 0.03f, sides: 8).Box(new(0, 0.37f, 0), new(0.1f, 0.03f, 0.14f)));

    /// <summary>The ignition board on its trolley: a dark panel of 1.2 × 0.8 m whose middle is at 1.15 m, leaning back a little.</summary>
    public static Mesh IgnitionBoard => Get("ignition board", mesh =>
    {
        mesh.Paint(0xE03A2C).Box(new(0, 0.12f, 0), new(0.9f, 0.04f, 0.5f)).Box(new(0, 0.4f, 0), new(0.86f, 0.03f, 0.46f));
        mesh.Paint(Iron).Mirrored(() => mesh.Beam(new(0.4f, 0.1f, 0.2f), new(0.4f, 0.8f, 0.02f), 0.04f));
        mesh.Paint(Rubber).Mirrored(() => mesh.Cylinder(new(0.38f, 0.07f, -0.2f), new(0.45f, 0.07f, -0.2f), 0.07f, sides: 8));
        using var board = mesh.At(new Vector3(0, 1.15f, 0), new Vector3(-8, 0, 0));
        mesh.Paint(0x2A2D33).RoundedBox(new(0, 0, 0.03f), new(1.24f, 0.84f, 0.05f), 0.03f);
        mesh.Paint(0x3A3E46).Box(new(0, 0, -0.001f), new(1.12f, 0.72f, 0.01f));
        mesh.Paint(0xCDD3DC).Cylinder(new(-0.42f, 0.27f, -0.01f), new(-0.42f, -0.27f, -0.01f), 0.07f, sides: 12);
    });

    /// <summary>A spark-plug cap, to be tinted: its tip at the origin, pointing to -z.</summary>
    public static Mesh PlugCap => Get("plug cap", mesh => mesh
        .Paint(Color.White).Smooth().Cylinder(new(0, 0, -0.02f), new(0, 0, 0.06f), 0.05f, sides: 12, endRadius: 0.04f)
        .Paint(0xCDD3DC).Cylinder(new(0, 0, 0.06f), new(0, 0, 0.12f), 0.018f, sides: 8));

    private static Mesh Get(string name, System.Action<MeshBuilder> build) => ArtCache.Get(("rookie", name), () => MeshBuilder.Make(build));
    /// <summary>A treaded tyre, 0.72 m across, its axle along x so that it flies like a wheel rolling forward.</summary>
    public static Mesh Tyre => ArtCache.Get(("rookie", "tyre"), () => MeshBuilder.Make(mesh =>
    {
        const float radius = 0.36f, width = 0.26f, sides = 18;
        mesh.Paint(Paints.Rubber).Cylinder(new Vector3(-width / 2, 0, 0), new Vector3(width / 2, 0, 0), radius, (int)sides);
        for (var tread = 0; tread < sides; tread++)
        {
            using var place = mesh.At(Vector3.Zero, new Vector3(tread * 360 / sides, 0, 0));
            mesh.Paint(Paints.Rubber.Shaded(0.7f)).Box(new Vector3(0, radius, 0), new Vector3(width + 0.02f, 0.05f, 0.06f));
        }

        mesh.Mirrored(() => mesh.Paint(Paints.Steel).Cylinder(
            new Vector3(width / 2, 0, 0), new Vector3((width / 2) + 0.01f, 0, 0), radius * 0.55f, (int)sides));
    }));

    /// <summary>Where the sling's pouch holds the tyre, from the foot of its post.</summary>
    public static readonly Vector3 Pouch = new(0, 1.55f, -0.45f);

    /// <summary>A forked post with rubber bands from its prongs to a pouch behind them, as the sling that throws the tyres.</summary>
    public static Mesh SlingFrame => ArtCache.Get(("rookie", "sling"), () => MeshBuilder.Make(mesh =>
    {
        var (wood, band) = (Paints.Wood, Color.Hex(0xC9382C));
        mesh.Paint(wood).Cylinder(Vector3.Zero, new Vector3(0, 0.8f, 0), 0.11f, 8);
        mesh.Mirrored(() =>
        {
            mesh.Paint(wood).Cylinder(new Vector3(0, 0.78f, 0), new Vector3(0.55f, 1.45f, 0), 0.08f, 8);
            mesh.Paint(band).Cylinder(new Vector3(0.55f, 1.42f, 0), Pouch + new Vector3(0.2f, 0, 0), 0.035f, 6);
        });
        mesh.Paint(Paints.Charcoal).Box(Pouch - new Vector3(0, 0.38f, 0), new Vector3(0.42f, 0.06f, 0.2f));
    }));

    /// <summary>One dot of the flight path, unit-sized, scaled by the path.</summary>
    public static Mesh Dot => ArtCache.Get(("rookie", "dot"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xFFE27A)).Sphere(Vector3.Zero, 0.5f, 8)));

    /// <summary>Where the flight path lands: a ring that faces the camera.</summary>
    public static Mesh Ring => ArtCache.Get(("rookie", "ring"), () => MeshBuilder.Make(mesh =>
    {
        for (var i = 0; i < 16; i++)
        {
            using var place = mesh.At(Vector3.Zero, new Vector3(0, 0, i * 22.5f));
            mesh.Paint(Color.Hex(0xFFC61A)).Box(new Vector3(0, 0.42f, 0), new Vector3(0.17f, 0.09f, 0.02f));
        }
    }));

    /// <summary>A flattened wreck from the kit, its colour picked by <paramref name="index"/>.</summary>
    public static Mesh Wreck(int index) => ArtCache.Get(("rookie", "wreck", index), () =>
    {
        var kit = new SceneryKit();
        for (var skip = 0; skip < index * 5; skip++)
        {
            kit.Between(0, 1);
        }

        kit.WreckStack(new Spot(Vector3.Zero), 1);
        return kit.Solid.Build();
    });

    /// <summary>The chrome bowl of a headlight, facing -z, 0.5 m across.</summary>
    public static Mesh Headlight => ArtCache.Get(("rookie", "headlight"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Paints.Steel).Cylinder(new Vector3(0, 0, 0.08f), new Vector3(0, 0, -0.06f), 0.25f, 16, endRadius: 0.23f)));

    /// <summary>The glass of a headlight, which the spanner smashes.</summary>
    public static Mesh Lens => ArtCache.Get(("rookie", "lens"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xFFF4D0)).Sphere(new Vector3(0, 0, -0.06f), new Vector3(0.2f, 0.2f, 0.06f), 14)));

    /// <summary>An open-ended spanner, 0.6 m long, along z.</summary>
    public static Mesh Spanner => ArtCache.Get(("rookie", "spanner"), () => MeshBuilder.Make(mesh =>
    {
        var steel = Paints.Steel.Shaded(1.1f);
        mesh.Paint(steel).Beam(new Vector3(0, 0, -0.22f), new Vector3(0, 0, 0.22f), 0.07f, 0.025f);
        mesh.Mirrored(() =>
        {
            mesh.Paint(steel).Box(new Vector3(0.05f, 0, 0.3f), new Vector3(0.04f, 0.03f, 0.14f));
            mesh.Paint(steel).Box(new Vector3(0.04f, 0, -0.27f), new Vector3(0.05f, 0.03f, 0.1f));
        });
    }));
}
