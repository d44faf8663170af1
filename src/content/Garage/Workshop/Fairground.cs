/*
 * Models the fair outside the workshop's door as two meshes, the fixed grounds and the turning
 * wheel. Build places both through Workshop.AddScenery, which finds the mesh by name in Workshop's
 * table, and that table calls BuildGrounds and BuildWheel back. The meshes are cached and may be
 * made ahead of the scene, so the mesh methods work from constants and the builder alone.
 * Distances are mostly counted from Workshop.Back, the wall with the door.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Garage;

/// <summary>What shows through the workshop's door: a strip of the fair, laid out along the camera's line of sight.</summary>
internal static class Fairground
{
    private const float WheelRadius = 4.3f;
    private const float SecondsPerTurn = 70;

    /// <summary>Metres from the door to the fence, room enough for a car to jump the yard's ramp and stop short of it.</summary>
    private const float Yard = 20;

    /// <summary>The x of the hedge along the yard's right side, which the fence meets.</summary>
    private const float Hedge = 14;

    private const int Spokes = 12;
    private const uint White = 0xFFF6E4;

    /// <summary>
    /// Object name and key into Workshop's table of meshes at once, as is Wheel.
    /// </summary>
    public const string Grounds = "Fairground";
    public const string Wheel = "Big wheel";

    /// <summary>
    /// At 4.8 high, the 4.3 radius leaves 0.5 below the rim, just enough for a cabin of radius 0.5.
    /// </summary>
    private static readonly Vector3 Hub = new(-8.5f, 4.8f, 82);
    private static readonly uint[] Colors = [0xE5483B, 0xFFC61A, 0x3D8FD8, 0x4DAF5C];

    public static void Build(SceneObject root)
    {
        // Two-sided because flags and pennants are single triangles that would vanish from behind.
        Workshop.AddScenery(root, Grounds, new Material { TwoSided = true });
        var wheel = Workshop.AddScenery(root, Wheel);
        // AddScenery marks what it makes as static, which has to be undone for a wheel that turns.
        wheel.IsStatic = false;
        wheel.SceneObject.At(Hub);
        var turn = new MotionClip("Turn", PlayWrap.Loop)
            .Animate("", Properties.LocalEuler, Ease.Linear, (0, Vector3.Zero), (SecondsPerTurn, new Vector3(0, 0, 360)));
        wheel.SceneObject.Add<ClipPlayer>(player => (player.DefaultClip, player.PlayOnEnable) = (turn, true));
    }

    public static void BuildGrounds(MeshBuilder mesh)
    {
        // Must stay first: its Recolor repaints what the mesh holds so far, and would turn
        // anything built earlier into dirt and grass.
        BuildYard(mesh);
        // The lawn lies 0.02 below the yard so that the two don't flicker. The first piece starts
        // at the back wall; the second runs on beside the workshop from x = 14, the hedge.
        mesh.Paint(0x7CA648).Floor(new(30, -0.02f, Workshop.Back + 150), 360, 300).Floor(new(112, -0.02f, Workshop.Back - 25), 196, 50);
        BuildFence(mesh, Workshop.Back + Yard);
        BuildRightSide(mesh);
        BuildTent(mesh, new(2.2f, 0, 48), radius: 3, Colors[0]);
        BuildTent(mesh, new(-8.6f, 0, 52), radius: 2, Colors[2]);
        // The wheel's legs belong to the fixed mesh, since in the wheel's own they would turn with
        // it.
        mesh.Paint(White).Beam(Hub, Hub + new Vector3(-2.2f, -Hub.Y, 0.5f), 0.25f).Beam(Hub, Hub + new Vector3(2.2f, -Hub.Y, 0.5f), 0.25f)
            .Flat();
        for (var i = 0; i < 16; i++)
        {
            var size = 1.5f + Noise.Hash(i, 1);
            var crown = new Vector3(-34 + (3.2f * i), size * 0.9f, 95 + (12 * Noise.Hash(i, 2)));
            mesh.Paint(Color.Mix(Color.Hex(0x2F6A34), Color.Hex(0x6C9438), Noise.Hash(i, 3))).Sphere(crown, size, sides: 7);
        }

        // Centred on the ground, so only the upper halves show, as hills.
        mesh.Paint(0x5C8468).Smooth().Sphere(new(-45, 0, 150), new Vector3(40, 8, 20)).Sphere(new(8, 0, 160), new Vector3(36, 6, 20));
    }

    /// <summary>Packed dirt with two ruts that lead off to the arena, and bales along them.</summary>
    private static void BuildYard(MeshBuilder mesh)
    {
        mesh.Grid(44, 40, (u, v) => new(float.Lerp(-8, Hedge, u), 0, Workshop.Back + (Yard * (1 - v)))).Recolor((point, _, _) =>
        {
            var dirt = Color.Mix(Color.Hex(0xB48450), Color.Hex(0xE0B880), Noise.Fractal(point.X * 0.8f, point.Z * 0.8f, octaves: 2));
            // Dirt fades into the lawn's green between 16 and 19 metres from the door, with noise
            // to fray the edge; the next line does the same toward the hedge and keeps the greener
            // of the two.
            var far = Maths.Fraction(Yard - 4, Yard - 1, point.Z - Workshop.Back + Noise.Smooth(point.X, 0));
            return Color.Mix(dirt, Color.Hex(0x7CA648), MathF.Max(far, Maths.Fraction(Hedge - 4, Hedge - 1, point.X + Noise.Smooth(0, point.Z))));
        });
        foreach (var side in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            // The arcs have radii 7 and 8.6 round a point on the wall line, so the ruts leave the
            // door at x = 3.4 and 1.8 and bend right, 1.6 apart.
            var rut = Outlines.Arc(new(10.4f, Workshop.Back), 7.8f + side, 180, 90, 12);
            mesh.Paint(0xAC7C4C).Ribbon(Array.ConvertAll(rut, point => new Vector3(point.X, 0.01f, point.Y)), width: 0.32f);
        }

        (float, float, float)[] bales = [(-1.2f, 0, 13), (-0.1f, 0, 13.2f), (-0.7f, 0.5f, 13.1f), (3.2f, 0, 15.5f)];
        foreach (var (x, y, z) in bales)
        {
            // Boxes are centred, so half a bale's height is added to rest it on y; the third, at
            // 0.5, lies on the first two. The yaw grows with x to keep them from lining up.
            using var place = mesh.At(x, y + 0.25f, z, yaw: 8 * x);
            mesh.Paint(0xF0C850).RoundedBox(Vector3.Zero, new(1.05f, 0.5f, 0.55f), 0.07f);
            // Slightly larger than the bale, or the straps would be hidden inside it.
            mesh.Paint(0x9C6C28).Mirrored(() => mesh.Box(new(0.25f, 0, 0), new(0.03f, 0.51f, 0.56f)));
        }
    }

    private static void BuildFence(MeshBuilder mesh, float z)
    {
        const int Flags = 22;
        // Rails are as long as the step between posts, so neighbours meet without a gap.
        for (var x = -8f; x < Hedge; x += 1.5f)
        {
            mesh.Paint(White).Box(new(x, 0.4f, z), new(0.1f, 0.8f, 0.1f)).Box(new(x, 0.62f, z), new(1.5f, 0.1f, 0.04f))
                .Box(new(x, 0.3f, z), new(1.5f, 0.1f, 0.04f));
        }

        for (var flag = 0; flag < Flags; flag++)
        {
            var (left, right) = (OnLine(flag), OnLine(flag + 1));
            mesh.Paint(Colors[flag % Colors.Length]).Triangle(left, right, ((left + right) / 2) - new Vector3(0, 0.3f, 0));
        }

        // The line sags from 3.4 to 2.95 at its middle. The parameter is a float so that 11 / 22
        // gives 0.5 and not an integer zero.
        static Vector3 OnLine(float flag) => new(-1.5f + (6.6f * flag / Flags), 3.4f - (0.45f * float.SinPi(flag / Flags)), 11);
    }

    /// <summary>Past the hedge on the yard's right side: a shed, a stand of trees and two more of the fair's tents.</summary>
    private static void BuildRightSide(MeshBuilder mesh)
    {
        for (var i = 0; i < 13; i++)
        {
            // Blocks 2.5 deep stand 2.2 apart and so overlap into one hedge. Each use of
            // Noise.Hash has its own second number, which keeps tint, height and place from
            // varying in step.
            var (z, tint) = (Workshop.Back - 8 + (2.2f * i), Color.Mix(Color.Hex(0x3E7436), Color.Hex(0x58893C), Noise.Hash(i, 4)));
            mesh.Paint(tint).RoundedBox(new(Hedge + 0.6f, 0.75f + (0.1f * Noise.Hash(i, 5)), z), new(1.1f, 1.5f, 2.5f), 0.35f);
        }

        using (mesh.At(Hedge + 6, 0, Workshop.Back + 3, yaw: -12))
        {
            mesh.Paint(0x8C5A3C).Box(new(0, 1.2f, 0), new(3.4f, 2.4f, 4.2f)).Paint(0xE8DCC4).Box(new(-1.71f, 1, 0), new(0.02f, 1.9f, 1.4f));
            mesh.Paint(0x5A5F66).Beam(new(-1.9f, 2.3f, 0), new(0, 3.3f, 0), 4.6f, 0.12f)
                .Beam(new(1.9f, 2.3f, 0), new(0, 3.3f, 0), 4.6f, 0.12f);
        }

        for (var i = 0; i < 14; i++)
        {
            var foot = new Vector3(Hedge + 4 + (14 * Noise.Hash(i, 6)), 0, Workshop.Back - 6 + (3.4f * i));
            var size = 1.6f + Noise.Hash(i, 7);
            mesh.Paint(0x5A4030).Cylinder(foot, foot + new Vector3(0, size * 1.6f, 0), 0.18f, sides: 7);
            mesh.Paint(Color.Mix(Color.Hex(0x2F6A34), Color.Hex(0x6C9438), Noise.Hash(i, 8)))
                .Sphere(foot + new Vector3(0, size * 2.1f, 0), new Vector3(size, size * 1.15f, size), sides: 8);
        }

        BuildTent(mesh, new(Hedge + 11, 0, Workshop.Back + 22), radius: 2.6f, Colors[3]);
        BuildTent(mesh, new(Hedge + 24, 0, Workshop.Back + 10), radius: 3.2f, Colors[1]);
    }

    private static void BuildTent(MeshBuilder mesh, Vector3 foot, float radius, uint color)
    {
        const int Stripes = 18;
        // The tent is modelled with radius 1 and scaled, so a radius of 3 gives a peak 3.3 high.
        using var place = mesh.At(foot, scale: new Vector3(radius));
        for (var i = 0; i < Stripes; i++)
        {
            using var turn = mesh.At(0, 0, 0, yaw: 360f * i / Stripes);
            // Half a stripe's width at distance 1. The wall stands at 0.92 and is 2 * 0.92 * half
            // wide, so the panels meet at their corners under a slightly wider roof.
            var half = float.TanPi(1f / Stripes);
            mesh.Paint(i % 2 == 0 ? color : White).Panel(new(0, 0.25f, -0.92f), 1.84f * half, 0.5f)
                .Triangle(new(0, 1.1f, 0), new(half, 0.48f, -1), new(-half, 0.48f, -1));
        }

        mesh.Paint(Colors[1]).Triangle(new(0, 1.1f, 0), new(0, 1.3f, 0), new(0.26f, 1.22f, 0));
    }

    public static void BuildWheel(MeshBuilder mesh)
    {
        var rim = Outlines.Circle(WheelRadius, Spokes);
        for (var i = 0; i < Spokes; i++)
        {
            // The remainder joins the last rim point to the first and closes the ring.
            var (point, next) = (new Vector3(rim[i], 0), new Vector3(rim[(i + 1) % Spokes], 0));
            mesh.Paint(0xC9382C).Beam(Vector3.Zero, point, 0.1f).Beam(point, next, 0.16f).Beam(point * 0.6f, next * 0.6f, 0.1f);
            mesh.Paint(Colors[i % Colors.Length]).Sphere(point, 0.5f, sides: 8);
        }
    }
}
