using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus;
using Tarnwick.Management;
using Tarnwick.Management.Tutorials;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class MonkeyTests
{
    /// <summary>The player has passed the gate straight to the derby: the yard's tour leads to the garage only once it is played.</summary>
    [Fact]
    public void A_few_minutes_of_random_input_log_no_error_and_leave_the_way_to_the_garage_open()
    {
        using var game = CareerRoad.Launch();
        var monkey = new Monkey(game, seed: 1);

        monkey.Romp(seconds: 240);

        Assert.True(monkey.FindsTheGarage());
    }

    /// <summary>The tutorial holds the back key in every menu, so the place of a match begun in the middle of it is left by Next.</summary>
    [Fact]
    public void The_place_of_a_match_begun_during_the_tutorial_is_no_trap_for_a_player_with_a_mouse()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(0, 2));
        game.ReachGarage();
        game.ClickUi(GarageScreen.Arcade, 40);
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.RunUntil(() => game.Shows("I keep the cars running"));
        game.ClickUi("Yes");
        var mission = ResourcesManager.Load<DerbyMission>("Missions/Arcade/Fair Fight")!;
        TwMissionManager.Mission = mission;
        TwMissionManager.StartMission();
        game.RunUntilSceneShows(mission.LevelName);
        game.ReachMatch().FinishIn(1);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is EndPositionMenu, 20);
        Assert.True(TutorialManager.IsTutorialInProgress);

        Assert.True(new Monkey(game, seed: 1).FindsTheGarage());
    }
}
