/*
 * Follows whole stretches of the career through the real screens, from a first launch to the
 * garage, the upgrades, a relaunch and the settings. The tests share no state beyond the game each
 * one launches, and the order of steps matters: the garage is reached only after a match has
 * ended, and a button is clicked only once it is live. What was earned is checked again after the
 * relaunch or the detour.
 */
using System.Linq;
using Orbel;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Services;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using Zarn.UI;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class CareerRoadTests
{
    [Fact]
    public void A_new_player_goes_from_consent_to_the_second_match_and_finds_everything_kept()
    {
        using var game = Launch();
        var match = game.ReachMatch();
        var skin = UpgradePaths.Standard.items.Single(item => item.level == 1);
        Assert.Single(Find.All<DerbyGameMode>());
        match.FinishIn(1);

        var garage = game.ContinueToGarage();
        // The first upgrade must bring no advertisement and the second must bring one. The second
        // purchase is counted only some time after the heading appears, hence the wait for the
        // counter before the skin is looked at.
        Upgrade(game, garage.buttonUpgradeEngine);
        Assert.False(game.Shows(AdViews.Heading));
        Upgrade(game, garage.buttonUpgradeArmor);
        game.RunUntil(() => game.Shows(AdViews.Heading));
        game.RunUntil(() => SkarvelStats.Upgrades == 2);
        Assert.True(SkarvelCarUpgradeSystem.IsProgressItemUnlocked(skin));
        game.ClickUi(Find.All<DerbyUpgradeButton>().Single(button => button.guid == skin.guid));

        game.StartFromGarage().FinishIn(2);
        game.Relaunch();
        var levels = game.StartFromGarage().PlayerCar!.Configurator.UpgradeLevels;

        // Two matches and one step each of engine and armor have to come back from the saved data;
        // brakes were not bought and stay at zero.
        Assert.Equal((2, 1, 1, 0), (LevelsCompleted, levels.Engine, levels.Armor, levels.Brakes));
        Assert.Equal(skin.material!.ObjectName, SkarvelCarUpgradeSystem.GetBodySkin()?.ObjectName);
        Assert.Empty(game.Warnings);
        Assert.Equal(2, game.LogLines.Count(line => line.Text.Contains("START EVENT")));
    }

    [Fact]
    public void The_settings_lead_back_into_the_same_career()
    {
        using var game = Launch(Saved(0, 2));
        game.ReachGarage();
        var career = Career;

        game.ClickUi(GarageScreen.Title, timeoutSeconds: 20);
        game.RunUntilSceneShows(MainMenuManager.SceneName);
        game.ClickUi("PLAY");
        game.StartFromGarage().FinishIn(1);
        game.ContinueToGarage();

        // The trip through the main menu must neither replace the flow manager nor add a second
        // one, so the reference taken before it is compared with the only one found after it.
        Assert.Same(career, Assert.Single(Find.All<DerbyGameFlowManager>()));
        Assert.Equal(3, LevelsCompleted);
        Assert.Single(Find.All<WrSceneLevelManager>(), task => task.SceneObject.Scene == Scenes.Kept);
    }

    /// <summary>
    /// Waits up to a minute for the button, as an advertisement or another screen may still cover
    /// the garage, and then runs two frames for the click to take effect.
    /// </summary>
    private static void Upgrade(TestGame game, ViziroButton button)
    {
        game.RunUntil(() => button.SceneObject.IsLive, timeoutSeconds: 60);
        game.ClickUi(button.ObjectName);
        game.RunFrames(2);
    }
}
