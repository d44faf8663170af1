/*
 * Works the on-screen controls with clicks, keys and a held pointer, and reads the effect from the
 * camera rig and the car's speed. The camera test plays a normal derby match, while the pedal test
 * loads the same level under Outing, a small mode that spawns the player and turns the HUD on.
 * Both share one game, which xUnit creates afresh for each test and Dispose ends.
 */
using System;
using BrontalEngine.Camera;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Hud;
using Skarvel.Database.Missions;
using Tarnwick.Gameplay.GameModes;
using Tarnwick.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class HudControlTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_camera_button_and_its_key_switch_to_the_hood_and_back_but_not_under_the_pause_menu()
    {
        game.StartMatch(LevelType.ArenaRound1_day);
        var button = game.ReachMatch().HudDerby!.ButtonSwitchCamera;
        var rig = CameraManager.Instance.CameraInterface!;

        game.ClickWidget(button);
        Assert.Equal(CameraType.FirstPerson, rig.CameraType);
        game.TapKey(DerbyHudPart.SwitchCameraKey);
        Assert.Equal(CameraType.ThirdPerson, rig.CameraType);

        // Two frames let the pause menu come up before the key is tried again, and the view must
        // then stay in third person.
        game.TapKey(Key.Escape);
        game.RunFrames(2);
        game.TapKey(DerbyHudPart.SwitchCameraKey);
        Assert.Equal(CameraType.ThirdPerson, rig.CameraType);
    }

    [Fact]
    public void The_pedal_drives_in_a_mode_that_is_no_derby_match()
    {
        // The template has to be in the catalogue before Require can fetch it by the same name
        // below.
        Library.Catalogue.Template("Outing", root => root.Add<Outing>());
        game.LoadScene(MissionData.GetLevelName(LevelType.ArenaRound1_day));
        GameModeManager.Instance.SetGameMode(Library.Require<Outing>("Outing"), autoStart: true);
        var outing = GameModeManager.Instance.GetGameMode<Outing>()!;
        game.RunFrames(2);

        // The pointer is pressed and not released, so the pedal stays down while the car gathers
        // speed.
        game.PressPointer(game.CenterOf(outing.HudCar!.ButtonPedalAccel));

        game.RunUntil(() => outing.PlayerCar!.SpeedKmh > 10, timeoutSeconds: 3);
    }

    /// <summary>The player alone, with nothing to win.</summary>
    private sealed class Outing : TwGameMode
    {
        public override string GetKeyPrefix() => "OUTING";

        protected override void StartGameMode()
        {
            SpawnPlayer(spawnCar: true);
            HudManager.Instance.IsHudEnabled = true;
        }
    }
}
