/*
 * Sets out the workshop's furniture in two passes: Build for wood, rubber and cardboard,
 * BuildMetalware for painted and polished parts. Both open the same frame on the back wall at
 * BenchX, so the tools and trophies of one pass land on the board and shelf of the other. In a
 * wall frame z = 0 is the wall and -z leads into the room. The shared bench and shelf heights keep
 * the parts aligned, and a colour set by Paint holds until the next Paint.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using static Tarnwick.Content.Garage.Workshop;
using static Tarnwick.Content.Garage.WorkshopProps;

namespace Tarnwick.Content.Garage;

/// <summary>Where everything in the workshop stands and hangs.</summary>
internal static class WorkshopFurniture
{
    public const float BenchX = -2.9f;

    private const float BenchWidth = 3.3f;
    private const float BenchHeight = 0.98f;
    private const float ShelfHeight = 2.5f;
    private const uint Wood = 0xD9A05B;
    private const uint DarkSteel = 0x3A414D;

    /// <summary>
    /// In room coordinates, not the bench's frame, because WorkshopLamps uses it without one. The
    /// shelf's underside is at 2.47, and a bar 0.04 thick centred on 2.44 ends a centimetre below
    /// it.
    /// </summary>
    public static Vector3 BenchLight => new(BenchX, ShelfHeight - 0.06f, Back - 0.26f);

    /// <summary>Wood, rubber and cardboard.</summary>
    public static void Build(MeshBuilder mesh)
    {
        using (mesh.AtBackWall(BenchX))
        {
            BuildBench(mesh);
            BuildToolBoard(mesh);
        }

        using (mesh.AtLeftWall(z: -2))
        {
            BuildTyreRack(mesh);
        }

        TyreStack(mesh, new(Left + 0.75f, 0, Back - 0.95f), tyres: 5);
        TyreStack(mesh, new(Left + 1.05f, 0, 0.1f), tyres: 3);
        TyreStack(mesh, new(5.5f, 0, Back - 0.7f), tyres: 4);
        TyreStack(mesh, new(4.9f, 0, 1.6f), tyres: 2);
        Cone(mesh, new(1.1f, 0, Back - 0.7f));
        Cone(mesh, new(4.1f, 0, Back - 1));
        Cone(mesh, new(-3.9f, 0, -1.6f));
    }

    /// <summary>What is painted or polished.</summary>
    public static void BuildMetalware(MeshBuilder mesh)
    {
        using (mesh.AtBackWall(BenchX))
        {
            BuildBenchTop(mesh);
            BuildTrophies(mesh);
            using var board = mesh.At(0, 0, -0.07f);
            BuildTools(mesh);
        }

        using (mesh.At(Left + 0.45f, 0, 1.9f, yaw: -90))
        {
            ToolChest(mesh);
        }

        Drum(mesh, new(-0.25f, 0, Back - 0.5f), 0x2C6FD0);
        Drum(mesh, new(-0.72f, 0, Back - 1.05f), 0xE5483B);
        Drum(mesh, new(6.6f, 0, Back - 0.5f), 0xFFC61A);
        Drum(mesh, new(7.3f, 0, Back - 0.7f), 0x2C6FD0);
        Drum(mesh, new(Left + 0.6f, 0, -4), 0x4DAF5C);
        using (mesh.At(-0.15f, 1.55f, Back - 0.12f))
        {
            Extinguisher(mesh);
        }

        using (mesh.At(3.4f, 0, 2.2f, yaw: 35))
        {
            ToolCase(mesh, 0x2C6FD0);
        }
    }

    private static void BuildBench(MeshBuilder mesh)
    {
        // The centre is half the thickness below BenchHeight, which makes BenchHeight the surface
        // that BuildBenchTop puts its things on.
        mesh.Paint(Wood).RoundedBox(new(0, BenchHeight - 0.05f, -0.42f), new(BenchWidth, 0.1f, 0.84f), 0.02f);
        mesh.Box(new(0, ShelfHeight, -0.19f), new(BenchWidth, 0.06f, 0.38f)).Box(new(0, 0.25f, -0.4f), new(BenchWidth - 0.2f, 0.05f, 0.7f));
        mesh.Mirrored(() => mesh.Paint(DarkSteel)
            .Box(new((BenchWidth / 2) - 0.12f, 0.44f, -0.74f), new(0.09f, 0.88f, 0.09f))
            .Beam(new((BenchWidth / 2) - 0.08f, ShelfHeight - 0.3f, -0.04f), new((BenchWidth / 2) - 0.08f, ShelfHeight, -0.32f), 0.04f));
        for (var i = 0; i < 4; i++)
        {
            // Centres the four on the bench, at -1.11, -0.37, 0.37 and 1.11. Drawers 0.7 wide then
            // leave gaps of 0.04.
            var x = (i - 1.5f) * 0.74f;
            mesh.Paint(0x4F8F9C).Box(new(x, 0.77f, -0.44f), new(0.7f, 0.2f, 0.7f)).Paint(Chrome)
                .Box(new(x, 0.78f, -0.8f), new(0.22f, 0.03f, 0.03f));
            mesh.Paint(i % 2 == 0 ? 0xC39560u : 0xA87A4Au).Box(new(x, 0.42f, -0.45f), new(0.45f + (0.15f * Noise.Hash(i)), 0.3f, 0.5f));
        }
    }

    private static void BuildToolBoard(MeshBuilder mesh)
    {
        const float Bottom = 1.22f;
        const float Top = ShelfHeight - 0.03f;
        const float Width = BenchWidth - 0.2f;
        const float Pitch = 0.14f;
        mesh.Paint(0x2F3A48).Box(new(0, (Top + Bottom) / 2, -0.02f), new(Width, Top - Bottom, 0.04f)).Paint(0x171C24);
        // Starting at -1.47, steps of 0.14 give 22 columns that end at 1.47, with the same margin
        // on both sides. Another width or pitch can lose that symmetry.
        for (var x = (-Width / 2) + 0.08f; x < Width / 2; x += Pitch)
        {
            for (var y = Bottom + 0.08f; y < Top; y += Pitch)
            {
                mesh.Panel(new(x, y, -0.044f), 0.025f, 0.025f);
            }
        }
    }

    private static void BuildTools(MeshBuilder mesh)
    {
        const float Hook = 2.24f;
        for (var i = 0; i < 7; i++)
        {
            // A spanner is modelled a metre long, hanging from its origin, so the scale is its
            // length: 0.62 for the first down to 0.35 for the seventh, with the tops in one line.
            using var place = mesh.At(-1.38f + (0.15f * i), Hook, 0, scale: 0.62f - (0.045f * i));
            Spanner(mesh);
        }

        for (var i = 0; i < 6; i++)
        {
            var grip = new Vector3(-0.95f + (0.11f * i), 1.62f, 0);
            mesh.Paint(i < 3 ? 0xFFC61Au : 0xE5483Bu).Cylinder(grip, grip - new Vector3(0, 0.13f, 0), 0.028f, sides: 6);
            // The blade starts at the top of the grip, which hides 0.13 of it: lengths of 0.24,
            // 0.265 and 0.29 show 0.11, 0.135 and 0.16. Each colour gets one of each length.
            mesh.Paint(Chrome).Cylinder(grip, grip - new Vector3(0, 0.24f + (0.025f * (i % 3)), 0), 0.01f, sides: 4);
        }

        Hammer(mesh, new(-0.12f, Hook - 0.04f, 0), length: 0.72f);
        Hammer(mesh, new(0.22f, Hook - 0.04f, 0), length: 0.48f);
        using (mesh.At(new Vector3(0.68f, 2, 0), new Vector3(0, 0, 45)))
        {
            mesh.Paint(Chrome).Beam(new(-0.28f, 0, 0), new(0.28f, 0, 0), 0.035f).Beam(new(0, -0.28f, 0), new(0, 0.28f, 0), 0.035f);
        }

        using (mesh.At(0.45f, 1.42f, 0))
        {
            mesh.Paint(Chrome).Extrude([new(0, 0), new(0, 0.17f), new(0.6f, 0.1f), new(0.6f, 0.02f)], 0.01f);
            mesh.Paint(0xE5483B).RoundedBox(new(-0.05f, 0.09f, 0), new(0.16f, 0.19f, 0.04f), 0.018f);
        }

        for (var turn = 0; turn < 3; turn++)
        {
            // The radius grows by 0.02 a turn while the centre drops by 0.03. The tops stay nearly
            // level, at 2.18, 2.17 and 2.16, and the bottoms sag from 1.78 to 1.68, like a cable
            // over a hook.
            var coil = Outlines.Arc(new(1.24f + (0.015f * turn), 1.98f - (0.03f * turn)), 0.2f + (0.02f * turn), 0, 360, 14);
            mesh.Paint(0xFF8A24).Tube(Array.ConvertAll(coil, point => new Vector3(point, -0.02f * turn)), 0.016f, sides: 4);
        }
    }

    private static void BuildBenchTop(MeshBuilder mesh)
    {
        using var top = mesh.At(0, BenchHeight, -0.45f);
        mesh.Paint(0x2C6FD0).Box(new(1.35f, 0.05f, -0.2f), new(0.2f, 0.1f, 0.3f))
            .RoundedBox(new(1.35f, 0.17f, -0.28f), new(0.24f, 0.16f, 0.09f), 0.02f)
            .RoundedBox(new(1.35f, 0.17f, -0.12f), new(0.24f, 0.16f, 0.12f), 0.02f);
        uint[] tins = [0xFFC61A, 0xF6F2E8, 0x4DAF5C];
        for (var i = 0; i < tins.Length; i++)
        {
            var foot = new Vector3(0.3f + (0.24f * i), 0, 0.15f - (0.1f * (i % 2)));
            mesh.Paint(Chrome).Cylinder(foot, foot + new Vector3(0, 0.22f, 0), 0.09f, sides: 10);
            // The band is 4 millimetres outside the tin. Both need the same number of sides, or
            // the corners of the tin would poke through the flats of the band.
            mesh.Paint(tins[i]).Cylinder(
                foot + new Vector3(0, 0.03f, 0), foot + new Vector3(0, 0.18f, 0), 0.094f, sides: 10, capped: false);
        }

        using var box = mesh.At(-1.15f, 0, 0, yaw: -8);
        ToolCase(mesh, 0xE5483B);
    }

    private static void BuildTrophies(MeshBuilder mesh)
    {
        (float X, float Size, uint Metal)[] cups =
        [
            (-1.4f, 0.36f, 0xE39A58), (-1, 0.46f, 0xE4E9F0), (-0.52f, 0.38f, 0xFFD040), (0.55f, 0.36f, 0xE4E9F0),
            (1, 0.52f, 0xFFD040), (1.42f, 0.34f, 0xE39A58),
        ];
        foreach (var (x, size, metal) in cups)
        {
            // A cup is modelled a metre high, so its size is its height. The shelf's top is 0.03
            // above its centre.
            using var place = mesh.At(x, ShelfHeight + 0.03f, -0.2f, scale: size);
            Cup(mesh, metal);
        }

        var helmet = new Vector3(0, ShelfHeight + 0.18f, -0.2f);
        mesh.Paint(0xF6F2E8).Sphere(helmet, 0.17f).Paint(0x1C2430)
            .Sphere(helmet + new Vector3(0.02f, 0, -0.07f), new Vector3(0.14f, 0.07f, 0.125f));
    }

    private static void BuildTyreRack(MeshBuilder mesh)
    {
        const float Half = 1.15f;
        mesh.Mirrored(() => mesh.Paint(0x2C6FD0).Box(new(Half, 1.05f, -0.75f), new(0.06f, 2.1f, 0.06f))
            .Box(new(Half, 1.05f, -0.1f), new(0.06f, 2.1f, 0.06f)));
        foreach (var level in (ReadOnlySpan<float>)[0.2f, 1.2f])
        {
            mesh.Paint(0xFF8A24).Box(new(0, level, -0.75f), new(2 * Half, 0.08f, 0.05f));
            for (var i = 0; i < 6; i++)
            {
                // Turned by 90 degrees, the tyre's axis lies along the rack. Steps of 0.36 for a
                // width of 0.27 leave 0.09 between tyres.
                using var upright = mesh.At(new Vector3(-0.78f + (0.36f * i), level + 0.38f, -0.44f), new Vector3(0, 0, 90));
                Tyre(mesh, Rubber);
            }
        }
    }
}
