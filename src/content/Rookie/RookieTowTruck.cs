using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// The gate's arrival: a tow truck backs in through the workshop's door with the rookie's wreck hanging from its boom, lowers it onto
/// the stand, unhooks it and drives off into the yard. Room coordinates throughout; both face the yard (+z).
/// </summary>
internal static class RookieTowTruck
{
    /// <summary>Seconds the whole arrival takes, and when the wreck is down and unhooked.</summary>
    public const float Seconds = 8;

    /// <inheritdoc cref="Seconds"/>
    public const float Unhooked = 5.2f;

    /// <summary>Where the wreck comes to rest, at the back of the stand, in line with the door.</summary>
    public static readonly Vector3 DropSpot = new(1.9f, 0.08f, 1.3f);

    private static CarModel Truck => CarRoster.All.First(car => car.Id == "pickup");

    private static readonly Material Livery = new() { Color = Color.Hex(0xFFB81C), Gloss = 0.45f };

    /// <summary>From the truck's middle to the wreck's when it hangs from the hook.</summary>
    private static float Towing => (Truck.Shape.Size.Length / 2) + 0.5f + (RookieWreck.Shape.Size.Length / 2);

    /// <summary>Adds the truck and the wreck to <paramref name="world"/>, and the action that plays their arrival to <paramref name="list"/>.</summary>
    public static ActionTimeline Add(LevelActionListBase list, SceneObject world)
    {
        var truck = AddTruck(world);
        var wreck = RookieWreck.Add(world, "Wreck");
        var hook = wreck.AddChild("Hook").At(0, 0.55f, (RookieWreck.Shape.Size.Length / 2) - 0.05f).Transform;
        var cable = world.AddChild("Cable");
        cable.Add<LineVisual>(line => (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) =
            (0.025f, 0.025f, Color.Hex(0x2B2E34), Color.Hex(0x4A4D53)));
        cable.Add<LineRendererTransforms>().transforms = [truck.Transform.Child("Boom tip")!, hook];

        var (outside, inside) = (DropSpot with { Y = 0, Z = 16 }, DropSpot with { Y = 0, Z = DropSpot.Z + Towing });
        var hanging = new Vector3(0, 0.5f, -Towing);
        var tilt = new Vector3(12, 0, 0);
        var arrival = list.AddChild("Tow truck").Add<ActionTimeline>();
        arrival.timeline = arrival.SceneObject.Add<TimelineDirector>(director => director.MinimumDuration = Seconds)
            .Animate(truck.Transform, Properties.LocalPosition, Ease.InOut, (0, outside), (4, inside), (Unhooked + 0.3f, inside), (Seconds, outside))
            .Animate(wreck.Transform, Properties.LocalPosition, Ease.InOut,
                (0, outside + hanging), (4, inside + hanging), (Unhooked - 0.2f, DropSpot), (Seconds, DropSpot))
            .Animate(wreck.Transform, Properties.LocalEuler, Ease.InOut, (0, tilt), (4, tilt), (Unhooked - 0.2f, Vector3.Zero), (Seconds, Vector3.Zero))
            .Activate(cable, (0, Unhooked));
        return arrival;
    }

    /// <summary>The pickup in recovery yellow, with a boom over its bed.</summary>
    private static SceneObject AddTruck(SceneObject world)
    {
        var shape = Truck.Shape;
        var meshes = CarMeshes.Of(shape);
        var truck = world.AddChild("Tow truck");
        Show(truck.AddChild("Body"), meshes.Body, Livery);
        Show(truck.AddChild("Glass"), meshes.Glass, new Material { Color = Color.Hex(0x1C2A33, 0.7f), Gloss = 1, Blending = Blending.Transparent });
        Show(truck.AddChild("Driver"), meshes.Driver, CarSkins.Drivers[1].Material);
        foreach (var (piece, part) in (System.ReadOnlySpan<(LoosePiece, string)>)
                 [(meshes.Hood, "Hood"), (meshes.Boot, "Boot"), (meshes.FrontBumper, "BumperFront"), (meshes.RearBumper, "BumperRear")])
        {
            Show(truck.AddChild(part).At(piece.Position), piece.Mesh, Livery);
        }

        foreach (var (door, index) in meshes.Doors.Select((door, index) => (door, index)))
        {
            Show(truck.AddChild("Door" + index).At(door.Position), door.Mesh, Livery);
        }

        for (var i = 0; i < 4; i++)
        {
            Show(truck.AddChild("Wheel" + i).At(shape.Hub(i)), meshes.Wheels[i % 2], Truck.WheelSkin.Material);
        }

        var rear = -shape.Size.Length / 2;
        Show(truck.AddChild("Boom"), Boom(shape.Heights.Belt, rear), null);
        truck.AddChild("Boom tip").At(0, 2.05f, rear - 0.45f);
        return truck;
    }

    /// <summary>An A-frame on the bed with an arm that reaches out over the tail, in yellow and black.</summary>
    private static Mesh Boom(float bed, float rear) => ArtCache.Get(("rookie", "boom"), () => MeshBuilder.Make(mesh =>
    {
        mesh.Paint(0x2A2D33).Box(new(0, bed + 0.08f, rear + 0.6f), new(1.5f, 0.16f, 0.4f));
        mesh.Paint(0xFFC61A).Mirrored(() => mesh.Beam(new(0.62f, bed + 0.1f, rear + 0.6f), new(0.1f, 2.1f, rear + 0.2f), 0.1f));
        mesh.Paint(0x2A2D33).Beam(new(0, 2.1f, rear + 0.35f), new(0, 2.05f, rear - 0.45f), 0.14f)
            .Cylinder(new(-0.1f, 2.05f, rear - 0.42f), new(0.1f, 2.05f, rear - 0.42f), 0.08f, sides: 10);
        mesh.Paint(0xE03A2C).Box(new(0, bed + 0.2f, rear + 0.95f), new(1.2f, 0.1f, 0.1f));
    }));

    private static void Show(SceneObject host, Mesh mesh, Material? material) =>
        host.Add<MeshVisual>(visual => (visual.Mesh, visual.Material) = (mesh, material));
}
