using System.Numerics;
using BrontalEngine.Camera;
using BrontalEngine.Core.Managers;
using Tarnwick.Content.Career;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;
using Tarnwick.Scenery;

namespace Tarnwick.Content.Places;

/// <summary>Builds what every match scene has, around the venue that is its own.</summary>
public static class MatchScene
{
    private const float FloorWidth = 1200;
    private const float FloorDepth = 10;

    public static void Register(Catalogue catalogue, Venue venue) => catalogue.Scene(venue.Name, scene => Build(scene, venue));

    /// <summary>A camera that sees all of a venue and its landscape, and none of the widgets.</summary>
    internal static SceneCamera AddWorldCamera(this SceneObject holder) => holder.Add<SceneCamera>(camera =>
    {
        camera.Depth = SceneCamera.WorldDepth;
        camera.LayerMask = ~(1 << Layers.Ui);
        camera.Far = 2500;
    });

    private static void Build(SceneBuilder scene, Venue venue)
    {
        BuildVenue(scene, venue);
        scene.Then(() => AddScreens(scene));
    }

    /// <summary>The venue, its camera and its surroundings, without the menus and views that lie over a match.</summary>
    internal static void BuildVenue(SceneBuilder scene, Venue venue)
    {
        var world = scene.PlaceManager<WorldManager>(world => world.IsGameplayScene = true);
        AddMainCamera(scene);

        var root = scene.Add("Venue");
        var scenery = root.Add<DerbyGameLevelScenery>(scenery => scenery.useTireSmoke = venue.UseTireSmoke);
        AddFloor(root);
        scene.Then(() => world.Ground = venue.BuildGround(root));
        foreach (var stage in venue.Stages)
        {
            scene.Then(() => stage(root));
        }

        scene.Then(() => Surroundings.Build(scene, venue));
        scene.Then(() => scenery.stadium = Stadium.Build(root, venue));
        scene.Then(() => Podium.Build(scene, venue.Podium));
    }

    /// <summary>The menus and views that lie over a match.</summary>
    private static void AddScreens(SceneBuilder scene)
    {
        scene.PlaceMatchMenus();
        scene.AddResultViews();
    }

    private static void AddMainCamera(SceneBuilder scene)
    {
        var holder = scene.Add("Main Camera").At(new Vector3(0, 6, -32), new Vector3(8, 0, 0));
        holder.AddWorldCamera().IsMain = true;
        holder.Add<FovTuner>();
        holder.Add<SoundListener>();
    }

    private static void AddFloor(SceneObject root)
    {
        var floor = root.AddChild("Floor").At(0, -FloorDepth / 2, 0);
        floor.Layer = Layers.Find(GameLayers.Floor);
        floor.Add<BoxCollider>(box => box.Size = new Vector3(FloorWidth, FloorDepth, FloorWidth));
    }
}
