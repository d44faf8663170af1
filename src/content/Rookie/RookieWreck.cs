using System;
using System.Linq;
using Tarnwick.Content.Cars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// The rookie's first car as the tow truck brought it: the starting saloon in faded primer, without physics, for the yard's levels
/// to work on. Its origin lies on the ground between its wheels, and it faces +z.
/// </summary>
internal static class RookieWreck
{
    public static CarModel Model => CarRoster.All[0];

    public static CarShape Shape => Model.Shape;

    /// <summary>Faded, patchy primer: the car has stood in a field for years.</summary>
    public static Material Primer { get; } = new() { Color = Color.Hex(0xB0603E), Gloss = 0.08f };

    private static readonly Material Glass = new() { Color = Color.Hex(0x1C2A33, 0.7f), Gloss = 1, Blending = Blending.Transparent };
    private static readonly Material Matt = new() { TwoSided = true };

    /// <summary>The car, with its wheels on or off. Its pieces are children named as on a derby car ("DoorLeft", "WheelFrontRight").</summary>
    public static SceneObject Add(SceneObject parent, string name, bool wheels = true, Material? paint = null)
    {
        var meshes = CarMeshes.Of(Shape);
        var car = parent.AddChild(name);
        paint ??= Primer;
        Show(car.AddChild("Body"), meshes.Body, paint);
        Show(car.AddChild("Glass"), meshes.Glass, Glass, castsShadows: false);
        Show(car.AddChild("Interior"), meshes.Interior, Matt);
        foreach (var (piece, part) in (ReadOnlySpan<(LoosePiece, string)>)
                 [(meshes.Hood, "Hood"), (meshes.Boot, "Boot"), (meshes.FrontBumper, "BumperFront"), (meshes.RearBumper, "BumperRear")])
        {
            Show(car.AddChild(part).At(piece.Position), piece.Mesh, paint);
        }

        foreach (var (door, index) in meshes.Doors.Select((door, index) => (door, index)))
        {
            Show(car.AddChild("Door" + Side(index)).At(door.Position), door.Mesh, paint);
        }

        for (var i = 0; wheels && i < 4; i++)
        {
            Show(Hub(car, i).SceneObject, meshes.Wheels[i % 2], Model.WheelSkin.Material);
        }

        return car;
    }

    /// <summary>The place of wheel <paramref name="index"/> (front left, front right, rear left, rear right) on a car from <see cref="Add"/>.</summary>
    public static Transform Hub(SceneObject car, int index) =>
        car.AddChild($"Wheel{(index < 2 ? "Front" : "Rear")}{Side(index)}").At(Shape.Hub(index)).Transform;

    /// <summary>A wheel of the car on its own, centred on its hub, for the player to carry.</summary>
    public static MeshVisual AddWheel(SceneObject parent, int index) =>
        Show(parent, CarMeshes.Of(Shape).Wheels[index % 2], Model.WheelSkin.Material);

    private static string Side(int index) => index % 2 == 0 ? "Left" : "Right";

    private static MeshVisual Show(SceneObject host, Mesh mesh, Material material, bool castsShadows = true) =>
        host.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows) = (mesh, material, castsShadows));
}
