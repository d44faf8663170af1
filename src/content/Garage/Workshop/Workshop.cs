using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Garage;

/// <summary>
/// The workshop corner in which the player's car stands. Like a stage set it has only the two walls that the camera sees. The car's
/// stand is at the origin.
/// </summary>
internal static class Workshop
{
    /// <summary>The z of the back wall.</summary>
    public const float Back = 4.6f;

    /// <summary>The x of the left wall.</summary>
    public const float Left = -5.6f;

    public const float StandRadius = 3.05f;
    public const float StandHeight = 0.08f;

    /// <summary>Where the car stands in the room as the camera sees it (<see cref="AddView"/>), and its yaw in degrees.</summary>
    public static readonly Vector3 CarSpot = new(-0.05f, 0, 0.1f);

    /// <inheritdoc cref="CarSpot"/>
    public const float CarYaw = 226;

    /// <summary>Degrees by which the picture is turned from the room's walls.</summary>
    public const float ViewYaw = -24;
    private const float DriftDegrees = 2.2f;
    private const float DriftSeconds = 26;

    private static readonly Material Painted = new() { Gloss = 0.35f };
    private static readonly Material Glowing = new() { Unlit = true, TwoSided = true, IgnoresFog = true };

    /// <summary>The room's fixed pieces by name, each made once for the process.</summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Shapes = new()
    {
        ["Floor"] = Shaded(WorkshopShell.BuildFloor),
        ["Bricks"] = Shaded(WorkshopShell.BuildBricks),
        ["Structure"] = Shaded(WorkshopShell.BuildStructure),
        ["Stand"] = WorkshopShell.BuildStand,
        ["Furniture"] = Shaded(WorkshopFurniture.Build),
        ["Metalware"] = Shaded(WorkshopFurniture.BuildMetalware),
        ["Posters"] = Shaded(WorkshopArt.BuildPosters),
        ["Sign"] = WorkshopArt.BuildSign,
        ["Bulbs"] = WorkshopLamps.BuildBulbs,
        ["Halos"] = WorkshopLamps.BuildHalos,
        [Fairground.Grounds] = Fairground.BuildGrounds,
        [Fairground.Wheel] = Fairground.BuildWheel,
        ["Contact shade"] = mesh => mesh.Paint(Color.Black.WithAlpha(0.7f)).Floor(new(0, 0.02f, 0), 3.5f, 5.8f),
    };

    private static Atmosphere Evening { get; } = new()
    {
        Zenith = Color.Hex(0x3F74C4),
        Horizon = Color.Hex(0xFFD49C),
        Clouds = Color.Hex(0xFFE6CC),
        SkyLight = Color.Hex(0xB4AEB8),
        GroundLight = Color.Hex(0xB09274),
        Fog = new(true, Color.Hex(0xFFD9A8), FogMode.Linear, 30, 300),
    };

    public static WorkshopSpots Build(SceneBuilder scene)
    {
        scene.Scene.Atmosphere = Evening;
        var root = scene.Add("Workshop");
        root.AddChild("Key light").At(Vector3.Zero, new Vector3(54, -42, 0))
            .Add<SunLight>(sun => (sun.Color, sun.Intensity, sun.ShadowDistance) = (Color.Hex(0xFFE9C8), 1, 20));

        AddScenery(root, "Floor", new Material { Texture = WorkshopArt.Concrete });
        AddScenery(root, "Bricks", new Material { Texture = WorkshopArt.Bricks });
        AddScenery(root, "Structure");
        AddScenery(root, "Stand");
        AddScenery(root, "Furniture", castsShadows: true);
        AddScenery(root, "Metalware", Painted, castsShadows: true);
        var paper = new Material { Texture = WorkshopArt.Posters, Blending = Blending.Cutout, Unlit = true };
        AddScenery(root, "Posters", paper);
        AddScenery(root, "Sign", paper);
        AddScenery(root, "Bulbs", Glowing);
        var halo = new Material { Texture = ParticleStyle.SoftDot, Unlit = true, Blending = Blending.Additive };
        AddScenery(root, "Halos", halo);
        Fairground.Build(root);
        root.AddChild("Dust").At(0, 2.2f, 1.5f).Add<ParticleEmitter>(emitter => emitter.Style = Dust());

        var view = AddView(root);
        var car = view.AddChild("Car spot").At(CarSpot, new Vector3(0, CarYaw, 0)).Transform;
        var shade = AddContactShade(view, car);
        return new WorkshopSpots(AddCamera(view), car, view.AddChild("Character spot").At(0.85f, 0, -2.15f, yaw: 176).Transform, shade);
    }

    /// <summary>
    /// The room as the camera sees it: the stand's middle at the origin, x to the right of the picture and z away from the camera,
    /// which stands at (0, 2.2, -9.4).
    /// </summary>
    public static SceneObject AddView(SceneObject parent) => parent.AddChild("View").At(0, StandHeight, 0, ViewYaw);

    public static MeshVisual AddScenery(SceneObject parent, string name, Material? material = null, bool castsShadows = false) =>
        parent.AddChild(name).Add<MeshVisual>(visual =>
        {
            (visual.Mesh, visual.Material) = (MeshOf(name), material);
            (visual.IsStatic, visual.CastsShadows) = (true, castsShadows);
        });

    /// <summary>Makes every mesh of the room, so that a spare core can have them ready before the scene is built.</summary>
    public static object MakeAhead() => Shapes.Keys.Select(MeshOf).ToArray();

    private static Mesh MeshOf(string name) => ArtCache.Get(("workshop", name), () => MeshBuilder.Make(Shapes[name]));

    /// <summary>In this scope x runs along the left wall toward the corner, and the room lies toward -z as at the back wall.</summary>
    public static MeshBuilder.Scope AtLeftWall(this MeshBuilder mesh, float z, float height = 0) => mesh.At(Left, height, z, yaw: -90);

    public static MeshBuilder.Scope AtBackWall(this MeshBuilder mesh, float x, float height = 0) => mesh.At(x, height, Back);

    private static Action<MeshBuilder> Shaded(Action<MeshBuilder> build) => mesh =>
    {
        build(mesh);
        mesh.Recolor(WorkshopShade.Apply);
    };

    private static SceneCamera AddCamera(SceneObject view)
    {
        var rig = view.AddDriftingRig(DriftDegrees, DriftSeconds);
        var eye = rig.AddChild("Camera").At(new Vector3(0, 2.2f, -9.4f), new Vector3(7.9f, 0, 0));
        var camera = eye.AddWorldCamera();
        (camera.IsMain, camera.FieldOfView) = (true, 35);
        eye.Add<SoundListener>();
        eye.Add<WidthKeeper>();
        return camera;
    }

    /// <summary>The key light throws the car's shadow away from the camera; without this the car would seem to hover.</summary>
    private static SceneObject AddContactShade(SceneObject view, Transform car)
    {
        var shade = AddScenery(
            view, "Contact shade", new Material { Texture = WorkshopArt.SoftPatch, Unlit = true, Blending = Blending.Transparent }).SceneObject;
        shade.Transform.SetLocalPose(car.LocalPosition, car.LocalRotation);
        return shade;
    }

    private static ParticleStyle Dust() => new()
    {
        Burst = 24,
        Rate = 5,
        Lifetime = new(5, 9),
        Speed = new(0.03f, 0.1f),
        ConeAngle = 180,
        Radius = 3.2f,
        Size = new(0.02f, 0.045f),
        StartColor = Color.Hex(0xFFDFA8, 0.6f),
        EndColor = Color.Hex(0xFFDFA8, 0),
        FadeIn = 0.3f,
        Glows = true,
    };
}

/// <param name="Character">A clear place on the stand, in front of the car's flank, that faces the camera.</param>
/// <param name="CarShade">The dark patch on the stand that grounds the car; a room without a car on the stand switches it off.</param>
public sealed record WorkshopSpots(SceneCamera Camera, Transform Car, Transform Character, SceneObject CarShade);
