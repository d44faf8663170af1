/*
 * Walks through one long session: from the career's garage into the arcade, through three missions
 * with different endings, and back to the garage. The private Play takes a mission from the list
 * to its first result screen and returns the match, whose rankings and rewards the test compares
 * with what the menus show. The steps depend on each other, since Play needs the mission list on
 * screen and the result screens have to be clicked through to get back there.
 */
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>Missions of the map, played from the career's garage through the arcade, and the screens after them.</summary>
public sealed class ArcadeMatchTests
{
    /// <summary>Seconds for which the garage may keep the player waiting.</summary>
    private const double Patience = 40;

    [Fact]
    public void A_map_mission_won_and_one_lost_end_in_the_result_screens_and_leave_the_career_where_it_was()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(0, 2));
        game.ReachGarage();
        Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
        // Compared at the end: arcade results must not count as career levels.
        var levelBefore = CareerRoad.LevelsCompleted;

        game.ClickUi(GarageScreen.Arcade, Patience);
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.ClickUi("MISSIONS");
        var won = Play(game, "Fair Fight", place: 1);
        var ending = Assert.IsType<EndPositionMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal(3, ending.StarsBar.Segments);
        Assert.False(ending.SpriteDisqualificationPosition.SceneObject.Active);

        game.ClickWidget(ending.ButtonNext);
        var result = Assert.IsType<GeneralGameOverMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal("1", result.TextPosition.Text);
        Assert.Equal($"{won.Rewards.CompletionMoney}", result.TextRankMoney.Text);
        game.RunFrames(2);
        // The entries must stand in the order of the match's rankings, each child carrying its
        // car's name.
        Assert.Equal(
            won.Rankings.Select(car => car.SceneObject.Name),
            result.RankingsRoot.Transform.Children.Select(entry => entry.Get<WorldText>()!.Text));

        game.ClickWidget(result.ButtonNext);
        Assert.IsType<MissionSelectMenu>(MenuManager.Instance.ActiveMenu);
        var lost = Play(game, "Sunday Drive", place: 4);
        Assert.Equal(4, lost.PlayerPosition);
        var outOfTheMoney = Assert.IsType<EndPositionMenu>(MenuManager.Instance.ActiveMenu);
        // Fourth place gets this sprite instead of stars, yet its heading is the one for a
        // finished race, unlike a retirement.
        Assert.True(outOfTheMoney.SpriteDisqualificationPosition.SceneObject.Active);
        Assert.False(outOfTheMoney.StarsRoot.SceneObject.Active);

        Assert.Equal(outOfTheMoney.FinishedHeading, outOfTheMoney.TextHeading!.Text);

        game.ClickWidget(outOfTheMoney.ButtonNext);
        // The two Next buttons lead back to the mission list that the following Play clicks in.
        game.ClickWidget(Assert.IsType<GeneralGameOverMenu>(MenuManager.Instance.ActiveMenu).ButtonNext);
        Play(game, "Sunday Drive", match => match.RetirePlayer());
        var retired = Assert.IsType<EndPositionMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal(retired.RetiredHeading, retired.TextHeading!.Text);
        Assert.Same(retired.RetiredSprite, retired.SpriteEndPosition.Sprite);
        Assert.False(retired.StarsRoot.SceneObject.Active);

        game.ClickWidget(retired.ButtonNext);
        game.ClickWidget(Assert.IsType<GeneralGameOverMenu>(MenuManager.Instance.ActiveMenu).ButtonHome);
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.ClickUi("CAREER");
        game.ReachGarage();

        Assert.Equal(levelBefore, CareerRoad.LevelsCompleted);
    }

    private static DerbyGameMode Play(TestGame game, string mission, int place) => Play(game, mission, match => match.FinishIn(place));

    /// <summary>
    /// Expects the mission list on screen and returns with EndPositionMenu active. The end callback
    /// runs once the match is reached and decides how it finishes; the menu then has 20 seconds to
    /// appear.
    /// </summary>
    private static DerbyGameMode Play(TestGame game, string mission, System.Action<DerbyGameMode> end)
    {
        game.ClickUi(mission);
        game.ClickUi("START");
        game.PassArcadeGarage();
        var match = game.ReachMatch();
        end(match);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is EndPositionMenu, timeoutSeconds: 20);
        return match;
    }
}
