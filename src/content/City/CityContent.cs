using System.Linq;
using System.Numerics;
using BrontalEngine.Camera;
using BrontalEngine.Core.Managers;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Hud;
using Tarnwick.Content.Places;
using Tarnwick.Content.Ui;
using Tarnwick.OpenWorld.Levels;
using Tarnwick.OpenWorld.Modes;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.OpenWorld.Traffic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.City;

/// <summary>
/// The town of free drive: its layout, its kinds of chunk, its traffic, and the scene "TheCity" that streams them around the player.
/// </summary>
public static class CityContent
{
    public const string SceneName = "TheCity";

    public const string LayoutPath = "City/Layout";
    public const string MetadataPath = "City/ChunkMetadata";
    public const string ModePath = "City/TownDrive";
    public const string TrafficJobPath = "City/Traffic";

    /// <summary>Metres: nearer than twice a chunk's depth, so that nothing pops into view, and as far as the haze lets one see.</summary>
    private const float CameraFar = 165;

    /// <summary>The traffic, one row a car: which model, its town speed in kilometres an hour, and its plain paint.</summary>
    private static readonly (string Model, float TopSpeedKmh, uint Paint)[] TrafficCars =
    [
        ("saloon", 25, 0x8FB7D6), ("estate", 24, 0x6E8C5A), ("compact", 26, 0xE9D8B4), ("van", 22, 0xF2F0EA), ("limousine", 24, 0x2A2F3A),
        ("pickup", 23, 0xB9573E), ("compact", 26, 0xC8D85C), ("saloon", 25, 0x9A3040),
    ];

    /// <summary>
    /// The player's lock in the town: degrees at a fast run and above, and at walking pace, with the speeds in kilometres an hour
    /// between which it falls. Full lock takes the tight corners at the junctions, and the least keeps a tap of the key within the lane.
    /// </summary>
    private static readonly Vector2 TownLockDegrees = new(5, 38), TownLockSpeedsKmh = new(10, 45);

    /// <summary>
    /// The share of the way to the lock that the wheels turn in a second, slower than in the arena: a tap of the key turns them a
    /// little, and a key held through a junction turns them fully.
    /// </summary>
    private const float TownTurnInRate = 1.5f;

    /// <summary>
    /// The share of the lock kept by the speed's place between the lock's two speeds: it falls slowly at first, so that a car at the traffic's
    /// pace still turns at a junction from the mouth of the street it leaves, and steeply above, where a tap must not swing it.
    /// </summary>
    private static readonly Curve TownLockFall = Curve.Linear((0, 1), (0.43f, 0.55f), (1, 0));

    /// <summary>Where the player starts: the west end of the street north of the ring, heading east.</summary>
    private static readonly Vector2 StartCell = new(2, 1);

    public static string ChunkScene(int index) => $"Chunk{index}";

    public static string TrafficCarPath(string model) => $"City/Traffic/{model}";

    public static void Register(Catalogue catalogue)
    {
        catalogue.TextFile(LayoutPath, "CityLayout.txt");
        catalogue.Asset<ChunkMetadataDB>(MetadataPath, db => db.ChunkMetaData = [.. ChunkKinds.All.Select(ChunkKinds.Metadata)]);
        for (var i = 0; i < ChunkKinds.All.Count; i++)
        {
            var kind = ChunkKinds.All[i];
            catalogue.Scene(ChunkScene(i), scene => kind.Build(new ChunkKit(scene, kind.Name)));
        }

        foreach (var (model, speed, paint) in TrafficCars)
        {
            var (id, car) = ($"{model}-{paint:x6}", CarRoster.All.First(car => car.Id == model));
            catalogue.Asset(TrafficTuningPath(id), () => TownTuning(car, speed));
            catalogue.Asset<Material>(TrafficPaintPath(id), material => (material.Color, material.Gloss) = (Color.Hex(paint), 0.6f));
            catalogue.Template(TrafficCarPath(id), root => BuildTrafficCar(root, car, id, speed));
        }

        catalogue.Template(TrafficJobPath, root => root.Add<TrafficSpawnJob>(job =>
        {
            job.Name = "Town traffic";
            job.CarPrefabs = [.. TrafficCars.Select(row => Library.Require<DerbyCar>(TrafficCarPath($"{row.Model}-{row.Paint:x6}")))];
            job.SpawnMask = [new(0, 0, 1), new(0, 0, 2), new(1, 0, 0), new(-1, 0, 0), new(0, 0, 0)];
            job.MaxCars = 8;
            job.DriveAlongRoads = true;
        }));
        catalogue.Template(ModePath, root => root.Add<TownDriveGameMode>(mode =>
        {
            var start = mode.AddChild("SpawnPoints").AddChild("Spawn");
            start.Transform.SetPose(new Vector3((StartCell.X * 100) - 30, 0.6f, (-StartCell.Y * 100) + Street.LaneOffset), Rotations.Yaw(90));
            mode.SpawnPoints = [start.Transform];
            // Full lock at walking pace, falling to the least at a fast run.
            mode.TownSteering = new SteeringSetup
            {
                AngleRange = TownLockDegrees,
                SpeedRangeKmh = TownLockSpeedsKmh,
                SpeedToAngleCurve = TownLockFall,
                SteeringRiseRate = TownTurnInRate,
            };
        }));
        catalogue.Scene(SceneName, Build);
    }

    private static string TrafficTuningPath(string id) => $"City/Traffic/{id}Tuning";

    private static string TrafficPaintPath(string id) => $"City/Traffic/{id}Paint";

    /// <summary>The derby car's own tuning at both ends, with its top speed cut to the town's.</summary>
    private static CarPresetCurve TownTuning(CarModel model, float topSpeedKmh)
    {
        var (low, high) = (CarTuning.Preset(model, 0), CarTuning.Preset(model, 0));
        foreach (var setup in (PhysicsSetup[])[low.PhysicsPreset.PhysicsSetup, high.PhysicsPreset.PhysicsSetup])
        {
            (setup.MaxSpeedKmh, setup.MaxReverseSpeedKmh) = (topSpeedKmh, topSpeedKmh / 2);
        }

        return new CarPresetCurve { LowEndPreset = low, HighEndPreset = high };
    }

    /// <summary>A derby car in a plain coat of paint, without its number, tuned to the town's pace.</summary>
    private static void BuildTrafficCar(SceneObject root, CarModel model, string id, float topSpeedKmh)
    {
        new CarAssembly(model, root).Build();
        root.Require<CarConfigurator>().PresetCurve = Library.Require<CarPresetCurve>(TrafficTuningPath(id));
        root.Require<DerbyCar>().PhysicsSetup.MaxSpeedKmh = topSpeedKmh;
        var visuals = root.Require<DerbyCarVisuals>();
        visuals.DefaultBodyUpgrade = null;
        visuals.DefaultSkins = visuals.DefaultSkins with { Body = Library.Require<Material>(TrafficPaintPath(id)) };
    }

    private static void Build(SceneBuilder scene)
    {
        scene.PlaceManager<WorldManager>(world => world.IsGameplayScene = false);
        scene.PlaceManager<ChunkStreamingManager>(streamer =>
        {
            streamer.LevelLayout = Library.Require<TextResource>(LayoutPath);
            streamer.ChunkMetadataDB = Library.Require<ChunkMetadataDB>(MetadataPath);
        });
        scene.PlaceManager<ChunkTrafficManager>(traffic =>
        {
            traffic.SpawnJobPrefabs = [Library.Require<TrafficSpawnJob>(TrafficJobPath)];
            traffic.MaxCars = 8;
            traffic.StartDelay = 1;
            traffic.MinimumSpawnDistance = 60;
            traffic.PoolVehicles = true;
        });

        var holder = scene.Add("Main Camera").At(new Vector3(-30, 8, -120), new Vector3(10, 90, 0));
        var camera = holder.AddWorldCamera();
        (camera.IsMain, camera.Far) = (true, CameraFar);
        holder.Add<FovTuner>();
        holder.Add<SoundListener>();

        scene.Then(() => MakeChunksAhead());
        scene.Then(() => AddGround(scene));
        scene.Then(() => TownSky.Build(scene));
        scene.Then(() => scene.Add("Free drive").Add<TownDriveStarter>(starter => starter.Mode = Library.Require<TownDriveGameMode>(ModePath)));
        scene.Then(() => AddOverlay(scene));
        scene.Then(() => scene.PlaceMatchMenus());
    }

    /// <summary>The meshes of every kind of chunk are generated on spare cores while the first ones load.</summary>
    private static void MakeChunksAhead()
    {
        foreach (var kind in ChunkKinds.All)
        {
            System.Threading.ThreadPool.QueueUserWorkItem(_ => kind.Build(new ChunkKit(null, kind.Name)));
        }
    }

    /// <summary>
    /// A floor under the whole town, a little below the chunks' own, so that a car pushed into a cell that is not loaded stands until
    /// the traffic takes it away, instead of falling out of the town.
    /// </summary>
    private static void AddGround(SceneBuilder scene)
    {
        var size = Library.Require<ChunkMetadataDB>(MetadataPath).ChunkSize;
        var lines = Library.Require<TextResource>(LayoutPath).Text.Split('\n');
        var (columns, rows) = (lines[0].Split(',').Length, lines.Length);
        var ground = scene.Add("Ground").At(new Vector3((columns - 1) * size.X / 2, -0.55f, -(rows - 1) * size.Z / 2));
        ground.Layer = Layers.Find(GameLayers.Floor);
        ground.Add<Tarnwick.Platform.Physics.BoxCollider>(box => box.Size = new Vector3((columns + 1) * size.X, 1, (rows + 1) * size.Z));
    }

    private static void AddOverlay(SceneBuilder scene)
    {
        var root = scene.Add("Loading overlay");
        var camera = root.AddChild("Camera").Add<SceneCamera>();
        (camera.Depth, camera.IsOrthographic, camera.Clear, camera.Background) = (50, true, CameraClear.Color, Theme.Ink);
        var screen = root.AddChild("Screen").At(0, 0, 5);
        screen.AddWidgetSprite("Poster", Poster.Picture, Poster.Width, Poster.Height);
        screen.AddWidgetText("DRIVING INTO TOWN", Theme.BodySize, align: Alignment.Left).Put(-384, -412);
        screen.AddWidgetSprite("Rim", Shapes.Pill, 886, 30, Theme.Steel).Put(0, -464);
        var bar = screen.AddWidgetBar("Progress", Theme.Accent, 0, -464, 880);
        root.Add<ChunkStreamingLoadingScreen>(overlay => (overlay.LoadingScreenRoot, overlay.BarFill) = (root.Transform, bar));
    }
}
