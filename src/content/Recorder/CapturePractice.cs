using System.Numerics;
using Clipmason.core;
using Orbel.Creatives;
using Orbel.Levels;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Recorder;

/// <summary>
/// A small scripted level to practise captures on: three tools hang over the workshop, to be tapped. It carries the capture tool:
/// a virtual pointer with its recording, a player-recorder, and two variations of two shots each.
/// </summary>
public static class CapturePractice
{
    public const string LevelName = "practice";
    public const string TemplatePath = "Recorder/Levels/practice";
    public const string SceneName = "Capture practice";
    public const string SceneryName = "Capture workshop";
    public const string RecordingPath = "Assets/Resources/Recordings/practice.xml";

    /// <summary>Seconds of pointer that are recorded at the most.</summary>
    private const float RecordLength = 40;

    /// <summary>Canvas units, at a reference width of 1920.</summary>
    private const float TargetSize = 170;

    private static readonly (string Name, Icon Icon, float X, float Y)[] Targets =
        [("Wrench", Icon.Wrench, 380, 640), ("Engine", Icon.Engine, 1000, 820), ("Trophy", Icon.Trophy, 1500, 520)];

    public static void Register(Catalogue catalogue)
    {
        catalogue.Scene(SceneryName, BuildScenery);
        catalogue.Template(TemplatePath, BuildLevel);
        catalogue.Scene(SceneName, scene =>
        {
            scene.Add("Event system").Add<UiEventSystem>();
            scene.Add("Level").Add<EmbeddedLevel>().levelTemplate = Library.Require<LevelDesigner>(TemplatePath);
        });
    }

    /// <summary>The workshop with a car on its stand. The level brings its own camera, which the shots move.</summary>
    private static void BuildScenery(SceneBuilder scene)
    {
        var spots = Workshop.Build(scene);
        WalkerScene.AddCarLooks(spots.Car, CarRoster.All[4]);
        spots.Camera.SceneObject.Active = false;
    }

    private static void BuildLevel(SceneObject root)
    {
        var level = root.Add<LevelDesigner>(designer => (designer.sceneName, designer.levelEndDelay) = (SceneryName, 1.5f));
        var canvas = root.AddChild("Board");
        canvas.MakeCanvas(sortingOrder: 10).Get<UiScaler>()!.HeightWeight = 0;
        canvas.AddLabel("Tap the three tools", Theme.HeadingSize).Outlined().Named("Title").Anchor(Alignment.Top, 0, Theme.Margin);
        var task = root.AddChild(LevelDesigner.StepsRootName).AddChild("Tap").Add<LevelStep>().AddChild("Tap the tools").Add<TapTargets>();
        foreach (var (name, icon, x, y) in Targets)
        {
            var disc = canvas.AddImage(name, Shapes.Disc, Theme.Accent).Sized(TargetSize).Anchor(Alignment.BottomLeft, x, y);
            disc.AddIcon(icon, TargetSize * 0.55f, Theme.Ink);
            task.targets.Add(disc.UiRect);
        }

        var file = CaptureKit.AddPointer(root, level, RecordingPath, RecordLength);
        var creative = root.Add<LevelCreative>(controller => controller.warmUpDelay = 0.3f);
        AddVariations(root, creative, file, canvas);
    }

    /// <summary>"Daylight" at normal speed, and "Slow motion" at half speed without the title; each with a close and a wide shot.</summary>
    private static void AddVariations(SceneObject root, LevelCreative creative, CM_DataFile file, SceneObject board)
    {
        var holder = root.AddChild(LevelCreative.HolderName).AddChild(LevelCreative.VariationsName);
        var camera = root.AddChild("Camera").At(new Vector3(-1.2f, 2.4f, -9.6f), new Vector3(8, -12, 0));
        camera.Add<SceneCamera>(eye => (eye.FieldOfView, eye.Depth) = (36, SceneCamera.WorldDepth));
        foreach (var (name, scale) in new[] { ("Daylight", 0f), ("Slow motion", 0.5f) })
        {
            var variation = CaptureKit.AddVariation(holder, name, file, RecordLength);
            variation.overrideTimeScale = scale;
            if (scale > 0)
            {
                variation.disables = [board.Transform.Child("Title")!.SceneObject];
            }

            AddShot(variation.SceneObject, "Close", camera.Transform, new Vector3(-0.6f, 1.9f, -7.4f), new Vector3(-1.6f, 2.6f, -9.8f));
            AddShot(variation.SceneObject, "Wide", camera.Transform, new Vector3(1.5f, 3.6f, -12.5f), new Vector3(-1.5f, 3.2f, -11.5f));
        }

        creative.defaultCreative = holder.Transform.Children[0].Get<CreativeVariation>();
    }

    /// <summary>A slow camera move from one place to another.</summary>
    private static void AddShot(SceneObject variation, string name, Transform camera, Vector3 from, Vector3 to) =>
        variation.AddChild(name).Add<CreativeShot>().SceneObject.Add<TimelineDirector>()
            .Animate(camera, Properties.LocalPosition, Ease.InOut, (0, from), (12, to));
}
