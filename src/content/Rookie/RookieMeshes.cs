using System.Numerics;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Rookie;

/// <summary>The shapes the rookie works on, made once.</summary>
internal static class RookieMeshes
{
    /// <summary>Lamps, sights and flight paths, which no light or shadow changes.</summary>
    public static readonly Material Glowing = new() { Unlit = true, IgnoresFog = true };

    /// <summary>A unit block with softened edges in primer red, scaled to each part.</summary>
    public static Mesh Block => ArtCache.Get(("rookie", "block"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xB5452F)).RoundedBox(Vector3.Zero, Vector3.One, 0.08f, 2)));

    /// <summary>A white unit knob, tinted to its lead.</summary>
    public static Mesh Knob => ArtCache.Get(("rookie", "knob"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.White).RoundedBox(Vector3.Zero, Vector3.One, 0.45f, 3)));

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
