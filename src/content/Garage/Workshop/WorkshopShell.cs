/*
 * Builds the fixed parts of the room and the car's stand. The bricks and the dado rail go through
 * EachWall, which opens a frame on each stretch of wall and calls back with its width, so the gap
 * for the door is left in one place; BuildBricks then closes the wall above the door. Large faces
 * are split by Cells, and long bars by Rail and Column, because shade baked into vertices can only
 * change from one vertex to the next.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using static Tarnwick.Content.Garage.Workshop;

namespace Tarnwick.Content.Garage;

/// <summary>The building: floor, walls, the open door, the steelwork, and the stand for the car.</summary>
internal static class WorkshopShell
{
    public const float DoorLeft = 0.5f;
    public const float DoorRight = 4.7f;
    public const float DoorHeight = 3.3f;

    private const float Right = 11;
    private const float Front = -8;
    private const float Height = 8;
    private const float DadoHeight = 1.15f;
    private const float RafterHeight = 4.55f;

    /// <summary>Metres between the vertices that carry the baked shade.</summary>
    private const float Cell = 0.4f;

    private const uint Steel = 0x38404C;
    private const uint Yellow = 0xFFC61A;
    private const uint Black = 0x22242A;

    /// <summary>
    /// v runs from back to front here, as it runs from top to bottom in Wall. Swapping the ends of
    /// one axis would turn the faces over.
    /// </summary>
    public static void BuildFloor(MeshBuilder mesh) => mesh.Tile(3.2f).Grid(
        Cells(Right - Left), Cells(Back - Front), (u, v) => new(float.Lerp(Left, Right, u), 0, float.Lerp(Back, Front, v)));

    public static void BuildBricks(MeshBuilder mesh)
    {
        mesh.Tile(2.4f);
        EachWall(mesh, width =>
        {
            // Two grids rather than one, so that the colour changes sharply at DadoHeight instead
            // of blending between vertices.
            Wall(mesh.Paint(0x3F8E9C), width, 0, DadoHeight);
            Wall(mesh.Paint(0xF08A5C), width, DadoHeight, Height);
        });
        using var lintel = mesh.AtBackWall(DoorLeft);
        Wall(mesh.Paint(0xF08A5C), DoorRight - DoorLeft, DoorHeight, Height);
    }

    public static void BuildStructure(MeshBuilder mesh)
    {
        EachWall(mesh, width => Rail(mesh.Paint(0xF3E6C8), width, DadoHeight, new(0.09f, 0.04f)));
        // Doesn't go through EachWall, since at 4.55 the beam passes over the door, which ends at
        // 3.3, and needs no gap.
        using (mesh.AtBackWall(Left))
        {
            Rail(mesh.Paint(Steel), Right - Left, RafterHeight, new(0.3f, 0.24f));
        }

        using (mesh.AtLeftWall(Front))
        {
            Rail(mesh.Paint(Steel), Back - Front, RafterHeight, new(0.3f, 0.24f));
            Column(mesh, -Front - 0.2f);
            Column(mesh, Back - Front - 0.12f);
        }

        BuildDoor(mesh);
        WorkshopLamps.BuildFittings(mesh);
    }

    /// <summary>A steel disc with a hazard rim. It darkens toward the middle, where the car keeps the light off.</summary>
    public static void BuildStand(MeshBuilder mesh)
    {
        const int Sides = 56;
        const float Deck = StandRadius - 0.2f;
        // Has to divide Sides: 56 / 14 gives each plate 4 sides, and a remainder would put the
        // plates' corners out of step with the rim's.
        const int Plates = 14;
        for (var plate = 0; plate < Plates; plate++)
        {
            using var turn = mesh.At(0, 0, 0, yaw: 360f * plate / Plates);
            mesh.Paint(plate % 2 == 0 ? 0x7A808Cu : 0x6E7480u)
                .Grid(Sides / Plates, 6, (u, v) => Rim(u * Sides / Plates, Deck * (1 - v), StandHeight));
            mesh.Paint(0xB4BAC6).Sphere(Rim(1, Deck - 0.2f, StandHeight), new Vector3(0.04f, 0.02f, 0.04f), sides: 6)
                .Sphere(Rim(3, Deck - 0.2f, StandHeight), new Vector3(0.04f, 0.02f, 0.04f), sides: 6);
        }

        // Comes before the ring and the hazard rim, so that they keep their full colour. The
        // factor rises from about 0.5 in the middle to 1 at the deck's edge.
        mesh.Recolor((point, _, color) => color.Shaded(0.5f + (0.5f * Maths.Smooth(point.Length() / Deck))));
        mesh.Paint(0xC9CED6).Lathe(
            [new(Deck + 0.03f, StandHeight), new(Deck, StandHeight + 0.012f), new(Deck - 0.05f, StandHeight)], Sides);
        // The upper corners lead the lower ones by 0.6 of a side, which slants the stripes. Sides
        // must be even, or two stripes of one colour would meet where the circle closes.
        for (var i = 0; i < Sides; i++)
        {
            mesh.Paint(i % 2 == 0 ? Yellow : Black)
                .Quad(
                    Rim(i + 1.6f, Deck, StandHeight), Rim(i + 0.6f, Deck, StandHeight), Rim(i, StandRadius, 0), Rim(i + 1, StandRadius, 0));
        }

        static Vector3 Rim(float side, float radius, float height) =>
            Rotations.Yaw(360 * side / Sides).Rotate(new Vector3(0, height, radius));
    }

    /// <summary>
    /// Rounds up, so that no cell is longer than 0.4: the dado's 1.15 gives 3 rows.
    /// </summary>
    private static int Cells(float metres) => (int)MathF.Ceiling(metres / Cell);

    /// <summary>Builds each stretch of wall from the origin toward +x, given its width.</summary>
    private static void EachWall(MeshBuilder mesh, Action<float> build)
    {
        using (mesh.AtLeftWall(Front))
        {
            build(Back - Front);
        }

        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(Left, DoorLeft), (DoorRight, Right)])
        {
            using var stretch = mesh.AtBackWall(from);
            build(to - from);
        }
    }

    private static void Wall(MeshBuilder mesh, float width, float bottom, float top) =>
        mesh.Grid(Cells(width), Cells(top - bottom), (u, v) => new(width * u, float.Lerp(top, bottom, v), 0));

    /// <summary>A level bar on a wall, in lengths short enough to take the baked shade.</summary>
    private static void Rail(MeshBuilder mesh, float width, float height, Vector2 section)
    {
        // Pieces of a metre at most: the 6.3 to the right of the door become 7 pieces of 0.9.
        var lengths = (int)MathF.Ceiling(width);
        for (var i = 0; i < lengths; i++)
        {
            mesh.Box(new(width * (i + 0.5f) / lengths, height, -section.Y / 2), new(width / lengths, section.X, section.Y));
        }
    }

    private static void Column(MeshBuilder mesh, float x)
    {
        for (var y = 0.5f; y < Height; y++)
        {
            mesh.Paint(Steel).Box(new(x, y, -0.1f), new(0.08f, 1, 0.2f)).Box(new(x, y, -0.22f), new(0.28f, 1, 0.04f));
        }
    }

    private static void BuildDoor(MeshBuilder mesh)
    {
        const float Stripe = 0.3f;
        const float Slat = 0.11f;
        const float Half = (DoorRight - DoorLeft) / 2;
        using var door = mesh.AtBackWall(DoorLeft + Half);
        mesh.Mirrored(() =>
        {
            // Eleven blocks of 0.3 reach the door's 3.3. The first five alternate in colour, up to
            // 1.5 metres, and the rest are plain steel.
            for (var i = 0; i * Stripe < DoorHeight; i++)
            {
                mesh.Paint(i >= 5 ? Steel : i % 2 == 0 ? Yellow : Black)
                    .Box(new(Half, (i + 0.5f) * Stripe, 0.08f), new(0.2f, Stripe, 0.4f));
            }
        });
        for (var i = 0; i < 4; i++)
        {
            // Four slats hang from the top down to 2.86, and the opening below them stays free.
            mesh.Paint(0xC4C9D2).RoundedBox(new(0, DoorHeight - ((i + 0.5f) * Slat), 0.05f), new(2 * Half, Slat, 0.06f), 0.025f);
        }

        mesh.Paint(0x56606E).RoundedBox(new(0, DoorHeight + 0.18f, -0.14f), new((2 * Half) + 0.4f, 0.42f, 0.42f), 0.1f, steps: 2);
    }
}
