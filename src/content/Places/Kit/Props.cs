using System.Linq;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Content.Places;

/// <summary>Loose things that any car scatters and the player's car breaks. Each is a body, so two dozen to a scene are plenty.</summary>
public static class Props
{
    public static Vector3 BaleSize => new(1.5f, 0.7f, 0.85f);

    /// <summary>Taller than a car's boot: a car backed onto a metre-high crate sat on it with its driven wheels in the air.</summary>
    public static Prop Crate => new(nameof(Crate), ArtCache.Get(nameof(Crate), () => MeshBuilder.Make(BuildCrate)), Mass: 30);

    /// <summary>
    /// Stouter than the bales of a barrier, and like the crate taller than a car's boot: a car backed onto anything about a metre
    /// high sits on it with its driven wheels in the air.
    /// </summary>
    public static Prop Bale =>
        new(nameof(Bale), ArtCache.Get(nameof(Bale), () => MeshBuilder.Make(mesh => BuildBale(mesh, new(1.7f, 1.3f, 1.3f)))), Mass: 35);

    public static Prop Barrel => new(nameof(Barrel), ArtCache.Get(nameof(Barrel), () => MeshBuilder.Make(BuildBarrel)), Mass: 20);

    public static Prop Pumpkin => new(nameof(Pumpkin), ArtCache.Get(nameof(Pumpkin), () => MeshBuilder.Make(BuildPumpkin)), Mass: 12);

    internal static Mesh BaleMesh => ArtCache.Get(nameof(BaleMesh), () => MeshBuilder.Make(mesh => BuildBale(mesh, BaleSize)));

    /// <summary>A pyramid with so many props in its lowest layer; 1 is a single prop.</summary>
    public static void AddProps(this SceneObject parent, Prop prop, Spot spot, int width = 1)
    {
        const float gap = 0.08f, mostTurn = 8;
        var size = prop.Mesh.Bounds.Size;
        for (var layer = 0; layer < width; layer++)
        {
            for (var i = 0; i < width - layer; i++)
            {
                var center = spot[(i - ((width - layer - 1) / 2f)) * (size.X + gap), (layer + 0.5f) * size.Y, 0];
                var piece = parent.AddChild(prop.Name).At(center, new Vector3(0, spot.Yaw + (mostTurn * (Noise.Hash(i, layer) - 0.5f)), 0));
                piece.Layer = Layers.Find(GameLayers.Props);
                piece.Add<MeshVisual>(
                    visual => (visual.Mesh, visual.Tint) = (prop.Mesh, Color.Grey(0.88f + (0.12f * Noise.Hash(layer, i)))));
                piece.Add<BoxCollider>(box => box.Size = size);
                piece.Add<Body>(body => (body.Mass, body.Drag, body.AngularDrag) = (prop.Mass, 0.2f, 0.5f));
            }
        }
    }

    private static void BuildCrate(MeshBuilder mesh)
    {
        const float half = 0.65f, slat = 0.18f, edge = half - (slat / 2);
        mesh.Paint(Paints.Wood.Shaded(0.86f)).Box(Vector3.Zero, new Vector3((2 * half) - 0.03f)).Paint(0xE0B578);
        foreach (var turn in (Vector3[])[new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(270, 0, 0)])
        {
            using var face = mesh.At(Vector3.Zero, turn);
            mesh.Mirrored(() => mesh.Panel(new Vector3(edge, 0, -half), slat, 2 * half));
            mesh.Panel(new Vector3(0, edge, -half), 2 * half, slat).Panel(new Vector3(0, -edge, -half), 2 * half, slat);
            using var brace = mesh.At(Vector3.Zero, new Vector3(0, 0, 45));
            mesh.Panel(new Vector3(0, 0, -half), slat, 2.4f * half);
        }
    }

    private static void BuildBale(MeshBuilder mesh, Vector3 size)
    {
        mesh.Flat().Paint(Paints.Straw).RoundedBox(Vector3.Zero, size - new Vector3(0.02f), 0.1f);
        mesh.Recolor((position, normal, color) => color.Shaded(0.93f + (0.16f * position.Y) - (0.08f * float.Abs(normal.X))));
        mesh.Paint(0xA9772F).Mirrored(() =>
        {
            using var twine = mesh.At(size.X / 4, 0, 0, yaw: 90);
            var loop = Outlines.RoundedRectangle(size.Z, size.Y, 0.1f, steps: 1);
            mesh.Loft(
                [System.Array.ConvertAll(loop, point => new Vector3(point, -0.025f)),
                    System.Array.ConvertAll(loop, point => new Vector3(point, 0.025f))],
                false);
        });
    }

    private static void BuildPumpkin(MeshBuilder mesh)
    {
        const int ribs = 7;
        Vector2[] profile = [new(0, 0.28f), new(0.36f, 0.38f), new(0.58f, 0.05f), new(0.4f, -0.42f)];
        var rows = profile.Select(at => Enumerable.Range(0, 2 * ribs)
            .Select(i => Spot.Polar(-180f * i / ribs, at.X * (i % 2 == 0 ? 1 : 0.86f)).Position with { Y = at.Y }).ToArray());
        mesh.Flat().Paint(Paints.Orange).Sheet([.. rows], closed: true);
        mesh.Paint(0x5B7F35).Cylinder(new Vector3(0, 0.25f, 0), new Vector3(0.04f, 0.44f, 0), 0.08f, 4);
    }

    private static void BuildBarrel(MeshBuilder mesh)
    {
        const int staves = 10;
        mesh.Flat().Paint(0xB57A44)
            .Lathe([new(0, -0.6f), new(0.37f, -0.6f), new(0.47f, -0.2f), new(0.47f, 0.2f), new(0.37f, 0.6f)], staves);
        mesh.Paint(Paints.DarkWood).Lathe([new(0.37f, 0.6f), new(0, 0.56f)], staves);
        mesh.Paint(Paints.DarkSteel)
            .Lathe([new(0.435f, -0.4f), new(0.46f, -0.3f)], staves).Lathe([new(0.46f, 0.3f), new(0.435f, 0.4f)], staves);
    }
}

/// <summary>A kind of loose prop. Its mesh is centred, and its mass is in kilograms.</summary>
public sealed record Prop(string Name, Mesh Mesh, float Mass);
