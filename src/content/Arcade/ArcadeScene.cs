using System.Numerics;
using BrontalEngine.Tools;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Menus;
using Tarnwick.Content.Places;
using Tarnwick.Content.Places.Tracks;
using Tarnwick.Gameplay.GameModes.Derby.MainMenu;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using static Tarnwick.Gameplay.GameModes.Derby.MainMenu.CinematicCamera;

namespace Tarnwick.Content.Arcade;

/// <summary>
/// The scene "Arcade": the speedway, on which bots race for ever behind the arcade's menus while cinematic cameras cut
/// between them.
/// </summary>
public static class ArcadeScene
{
    private const float MusicVolume = 0.35f;
    private const string AttractModePath = "Matches/RaceOval01Attract";

    /// <summary>
    /// Where the cameras stand and how they film, along the oval: distance from the finish line, metres to the right of the
    /// racing line, height, and the distance along the track that a fixed camera looks at. The turning ones stand on the grass
    /// inside the bends, the fixed ones above the road, clear of the stands and the pits.
    /// </summary>
    private static readonly (CinematicCameraType Kind, float Distance, float Offset, float Height, float LooksAt)[] Cameras =
    [
        (CinematicCameraType.LookAt, Speedway.CameraClearing, -16, 3, 0),
        (CinematicCameraType.FirstPerson, 0, 0, 0, 0),
        (CinematicCameraType.Static, 60, 0, 10, 130),
        (CinematicCameraType.LookAt, 17, -12, 4, 0),
        (CinematicCameraType.FirstPerson, 0, 0, 0, 0),
        (CinematicCameraType.Static, 450, 0, 8, 528),
    ];

    public static void Register(Catalogue catalogue)
    {
        RegisterMode(catalogue);
        catalogue.Template(ResourcesManager.GetPath(ArcadeFlow.AttractMissionPath, isGamePath: true), root =>
            ArcadeMissions.Fill(root.Add<DerbyMission>(), ArcadeMissions.AttractRace, seed: 7, AttractMode()));
        catalogue.Scene(ArcadeFlow.SceneName, Build);
    }

    private static DerbyRaceMenuGameMode AttractMode() => Library.Require<DerbyRaceMenuGameMode>(AttractModePath);

    private static void Build(SceneBuilder scene)
    {
        MatchScene.BuildVenue(scene, new Speedway());
        scene.Then(() =>
        {
            var menus = scene.PlaceGameMenus();
            menus.StartingMenu = MenuTemplates.Of<TwMainMenu>();
            scene.PlaceManager<MainMenuManager>(manager =>
                manager.MusicSource = manager.SceneObject.Add<SoundSource>(
                    music => (music.Clip, music.Loop, music.Volume) = (GarageTune.Clip, true, MusicVolume)));
        });
    }

    private static void RegisterMode(Catalogue catalogue) => catalogue.Template(AttractModePath, root =>
    {
        var mode = root.Add<DerbyRaceMenuGameMode>();
        ModeTemplates.LayOut(mode, TrackLines.Oval01);
        (mode.UseCountdown, mode.CameraSwitchInterval) = (false, 6);
        mode.CamerasRoot = mode.AddChild("Cameras").Transform;
        var track = TrackLines.Oval01;
        foreach (var (kind, distance, offset, height, looksAt) in Cameras)
        {
            var place = track.At(distance, offset).Position + new Vector3(0, height, 0);
            var view = mode.CamerasRoot.AddChild(kind.ToString()).At(place);
            view.Transform.Face(track.At(looksAt).Position + new Vector3(0, 1, 0));
            view.Add<CinematicCamera>(camera => camera.CameraType = kind);
        }
    });
}
