using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.City;

/// <summary>Lays one chunk scene out: its floor, streets, buildings with their walls, street furniture and road graph.</summary>
internal sealed class ChunkKit
{
    private const float Size = 2 * Street.Edge;

    private static readonly Color Asphalt = Color.Hex(0x4B4D55), Pavement = Color.Hex(0xB8B2A6), Kerb = Color.Hex(0xD8D3C8);

    /// <summary>
    /// Metres from the centre line to a lamp: at the kerb, where a car that hits it knocks it into the open. At the back of the
    /// pavement a car driving along the shops pinned it against the houses and stood there, held by the pole.
    /// </summary>
    private const float LampOffset = Street.HalfWidth + 0.6f;

    /// <summary>Metres: the kerb's width beyond the carriageway.</summary>
    private const float KerbWidth = 0.35f;

    /// <summary>Metres: the radius of the curve that sweeps a street's kerb into a turning circle's, and of the green in its middle.</summary>
    private const float FilletRadius = 5, IslandRadius = 3.5f;

    private const int FilletSteps = 8, CircleSteps = 48;

    private readonly List<(Vector3 Position, float Yaw, string Name)> props = [];

    private readonly SceneBuilder? scene;
    private readonly List<Action<SceneObject>> roadWork = [];

    /// <summary>A kit that builds the chunk into a scene; without one it only generates the meshes, on any thread.</summary>
    public ChunkKit(SceneBuilder? scene, string kind)
    {
        this.scene = scene;
        Kind = kind;
    }

    public string Kind { get; }

    /// <summary>Street centre lines, each painted as a carriageway between pavements.</summary>
    public List<IReadOnlyList<Vector3>> Streets { get; } = [];

    /// <summary>The middles of the turning circles that end a street coming up to them from -z, and their radii to the kerb.</summary>
    private readonly List<(Vector3 Center, float Radius)> turningCircles = [];

    /// <summary>Open ground: grass where a park or garden lies.</summary>
    public Color Ground { get; set; } = Pavement.Shaded(0.92f);

    /// <summary>One road from edge to edge, with a lane each way.</summary>
    public void Through(IReadOnlyList<Vector3> centreLine) => roadWork.Add(roads => Street.AddThrough(roads, centreLine));

    public void Junction(params int[] quarters) => roadWork.Add(roads => Street.AddJunction(roads, quarters));

    /// <summary>One road of a single lane that leaves the way it came, given as the lane itself.</summary>
    public void Loop(IReadOnlyList<Vector3> way) =>
        roadWork.Add(roads => Street.AddLane(roads.AddChild("Road").Add<OpenWorld.Roads.DoubleRoad>(), "Loop", way, offset: 0));

    public void Prop(string name, Vector3 position, float yaw) => props.Add((position, yaw, name));

    /// <summary>
    /// A round carriageway at the end of the street that comes up to it from -z, its kerb swept into the street's in a curve. The
    /// ground is paved, so that the square before the rows that face the circle reads as one pavement with the street's.
    /// </summary>
    public void TurningCircle(Vector3 center, float radius)
    {
        turningCircles.Add((center, radius));
        Ground = Pavement;
    }

    /// <summary>Lamps down both sides of a straight street.</summary>
    public void LightsAlong(int quarter, float from = 12, float to = 48, float step = 18)
    {
        var (arm, side) = (Street.Arm(quarter), Street.Arm(quarter + 1));
        for (var d = from; d <= to; d += step)
        {
            Prop("Prop_StreetLight", (arm * d) + (side * LampOffset), (90 * quarter) + 90);
            Prop("Prop_StreetLight", (arm * (d + (step / 2))) - (side * LampOffset), (90 * quarter) - 90);
        }
    }

    /// <summary>
    /// Builds everything in a few stages, then prepares the chunk as every chunk is before it ships. Without a scene it only makes
    /// the meshes, so that a later load finds them ready.
    /// </summary>
    public void Finish(Action<TownKit> dress)
    {
        var floorMesh = ArtCache.Get(("city floor", Kind), () => MeshBuilder.Make(PaintFloor));
        SceneryKit.MakeAhead(("city chunk", Kind), kit => dress(new TownKit(kit)));
        var footprints = FootprintsOf(dress);
        foreach (var (_, _, name) in props)
        {
            SceneryKit.MakeAhead(name, PropShape(name).Build);
        }

        if (scene is null)
        {
            return;
        }

        var root = scene.Add("Chunk");
        var chunk = root.Add<Chunk>();
        var roads = root.AddChild("Roads");
        roadWork.ForEach(build => build(roads));
        var floor = root.AddChild("Floor");
        floor.IsStatic = true;
        floor.Layer = Layers.Find(GameLayers.Floor);
        chunk.Floor = Show(floor, floorMesh, castsShadows: false);
        floor.Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size)));
        scene.Then(() =>
        {
            var scenery = SceneryKit.Place(root, ("city chunk", Kind), kit => dress(new TownKit(kit)));
            foreach (var visual in scenery.AllInChildren<MeshVisual>())
            {
                visual.IsStatic = false;
            }
        });
        scene.Then(() => AddWalls(root, footprints));
        scene.Then(() => AddProps(root));
        scene.Then(chunk.Bake);
    }

    private static MeshVisual Show(SceneObject holder, Mesh mesh, bool castsShadows = true) =>
        holder.Add<MeshVisual>(visual => (visual.Mesh, visual.CastsShadows) = (mesh, castsShadows));

    /// <summary>The walls follow the buildings, which are generated once for every kind; their footprints are cheap to note again.</summary>
    private TownKit FootprintsOf(Action<TownKit> dress) =>
        ArtCache.Get(("city walls", Kind), () =>
        {
            var town = new TownKit(new SceneryKit());
            dress(town);
            return town;
        });

    /// <summary>A wall for each footprint. Nothing else is solid that is not drawn where it stands.</summary>
    private static void AddWalls(SceneObject root, TownKit town)
    {
        var walls = root.AddChild("Buildings");
        walls.IsStatic = true;
        foreach (var (center, size, yaw) in town.Footprints)
        {
            var wall = walls.AddChild("Wall").At(center, new Vector3(0, yaw, 0));
            wall.IsStatic = true;
            wall.Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0, size.Y / 2, 0), size));
        }
    }

    /// <summary>How a prop is drawn, the box that stops a car, no larger than what is drawn there, and its kilograms.</summary>
    private static (Action<SceneryKit> Build, Vector3 Size, float Mass) PropShape(string name) => name switch
    {
        "Prop_LightSignal" => (TownKit.LightSignal, new Vector3(0.2f, 4.15f, 0.2f), 90f),
        "Prop_BusStop" => (TownKit.BusStop, new Vector3(3.6f, 2.65f, 1.27f), 260f),
        _ => (TownKit.StreetLight, new Vector3(0.22f, LampHeldHeight, 0.22f), 110f),
    };

    /// <summary>
    /// Metres of a lamp's pole that are solid: a bumper's height and more, but shorter than the pavement is wide, so that a lamp
    /// knocked toward the houses lies down instead of leaning across the pavement onto them over the car that hit it.
    /// </summary>
    private const float LampHeldHeight = 2.4f;

    /// <summary>Each a body of its own, which the car knocks over; kilograms are on the row of its kind.</summary>
    private void AddProps(SceneObject root)
    {
        foreach (var (position, yaw, name) in props)
        {
            var prop = root.AddChild(name).At(position, new Vector3(0, yaw, 0));
            var (build, size, mass) = PropShape(name);
            SceneryKit.Place(prop, name, build);
            prop.Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0, size.Y / 2, name == "Prop_BusStop" ? 0.275f : 0), size));
            prop.Add<Body>(body => (body.Mass, body.Drag, body.AngularDrag) = (mass, 0.2f, 0.5f));
        }
    }

    private void PaintFloor(MeshBuilder mesh)
    {
        mesh.Paint(Ground).Floor(new Vector3(0, 0, 0), Size, Size);
        foreach (var line in Streets)
        {
            mesh.Paint(Kerb).Ribbon(Lift(line, 0.02f), 2 * (Street.HalfWidth + KerbWidth));
            mesh.Paint(Pavement).Ribbon(Lift(Street.Offset(line, Street.HalfWidth + 2.2f), 0.015f), 4);
            mesh.Paint(Pavement).Ribbon(Lift(Street.Offset(line, -Street.HalfWidth - 2.2f), 0.015f), 4);
        }

        foreach (var line in Streets)
        {
            mesh.Paint(Asphalt).Ribbon(Lift(line, 0.03f), 2 * Street.HalfWidth);
        }

        foreach (var line in Streets)
        {
            Dashes(mesh, line);
        }

        foreach (var (center, radius) in turningCircles)
        {
            mesh.Paint(Kerb).Polygon(TurningOutline(center, radius, Street.HalfWidth, KerbWidth, 0.02f));
            mesh.Paint(Asphalt).Polygon(TurningOutline(center, radius, Street.HalfWidth, 0, 0.03f));
            mesh.Paint(Kerb).Polygon(Disc(center with { Y = 0.035f }, IslandRadius + KerbWidth));
            mesh.Paint(Color.Hex(0x7FA650)).Polygon(Disc(center with { Y = 0.04f }, IslandRadius));
        }

        mesh.Recolor((at, _, color) => color.Shaded(0.94f + (0.08f * Noise.Hash((int)(at.X * 0.5f), (int)(at.Z * 0.5f)))));
    }

    /// <summary>
    /// The outline of a turning circle and the end of its street, grown by a margin: from the street's west edge up a curve of
    /// <see cref="FilletRadius"/> onto the circle, round its far side, and down the east curve, closed across the street there.
    /// </summary>
    private static Vector3[] TurningOutline(Vector3 center, float radius, float halfWidth, float margin, float height)
    {
        // Each curve's middle lies beside the street, as far from the circle's middle as the two radii together.
        var (fillet, besideX) = (FilletRadius - margin, halfWidth + FilletRadius);
        var besideZ = center.Z - MathF.Sqrt(MathF.Pow(radius + FilletRadius, 2) - (besideX * besideX));
        var meets = MathF.Atan2(center.Z - besideZ, besideX) * Maths.ToDegrees;
        List<Vector3> outline =
        [
            .. Street.Arc(new Vector3(-besideX, 0, besideZ), fillet, 0, meets, FilletSteps),
            .. Street.Arc(center, radius + margin, 180 + meets, -meets, CircleSteps)[1..^1],
            .. Street.Arc(new Vector3(besideX, 0, besideZ), fillet, 180 - meets, 180, FilletSteps),
        ];
        return Upward([.. outline.Select(point => point with { Y = height })]);
    }

    private static Vector3[] Disc(Vector3 center, float radius) => Upward([.. Street.Arc(center, radius, 0, 360, CircleSteps).Skip(1)]);

    /// <summary>The outline wound so that its face looks up.</summary>
    private static Vector3[] Upward(Vector3[] outline) => Outlines.Area(outline).Y < 0 ? Outlines.Reversed(outline) : outline;

    private static void Dashes(MeshBuilder mesh, IReadOnlyList<Vector3> line)
    {
        mesh.Paint(Cream);
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            var middle = Vector3.Lerp(a, b, 0.5f) with { Y = 0.045f };
            var along = (b - a).Direction() * MathF.Min(1.6f, Vector3.Distance(a, b) / 3);
            mesh.Ribbon([middle - along, middle + along], 0.18f);
        }
    }

    private static List<Vector3> Lift(IReadOnlyList<Vector3> line, float height) => line.ConvertAll(point => point with { Y = height });
}

file static class ListExtensions
{
    public static List<TOut> ConvertAll<TIn, TOut>(this IReadOnlyList<TIn> list, Func<TIn, TOut> convert)
    {
        var result = new List<TOut>(list.Count);
        foreach (var item in list)
        {
            result.Add(convert(item));
        }

        return result;
    }
}
