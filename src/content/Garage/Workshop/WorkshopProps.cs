/*
 * Models the loose objects of the workshop, each out of a few simple solids, in the mesh that the
 * caller passes in. Lathe outlines are pairs of radius and height, turned about the y axis.
 * TyreStack, Cone, Drum and Hammer take a position, while the others rely on the caller to open a
 * frame first. A colour carries over from shape to shape until the next Paint, so the order of
 * calls within a method matters.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;

namespace Tarnwick.Content.Garage;

/// <summary>The things that furnish the workshop. Unless given a place, each stands on the origin and faces -z.</summary>
internal static class WorkshopProps
{
    public const uint Chrome = 0xDDE2EA;
    public const uint Rubber = 0x34363C;

    /// <summary>
    /// Both the top of the tyre's outline and the step between tyres in a stack, so that stacked
    /// tyres touch.
    /// </summary>
    private const float TyreWidth = 0.27f;
    private const uint Red = 0xE03A2C;
    private const uint Black = 0x22242A;

    public static void Tyre(MeshBuilder mesh, uint color) => mesh.Paint(color).Lathe(
        [
            new(0.22f, 0.02f), new(0.35f, 0), new(0.41f, 0.06f), new(0.41f, 0.21f),
            new(0.35f, TyreWidth), new(0.23f, 0.25f), new(0.22f, 0.02f),
        ],
        sides: 14);

    public static void TyreStack(MeshBuilder mesh, Vector3 foot, int tyres)
    {
        for (var i = 0; i < tyres; i++)
        {
            // The hash takes in the number of tyres, so stacks of different heights get different
            // offsets, while two of the same height would be shifted alike.
            using var place = mesh.At(foot + new Vector3(0.09f * Noise.Hash(i, tyres), i * TyreWidth, 0.09f * Noise.Hash(tyres, i, 1)));
            Tyre(mesh, i == 3 ? 0xE8E2D2 : Rubber);
        }
    }

    public static void Cone(MeshBuilder mesh, Vector3 foot)
    {
        using var place = mesh.At(foot);
        mesh.Paint(0xFF7A1C).Box(new(0, 0.02f, 0), new(0.38f, 0.04f, 0.38f)).Lathe([new(0.15f, 0), new(0.03f, 0.6f), new(0, 0.6f)]);
        // The cone narrows by 0.2 per unit of height, so its radius is 0.096 at 0.27 and 0.068 at
        // 0.41. The band is 0.005 wider at both ends.
        mesh.Paint(0xF6F2E8).Lathe([new(0.101f, 0.27f), new(0.073f, 0.41f)]);
    }

    public static void Drum(MeshBuilder mesh, Vector3 foot, uint color)
    {
        const float Radius = 0.31f;
        const float Height = 0.95f;
        using var place = mesh.At(foot);
        mesh.Paint(color).Lathe([new(Radius, 0), new(Radius, Height), new(Radius - 0.02f, Height - 0.03f), new(0, Height - 0.03f)], 16);
        foreach (var rib in (ReadOnlySpan<float>)[0.02f, 0.32f, 0.63f, Height - 0.02f])
        {
            mesh.Lathe([new(Radius, rib - 0.025f), new(Radius + 0.018f, rib), new(Radius, rib + 0.025f)], 16);
        }

        // Fits between the ribs at 0.32 and 0.63, and lies 0.003 outside the drum. It needs the
        // drum's 16 sides: with another number the flats wouldn't line up and the drum would show
        // through.
        mesh.Paint(0xF6F2E8).Lathe([new(Radius + 0.003f, 0.36f), new(Radius + 0.003f, 0.59f)], 16);
        mesh.Paint(Chrome).Cylinder(new(0.15f, Height - 0.03f, -0.08f), new(0.15f, Height + 0.01f, -0.08f), 0.04f, sides: 6);
    }

    public static void ToolChest(MeshBuilder mesh)
    {
        mesh.Paint(Red).RoundedBox(new(0, 0.62f, 0), new(1.5f, 0.96f, 0.62f), 0.03f)
            .RoundedBox(new(0, 1.36f, 0.05f), new(1.3f, 0.46f, 0.5f), 0.04f);
        mesh.Paint(Black).Box(new(0, 1.11f, 0), new(1.54f, 0.04f, 0.66f));
        mesh.Mirrored(() => mesh.Cylinder(new(0.56f, 0.07f, -0.2f), new(0.62f, 0.07f, -0.2f), 0.07f, sides: 8));
        foreach (var y in (ReadOnlySpan<float>)[0.4f, 0.64f, 0.84f, 1.02f, 1.3f, 1.46f])
        {
            // Below 1.1 a drawer belongs to the lower box, whose front is at -0.31; above that, to
            // the narrower upper box with its front at -0.2.
            var (width, front) = y < 1.1f ? (1.36f, -0.31f) : (1.16f, -0.2f);
            mesh.Paint(0x6E1812).Box(new(0, y + 0.03f, front), new(width, 0.018f, 0.01f));
            mesh.Paint(Chrome).Box(new(0, y - 0.02f, front - 0.015f), new(width - 0.12f, 0.03f, 0.03f));
        }
    }

    public static void ToolCase(MeshBuilder mesh, uint color)
    {
        mesh.Paint(color).RoundedBox(new(0, 0.13f, 0), new(0.58f, 0.26f, 0.26f), 0.03f).Paint(Black)
            .Box(new(0, 0.18f, 0), new(0.585f, 0.012f, 0.265f));
        mesh.Paint(Chrome).Tube([new(-0.12f, 0.25f, 0), new(-0.1f, 0.32f, 0), new(0.1f, 0.32f, 0), new(0.12f, 0.25f, 0)], 0.014f, sides: 4);
        mesh.Mirrored(() => mesh.Box(new(0.17f, 0.17f, -0.135f), new(0.04f, 0.07f, 0.012f)));
    }

    public static void Extinguisher(MeshBuilder mesh)
    {
        mesh.Paint(Red).Lathe([new(0, 0), new(0.1f, 0), new(0.1f, 0.42f), new(0.07f, 0.49f), new(0.025f, 0.52f)], 10);
        mesh.Paint(0xF6F2E8).Lathe([new(0.103f, 0.16f), new(0.103f, 0.32f)], 10);
        mesh.Paint(Black).Box(new(0.02f, 0.56f, 0), new(0.14f, 0.07f, 0.04f))
            .Tube([new(-0.04f, 0.55f, 0), new(-0.14f, 0.47f, 0), new(-0.14f, 0.18f, 0)], 0.016f, sides: 4);
    }

    /// <summary>One metre long, hanging from the origin.</summary>
    public static void Spanner(MeshBuilder mesh)
    {
        mesh.Paint(Chrome).Box(new(0, -0.5f, 0), new(0.08f, 0.72f, 0.03f))
            .Cylinder(new(0, -0.9f, -0.02f), new(0, -0.9f, 0.02f), 0.08f, sides: 8);
        // Half of the jaw. Its mirror image completes it and leaves a slot 0.1 wide, open at the
        // top.
        Vector2[] jaw = [new(0, -0.2f), new(0, -0.1f), new(0.05f, -0.08f), new(0.05f, 0.02f), new(0.11f, -0.06f), new(0.09f, -0.16f)];
        mesh.Mirrored(() => mesh.Extrude(jaw, 0.04f));
    }

    public static void Hammer(MeshBuilder mesh, Vector3 head, float length)
    {
        mesh.Paint(0xE8B468).Beam(head, head - new Vector3(0, length, 0), 0.045f);
        // The head grows with the length, to 0.36 * 0.72 = 0.26 wide for a length of 0.72, but the
        // handle's thickness stays the same.
        mesh.Paint(0x9AA2B0).RoundedBox(head, new Vector3(0.36f, 0.16f, 0.12f) * length, 0.012f);
    }

    /// <summary>One metre high.</summary>
    public static void Cup(MeshBuilder mesh, uint metal)
    {
        mesh.Paint(0x3A2A22).Box(new(0, 0.08f, 0), new(0.42f, 0.16f, 0.42f));
        // The last point returns to the axis at 0.9, which closes the bowl a little below its rim.
        mesh.Paint(metal).Lathe(
            [new(0.16f, 0.16f), new(0.05f, 0.26f), new(0.05f, 0.42f), new(0.21f, 0.58f), new(0.28f, 1), new(0, 0.9f)], 10);
        mesh.Mirrored(
            () => mesh.Tube([new(0.25f, 0.9f, 0), new(0.42f, 0.88f, 0), new(0.38f, 0.68f, 0), new(0.2f, 0.58f, 0)], 0.03f, sides: 4));
    }
}
