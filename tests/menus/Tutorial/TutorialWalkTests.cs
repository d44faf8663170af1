using System.Numerics;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The guided tutorial as a new player meets it in the arcade, pressed through its pointers.</summary>
public sealed class TutorialWalkTests
{
    private const double Patience = 40;

    [Fact]
    public void Yes_leads_through_the_map_and_a_match_and_the_result_back_to_the_map()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(0, 2));
        game.ReachGarage();
        game.ClickUi(GarageScreen.Arcade, Patience);
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.RunUntil(() => game.Shows("I keep the cars running"));

        game.ClickUi("Yes");
        Assert.Equal("MAIN_002", TutorialManager.Step!.Id);
        Assert.False(game.CanReach(game.FindControl("CAREER")!), "the blocking panel covers what the tutorial does not point at");
        PressPointer(game);
        game.RunUntil(() => TutorialManager.Step?.Id == "MAIN_003" && TutorialManager.Step.IsInCorrectContext);
        PressPointer(game);
        game.RunUntil(() => game.Shows("Press START"));
        PressPointer(game);
        var match = game.ReachMatch();
        match.FinishIn(1);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is EndPositionMenu, timeoutSeconds: 20);
        game.ClickWidget(((EndPositionMenu)MenuManager.Instance.ActiveMenu!).ButtonNext);
        game.RunUntil(() => TutorialManager.Step?.Id == "MAIN_007" && TutorialManager.Instance.Pointers.Count == 1);
        game.RunFrames(30);
        var next = ((GeneralGameOverMenu)MenuManager.Instance.ActiveMenu!).ButtonNext;
        var overlay = TutorialManager.Instance.Pointers[0].Overlay!;
        Assert.True(Vector2.Distance(game.CenterOfWidget(next), game.CenterOf(overlay)) < 2, "the overlay lies on the sprite button");
        PressPointer(game);
        game.RunUntil(() => TutorialManager.Step?.Id == "MAIN_008" && TutorialManager.Instance.Pointers.Count == 1);
        Assert.True(TutorialManager.IsTutorialInProgress);
    }

    private static void PressPointer(TestGame game)
    {
        game.RunUntil(() => TutorialManager.Instance.Pointers.Count > 0 && TutorialManager.Instance.Pointers[^1].Overlay is not null);
        game.RunFrames(30);
        game.ClickUi(TutorialManager.Instance.Pointers[^1].Overlay!);
        game.RunFrames(2);
    }
}
