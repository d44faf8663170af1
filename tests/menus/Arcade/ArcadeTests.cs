using System;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.MainMenu;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The arcade's scene: its race behind the menu, its main menu and the ways out.</summary>
public sealed class ArcadeTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public ArcadeTests()
    {
        ArcadeFlow.ReturnToArcade();
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.RunFrames(2);
    }

    private DerbyRaceMenuGameMode Race => Assert.IsType<DerbyRaceMenuGameMode>(DerbyGameMode.Instance ?? throw new Exception(string.Join("\n", game.LogLines.Select(l => l.Text).TakeLast(40)) + $" {Tarnwick.Management.TwMissionManager.Mission?.GameMode} {Scenes.Active.Name}"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Bots_alone_race_behind_the_main_menu_and_the_cameras_cut_between_them()
    {
        var race = Race;
        Assert.Null(race.PlayerCar);
        Assert.Equal(race.Mission.Opponents.Length, race.SpawnedCars.Count);
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
        Assert.True(game.Shows("MISSIONS"));

        var seen = new[] { race.CurrentCamera };
        for (var cut = 0; cut < 3; cut++)
        {
            var before = race.CurrentCamera;
            game.RunFor(race.CameraSwitchInterval + 0.2);
            Assert.NotEqual(before, race.CurrentCamera);
            Assert.True(race.CurrentCamera!.Target.Exists(), "every cut films a car");
            seen = [.. seen, race.CurrentCamera];
        }

        Assert.Contains(seen, camera => camera!.CameraType == CinematicCamera.CinematicCameraType.FirstPerson);
        Assert.True(race.SpawnedCars.Any(car => car.SpeedKmh > 20), "the bots drive");
    }
}
