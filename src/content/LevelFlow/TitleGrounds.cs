/*
 * Builds the scenery around the title's crash as four meshes under one root: the ground, a ring of
 * stands, the floodlights' lamps and the country beyond. TitleStage calls Build, and Add turns
 * each mesh routine into a static visual whose mesh is kept in ArtCache. The ring and the lamps
 * both go through EachBay, which places the builder at each bay so that the bay routines can work
 * in local coordinates. Variation comes from Noise.Hash on loop indices, not from a running random
 * generator.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.LevelFlow;

/// <summary>The fairground behind the title. Like a stage set it is built only on the side that the camera sees.</summary>
internal static class TitleGrounds
{
    /// <summary>Metres from the crash to the barrier.</summary>
    private const float RingRadius = 17;

    /// <summary>The ring is built in bays of this many degrees, to either side of straight ahead.</summary>
    private const float BayDegrees = 10;

    /// <summary>
    /// Seventeen bays with the middle one, centred from -80 to 80 degrees.
    /// </summary>
    private const int BaysEachSide = 8;
    private const int Tiers = 5;

    private static readonly uint[] Colors = [0xE5483B, 0xFFC61A, 0xF6F2E8, 0x3D8FD8, 0x4DAF5C, 0xFF8A24, 0x7A4FB0];
    private static readonly uint[] Skins = [0xF0C09A, 0xC98E62, 0x8A5A3A];

    private static Texture Dirt => ArtCache.Get("title.dirt", () => Painter.Texture(512, 512, PaintDirt, repeats: true));

    public static void Build(SceneObject root)
    {
        Add(root, "Ground", mesh => mesh.Tile(9).Floor(Vector3.Zero, 700, 700), new Material { Texture = Dirt });
        // The flags of the bunting are single triangles, hence a material that shows both faces.
        Add(root, "Ring", mesh => EachBay(mesh, BuildBay), new Material { TwoSided = true });
        // The lamps are apart from their masts because one visual has one material, and only they
        // are unlit and free of fog.
        Add(root, "Lamps", mesh => EachBay(mesh, BuildLamps), new Material { Unlit = true, IgnoresFog = true });
        Add(root, "Country", BuildCountry, null);
    }

    private static void Add(SceneObject root, string name, Action<MeshBuilder> build, Material? material)
    {
        // The name is half of the cache key, so two calls with the same name would share the first
        // one's mesh.
        var visual = root.AddChild(name).Add<MeshVisual>();
        (visual.Mesh, visual.Material) = (ArtCache.Get(("title", name), () => MeshBuilder.Make(build)), material);
        (visual.IsStatic, visual.CastsShadows) = (true, false);
    }

    private static void PaintDirt(Painter painter)
    {
        painter.Fill(Color.Hex(0xB07F52)).Mottle(Color.Hex(0x7C5434, 0.75f), cells: 5, coarseness: 4)
            .Mottle(Color.Hex(0xDDB584, 0.5f), cells: 24, seed: 1, coarseness: 2);
        // Ruts have a radius of 130 to 240 on a texture 512 wide, so many cross its edge; Tiled
        // carries them over to the opposite side, as the repeating ground needs.
        for (var i = 0; i < 7; i++)
        {
            var (x, y, radius) = (512 * Noise.Hash(i, 1), 512 * Noise.Hash(i, 2), 130 + (110 * Noise.Hash(i, 3)));
            var rut = Brush.Stroke(Color.Hex(0x54371F, 0.2f), 13);
            painter.Tiled(() => painter.Circle(x, y, radius, rut));
        }
    }

    /// <summary>Builds each bay with the middle of its barrier at the origin and the stands toward +z.</summary>
    private static void EachBay(MeshBuilder mesh, Action<MeshBuilder, int> build)
    {
        for (var bay = -BaysEachSide; bay <= BaysEachSide; bay++)
        {
            // The same yaw swings the bay out to its place and turns it to face the middle. The
            // builders get an index from 0 to 16 instead of -8 to 8, because they use it with % to
            // pick colours.
            var yaw = bay * BayDegrees;
            using var place = mesh.At(Rotations.Yaw(yaw).Rotate(Vector3.UnitZ * RingRadius), new Vector3(0, yaw, 0));
            build(mesh, bay + BaysEachSide);
        }
    }

    /// <summary>The width of a bay that far behind the barrier.</summary>
    private static float WidthAt(float z) => 2 * (RingRadius + z) * MathF.Tan(float.DegreesToRadians(BayDegrees / 2));

    /// <summary>
    /// True for bays 0, 4, 8, 12 and 16. BuildBay raises the mast and BuildLamps lights it, so both
    /// must ask here.
    /// </summary>
    private static bool HasFloodlight(int bay) => bay % 4 == 0;

    private static void BuildBay(MeshBuilder mesh, int bay)
    {
        mesh.Paint(bay % 2 == 0 ? Colors[0] : Colors[2]).RoundedBox(new(0, 0.5f, 0), new(WidthAt(0) - 0.06f, 1, 0.5f), 0.08f);
        // Bays get 0, 2 or 4 tyres in turn, on the crash's side of the barrier. Integer division
        // stacks them by threes: tyre 3 starts a second pile 0.9 to the side.
        for (var tyre = 0; tyre < bay % 3 * 2; tyre++)
        {
            var foot = new Vector3(tyre / 3 * 0.9f, tyre % 3 * 0.3f, -0.8f);
            mesh.Paint(tyre == 1 ? Colors[1] : 0x2A2B30).Cylinder(foot, foot + new Vector3(0, 0.27f, 0), 0.42f, sides: 10);
        }

        for (var tier = 0; tier < Tiers; tier++)
        {
            // Multiplying by Tiers gives every row its own seed: bay 3, tier 2 has 17, which no
            // other row shares.
            BuildTier(mesh, (bay * Tiers) + tier, new Vector3(0, 0.9f + (0.62f * tier), 2.2f + tier));
        }

        BuildBunting(mesh, bay);
        if (HasFloodlight(bay))
        {
            mesh.Paint(0x4A505D).Cylinder(new(0, 0, 8), new(0, 10, 8), 0.16f, sides: 6, endRadius: 0.1f)
                .Box(new(0, 10.5f, 7.9f), new(2.5f, 1.6f, 0.25f));
        }
    }

    private static void BuildTier(MeshBuilder mesh, int seed, Vector3 seat)
    {
        const int Places = 6;
        // Measured at the back edge of the row, its widest point, so that no gap opens between
        // neighbouring bays.
        var width = WidthAt(seat.Z + 0.5f);
        mesh.Paint(0x5A463A).Box(seat with { Y = seat.Y / 2 }, new(width, seat.Y, 1));
        for (var place = 0; place < Places; place++)
        {
            // One hash decides whether the place is taken, how far the spectator is shifted and
            // both colours. With luck 0.5, place 2 sits at -0.075 of the width, in Colors[3] and
            // Skins[2].
            var luck = Noise.Hash(place, seed);
            if (luck > 0.15f)
            {
                var (x, height) = (width * (((place + (luck / 2)) / Places) - 0.45f), 0.42f + (0.28f * Noise.Hash(place, seed, 1)));
                var hips = seat with { X = x };
                mesh.Paint(Colors[(int)(luck * 1000) % Colors.Length])
                    .Cylinder(hips, hips + new Vector3(0, height, 0), 0.24f, sides: 5, endRadius: 0.17f);
                mesh.Paint(Skins[(int)(luck * 100) % Skins.Length]).Sphere(hips + new Vector3(0, height + 0.14f, 0), 0.17f, sides: 7);
            }
        }
    }

    private static void BuildBunting(MeshBuilder mesh, int bay)
    {
        const int Flags = 7;
        const float Behind = 7.2f;
        const float Height = 6.3f;
        var width = WidthAt(Behind);
        // Only the post at the +x end is built here; the line's other end meets the neighbouring
        // bay's edge.
        mesh.Paint(0x4A505D).Cylinder(new(width / 2, 0, Behind), new(width / 2, Height + 0.1f, Behind), 0.05f, sides: 4);
        for (var flag = 0; flag < Flags; flag++)
        {
            var (left, right) = (OnLine(flag), OnLine(flag + 1));
            mesh.Paint(Colors[(bay + flag) % 5]).Triangle(left, right, ((left + right) / 2) - new Vector3(0, 0.6f, 0));
        }

        // The line sags by a sine: 6.3 high at both ends, 5.75 in the middle. The parameter is a
        // float so that flag / Flags is not an integer division.
        Vector3 OnLine(float flag) => new(width * ((flag / Flags) - 0.5f), Height - (0.55f * MathF.Sin(MathF.PI * flag / Flags)), Behind);
    }

    private static void BuildLamps(MeshBuilder mesh, int bay)
    {
        // Three columns by two rows, set just proud of the near face of the box that BuildBay puts
        // on the mast. Move one and the other must follow.
        for (var lamp = 0; HasFloodlight(bay) && lamp < 6; lamp++)
        {
            mesh.Paint(0xFFF8DC)
                .Sphere(new((lamp % 3 * 0.78f) - 0.78f, 10.13f + (lamp / 3 * 0.74f), 7.72f), new Vector3(0.31f, 0.31f, 0.1f), sides: 8);
        }
    }

    private static void BuildCountry(MeshBuilder mesh)
    {
        mesh.Flat();
        for (var i = 0; i < 44; i++)
        {
            var (foot, size) = (Spot(i, 44, 42 + (25 * Noise.Hash(i, 7))), 2.6f + (1.8f * Noise.Hash(i, 8)));
            mesh.Paint(Color.Mix(Color.Hex(0x35602F), Color.Hex(0x6C8438), Noise.Hash(i, 9)))
                .Sphere(foot with { Y = size * 1.3f }, new Vector3(size, size * 1.25f, size), sides: 12);
        }

        // Hills are centred on the ground, so only their upper halves show. At 190 to 240 they
        // stay short of the 330 at which the sunset's fog ends.
        for (var i = 0; i < 12; i++)
        {
            mesh.Paint(0x5C6A58)
                .Sphere(Spot(i, 12, 190 + (50 * Noise.Hash(i, 10))), new Vector3(60, 26 + (18 * Noise.Hash(i, 11)), 50), sides: 12);
        }

        // Spreads the items evenly from -70 degrees to just short of 70; number 6 of 12 stands
        // straight ahead.
        static Vector3 Spot(int index, int count, float distance) =>
            Rotations.Yaw((140f * index / count) - 70).Rotate(Vector3.UnitZ * distance);
    }
}
