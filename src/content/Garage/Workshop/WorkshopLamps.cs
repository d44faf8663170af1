/*
 * Builds the lamps and the string of bulbs from two lists of fixed points in the room, Lamps and
 * Hooks. Wires, bulbs and halos are worked out anew from those lists on each call, by the same
 * formula, so the three passes meet in space even when they write to different meshes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using static Tarnwick.Content.Garage.Workshop;

namespace Tarnwick.Content.Garage;

/// <summary>The wall lamps and the string of bulbs, each as its fitting, its bulb and the halo around that.</summary>
internal static class WorkshopLamps
{
    private const int BulbsPerSwag = 7;

    private static readonly Vector3[] Lamps = [new(Left + 0.5f, 3.2f, 1.9f), new(Left + 0.5f, 3.2f, -1.8f), new(6.4f, 3.2f, Back - 0.5f)];

    private static readonly Vector3[] Hooks =
    [
        new(Left + 0.3f, 4.3f, -4.4f), new(Left + 0.3f, 4.3f, -0.2f), new(Left + 0.3f, 4.3f, Back - 0.3f),
        new(-1.6f, 4.5f, Back - 0.5f), new(2.2f, 4.3f, Back - 0.6f), new(6, 4.3f, Back - 0.3f), new(10, 4.3f, Back - 0.3f),
    ];

    /// <summary>
    /// Each pair of neighbouring hooks holds one swag, which makes six for seven hooks. The sine is
    /// 0 at both ends and 1 midway, so the wire hangs 0.32 lower there.
    /// </summary>
    private static IEnumerable<Vector3[]> Swags => Hooks.Zip(Hooks.Skip(1), (from, to) =>
        Outlines.Steps(BulbsPerSwag, t => Vector3.Lerp(from, to, t) - new Vector3(0, 0.32f * float.SinPi(t), 0)));

    /// <summary>
    /// Leaves out the point at each swag's first hook, which it shares with the swag before, so
    /// that no hook gets two bulbs.
    /// </summary>
    private static IEnumerable<Vector3> Bulbs => Swags.SelectMany(swag => swag.Skip(1)).Select(point => point - new Vector3(0, 0.08f, 0));

    public static void BuildFittings(MeshBuilder mesh)
    {
        foreach (var swag in Swags)
        {
            mesh.Paint(0x1A1B20).Tube(swag, 0.012f, sides: 3);
        }

        foreach (var lamp in Lamps)
        {
            // The sign of x tells which wall carries the lamp. A lamp for the back wall needs an x
            // of 0 or more, or its arm would run to the left wall.
            var wall = lamp.X < 0 ? lamp with { X = Left } : lamp with { Z = Back };
            var rise = new Vector3(0, 0.42f, 0);
            mesh.Paint(0x2E7A5C).Tube(Outlines.Rounded([lamp, lamp + rise, wall + rise], 0.14f), 0.02f, sides: 5);
            using var shade = mesh.At(lamp);
            mesh.Lathe([new(0.3f, 0), new(0.22f, 0.13f), new(0.07f, 0.2f), new(0.05f, 0.28f)]);
        }
    }

    public static void BuildBulbs(MeshBuilder mesh)
    {
        mesh.Paint(0xFFF0C0);
        foreach (var bulb in Bulbs)
        {
            mesh.Sphere(bulb, 0.05f, sides: 6);
        }

        Array.ForEach(Lamps, lamp => mesh.Sphere(lamp, new Vector3(0.2f, 0.07f, 0.2f), sides: 10));
        mesh.Box(WorkshopFurniture.BenchLight, new(2.2f, 0.04f, 0.08f));
    }

    public static void BuildHalos(MeshBuilder mesh)
    {
        foreach (var bulb in Bulbs)
        {
            Halo(bulb, 0.46f, 0.46f, 0.4f);
        }

        Array.ForEach(Lamps, lamp => Halo(lamp - new Vector3(0, 0.12f, 0), 1.1f, 0.8f, 0.3f));

        void Halo(Vector3 center, float width, float height, float strength)
        {
            using var facing = mesh.At(center, new Vector3(0, -28, 0));
            mesh.Paint(Color.Hex(0xFFB450, strength)).Panel(new(0, 0, -0.12f), width, height);
        }
    }
}
