using BrontalEngine.Core.Managers;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Framework;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.Garage;

/// <summary>The scene "MainMenu": the workshop and its screen, to which the player returns after every match.</summary>
public static class GarageScene
{
    private const float MusicVolume = 0.4f;

    public static void Register(Catalogue catalogue)
    {
        catalogue.Scene(LevelFlowContent.DerbyScene, Build);
        catalogue.NeedsEarly(() => GarageTune.Clip);
        catalogue.NeedsEarly(Workshop.MakeAhead);
        catalogue.NeedsEarly(Celebrations.MakeAhead);
    }

    private static void Build(SceneBuilder scene)
    {
        scene.PlaceManager<WorldManager>(world => world.IsGameplayScene = false);
        scene.AddCareer();
        scene.Add("Event system").Add<UiEventSystem>();
        var spots = Workshop.Build(scene);

        var root = scene.Add("Garage");
        root.Add<SceneManagerBase>();
        root.Add<DerbyGameCarManager>(cars =>
        {
            cars.carDatabase = CareerContent.Cars;
            (cars.upgradePath, cars.upgradePathAlt) = (UpgradePaths.Standard, UpgradePaths.Alternative);
        });
        var menu = root.Add<DerbyGameMenuUI>();
        menu.carSpot = spots.Car;
        menu.music = root.Add<SoundSource>(music => (music.Clip, music.Loop, music.Volume) = (GarageTune.Clip, true, MusicVolume));
        Celebrations.Add(menu);
        GarageCutscenes.Add(menu, GarageScreen.Build(menu, spots));

        // The way out of the garage leads over the loading screen.
        Poster.Picture.Texture.PaintAhead();
    }
}

/// <summary>What the garage offers to those who add to it, such as its cutscenes.</summary>
/// <param name="Screen">Holds all of the menu's panels.</param>
/// <param name="Toolbar">The row of small buttons at the top right, which grows to the left.</param>
/// <param name="NewSeason">Hidden, in the place of <paramref name="Start"/>.</param>
/// <param name="Busy">Active from the start until the garage has come up and its unlock bar has run.</param>
public sealed record GarageStage(
    WorkshopSpots Spots, UiGroup Screen, UiRect Toolbar, SceneObject Start, SceneObject NewSeason, SceneObject Busy);
