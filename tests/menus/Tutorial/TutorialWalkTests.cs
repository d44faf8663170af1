using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Tutorials;
using Tarnwick.Management.Tutorials.Tutorials.Main.Steps;
using Tarnwick.Shop;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The guided tutorial as a new player meets it in the arcade, pressed through its pointers to its end.</summary>
public sealed class TutorialWalkTests
{
    private const double Patience = 40;

    [Fact]
    public void Yes_leads_through_a_match_a_boost_an_upgrade_and_its_timer_and_the_cars_to_the_goodbye()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(0, 2));
        game.ReachGarage();
        game.ClickUi(GarageScreen.Arcade, Patience);
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.RunUntil(() => game.Shows("I keep the cars running"));
        game.ClickUi("Yes");

        Press(game, "MAIN_002");
        Press(game, "MAIN_003");
        Press(game, "MAIN_003_CONT");
        Press(game, "MAIN_004");
        Press(game, "MAIN_005");
        var nitro = GarageManager.Instance.GetCarBoostByID(Step005.NitroBoostId)!;
        Assert.True(GarageManager.Instance.BoostStorage.ContainsBoost(nitro));
        Press(game, "MAIN_005_CONT");

        game.ReachMatch().FinishIn(1);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is EndPositionMenu, timeoutSeconds: 20);
        game.ClickWidget(((EndPositionMenu)MenuManager.Instance.ActiveMenu!).ButtonNext);
        WaitForPointer(game, "MAIN_007");
        var next = ((GeneralGameOverMenu)MenuManager.Instance.ActiveMenu!).ButtonNext;
        Assert.True(Vector2.Distance(game.CenterOfWidget(next), game.CenterOf(LastOverlay())) < 2, "the overlay lies on the sprite button");
        Press(game, "MAIN_007");
        Press(game, "MAIN_008");
        Press(game, "MAIN_008_CONT");
        Press(game, "MAIN_009");

        Press(game, "MAIN_010_1");
        Press(game, "MAIN_010_2");
        var engine = GarageManager.Instance.GetCarUpgradeByID(Step010.EngineUpgradeId)!;
        var slot = GarageManager.Instance.SelectedCarSlot!;
        Assert.True(ShopManager.Instance.IsPurchased(engine, slot.ShopID));
        Press(game, "MAIN_010_3");
        Assert.True(ShopManager.Instance.IsAvailable(engine, slot.ShopID), "the timer's press finishes the installation");
        Press(game, "MAIN_010_4");

        game.RunUntil(() => MenuManager.Instance.ActiveMenu is CarSelectionMenu);
        var cars = (CarSelectionMenu)MenuManager.Instance.ActiveMenu!;
        var first = cars.CarSlotIndex;
        Press(game, "MAIN_011_1");
        Press(game, "MAIN_011_2");
        Assert.Equal(first + 2, cars.CarSlotIndex);
        Press(game, "MAIN_011_3");

        game.RunUntil(() => TutorialManager.Step?.Id == "MAIN_012" && TutorialManager.Step.IsInCorrectContext);
        Assert.IsType<MissionSelectMenu>(MenuManager.Instance.ActiveMenu);
        game.ClickUi("Close");
        game.RunFrames(2);

        Assert.False(TutorialManager.IsTutorialInProgress);
        Assert.Contains("Stopped tutorial \"MAIN\" (has been completed: True).", game.LogLines.Select(line => line.Text));
        Assert.Null(TutorialStep.MessageBox);
        Assert.True(MenuManager.UseHardwareBackButton);
    }

    /// <summary>Waits until the box says the message and its pointer stands still, and presses it.</summary>
    private static void Press(TestGame game, string messageId)
    {
        WaitForPointer(game, messageId);
        game.ClickUi(LastOverlay());
        game.RunFrames(2);
    }

    private static void WaitForPointer(TestGame game, string messageId)
    {
        var text = TutorialManager.GetTutorialMessage(messageId)!.Text;
        game.RunUntil(
            () => TutorialStep.MessageBox?.MessageText.Text == text && TutorialManager.Instance.Pointers.LastOrDefault()?.Overlay is not null,
            timeoutSeconds: Patience,
            description: messageId);
        game.RunFrames(40);
    }

    private static Platform.Ui.UiRect LastOverlay() => TutorialManager.Instance.Pointers[^1].Overlay!;
}
