using System.Collections.Generic;
using System.Linq;
using Clipmason.core;
using Orbel.Creatives;
using Orbel.Levels;
using Tarnwick.Content.Places;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Recorder;

/// <summary>
/// The capture tool in the yard's Workshop level, switched off in the chapter: a finger recorded as the level is played, and two
/// variations that replay it, "Primer" as the wreck came and "Red" in fresh paint and a little slowed, each with a close shot that
/// follows the finger and a wide one that slowly closes in. A recording ships with the game.
/// </summary>
public static class WorkshopCreative
{
    public const string LevelName = "workshop";
    public const string SceneName = "Capture rookie workshop";
    public const string RecordingPath = "Assets/Resources/Recordings/workshop.xml";

    /// <summary>Seconds of pointer that are recorded at the most: a slow player's whole level.</summary>
    private const float RecordLength = 240;

    /// <summary>The slowed variation's time scale.</summary>
    private const float Slowed = 0.8f;

    /// <summary>Degrees of view of the close shot, and seconds in which it turns most of the way after the finger.</summary>
    private const float CloseView = 20;

    private const float CloseFollowSeconds = 0.3f;

    /// <summary>Degrees of view at which the wide shot opens, and at which it ends its slow push in some seconds later.</summary>
    private const float WideFrom = 46;

    private const float WideTo = 33;

    private const float WidePushSeconds = 40;

    private static readonly Material RedPaint = new() { Color = Color.Hex(0xC8262C), Gloss = 0.85f };

    private static readonly AnimatedProperty<ShotCamera, float> ShotView =
        Properties.Number<ShotCamera>(shot => shot.fieldOfView, (shot, degrees) => shot.fieldOfView = degrees);

    public static void Register(Catalogue catalogue)
    {
        catalogue.TextFile(CM_Recording.PathToResourceName(RecordingPath), "workshop.xml");
        catalogue.Scene(SceneName, scene =>
        {
            scene.Add("Event system").Add<UiEventSystem>();
            scene.Add("Level").Add<EmbeddedLevel>().levelTemplate = Library.Require<LevelDesigner>(RookieLevels.WorkshopPath);
        });
    }

    /// <summary>Puts the tool on the level at <paramref name="root"/>; <paramref name="paintwork"/> is what the red variation repaints.</summary>
    internal static void AddTo(SceneObject root, IEnumerable<MeshVisual> paintwork)
    {
        var tool = root.AddChild(LevelCreative.HolderName);
        var file = CaptureKit.AddPointer(tool, root.Get<LevelDesigner>()!, RecordingPath, RecordLength);
        var holder = tool.AddChild(LevelCreative.VariationsName);
        var primer = CaptureKit.AddVariation(holder, "Primer", file, RecordLength);
        var red = CaptureKit.AddVariation(holder, "Red", file, RecordLength);
        red.overrideTimeScale = Slowed;
        red.materialSwaps = [.. paintwork.Select(visual => new MaterialSwap { renderer = visual, swapMaterial = RedPaint })];
        foreach (var variation in (CreativeVariation[])[primer, red])
        {
            AddShots(variation.SceneObject);
        }

        root.Add<LevelCreative>().defaultCreative = primer;
    }

    private static void AddShots(SceneObject variation)
    {
        variation.AddChild("Close").Add<CreativeShot>().AddChild("Camera").AddWorldCamera().SceneObject
            .Add<ShotCamera>(shot => (shot.fieldOfView, shot.followSeconds) = (CloseView, CloseFollowSeconds));

        var wide = variation.AddChild("Wide").Add<CreativeShot>();
        var camera = wide.AddChild("Camera").AddWorldCamera().SceneObject.Add<ShotCamera>(shot => shot.fieldOfView = WideFrom);
        wide.SceneObject.Add<TimelineDirector>().Animate(camera, ShotView, Ease.InOut, (0, WideFrom), (WidePushSeconds, WideTo));
    }
}
