/*
 * Checks the dialogs raised through TwMenuManager and GameMessageBox, and the hand-over between
 * two mission managers, inside a running TestGame. xUnit builds a new instance for each test case,
 * so the constructor opens the arcade and waits for TwMainMenu before each one, and Dispose
 * releases the game afterwards. The tests raise a dialog through a static call, let game time run
 * where the box needs it, and read the content that comes back.
 */
using System;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.MessageBoxes.Contents;
using Tarnwick.Management;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Shop;
using Tarnwick.Testing;
using Xunit;
using GameMessageBox = Tarnwick.Gui.MessageBoxes.MessageBox;

namespace Tarnwick.Menus.Tests;

/// <summary>The standard dialogs and the message box of the sprite widgets, over the arcade's menu.</summary>
public sealed class DialogTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public DialogTests()
    {
        // Set before the arcade opens, so the tutorial already counts as started when the scene
        // runs.
        Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
        ArcadeFlow.ReturnToArcade();
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        // MenuManager may not exist yet when the scene shows; a null Instance then just means
        // waiting on.
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is TwMainMenu);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Short_of_money_without_a_shop_the_dialog_names_the_currency_in_its_colour_and_offers_only_ok()
    {
        // With no ShopMenu there is nowhere to send the player, so a lone OK button is expected.
        TwMenuManager.Instance!.ShopMenu = null;
        var box = TwMenuManager.ShowInsufficientCurrency(CurrencyType.Dollars)!;

        Assert.Equal("Insufficient <color=#ffc61aff>coins</color>.", box.Text);
        Assert.Equal(["OK"], box.Buttons.ConvertAll(button => button.Require<BrontalEngine.Gui.Components.HvButton>().Text!.Text));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void The_level_up_reward_names_the_next_rewarded_level_only_when_there_is_one(int next, bool shown)
    {
        // A next level of 0 stands for none: the label must be inactive and its text goes
        // unchecked. With 10 it must show and name level 10.
        var content = TwMenuManager.ShowLevelUpReward(7, next, 20)!;

        Assert.Contains("level 7", content.CurrentLevelText.Text);
        Assert.Equal(shown, content.NextLevelText.SceneObject.Active);
        Assert.Equal(20, content.CurrencyBox.CurrencyAmount);
        if (shown)
        {
            Assert.Contains("level 10", content.NextLevelText.Text);
        }
    }

    [Fact]
    public void A_confirmed_purchase_runs_its_action_once_and_closes_the_box()
    {
        var confirmed = 0;
        var content = TwMenuManager.ShowPurchaseConfirmation(CurrencyType.VC, 30)!;
        content.OnYesClicked += () => confirmed++;
        game.RunFor(1);

        game.ClickUi(content.YesButton);
        game.RunFor(1);

        Assert.Equal(1, confirmed);
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
    }

    [Fact]
    public void The_sprite_message_box_is_known_while_it_shows_and_a_new_content_closes_the_old_one_once()
    {
        var first = GameMessageBox.Show("Hello", DefaultMessageBoxContent.MessageBoxOptions.None)!;
        var box = GameMessageBox.Instance!;
        Assert.False(first.ButtonOK.SceneObject.Active || first.ButtonYes.SceneObject.Active || first.ButtonNo.SceneObject.Active);
        var closings = 0;
        first.OnClosed += () => closings++;

        var second = GameMessageBox.Show("Sure?", DefaultMessageBoxContent.MessageBoxOptions.YesNo)!;
        game.RunFrames(2);

        // The second Show keeps the same box and swaps its content, so the first content's
        // OnClosed is raised once while Instance stays as it was.
        Assert.Equal((1, box), (closings, GameMessageBox.Instance));
        Assert.True(second.ButtonYes.SceneObject.Active && !second.ButtonOK.SceneObject.Active);
        game.RunFor(1);
        game.ClickWidget(second.ButtonNo);
        Assert.False(box.IsStacked);
    }

    [Fact]
    public void A_derby_mission_and_the_framework_mission_never_stand_together()
    {
        var framework = new SceneObject("Quick").Add<BrontalEngine.Gameplay.Missions.Mission>();
        BrontalEngine.Gameplay.Missions.MissionManager.Mission = framework;

        // The hand-over is tried in both directions: setting the derby mission empties the
        // framework's manager, and selecting the framework mission empties the derby one.
        TwMissionManager.Mission = ArcadeFlow.AttractMission;
        Assert.Null(BrontalEngine.Gameplay.Missions.MissionManager.Mission);

        QuickGameMenu.SelectMission(framework);
        Assert.Null(TwMissionManager.Mission);
        Assert.Equal(framework, BrontalEngine.Gameplay.Missions.MissionManager.Mission);
    }
}
