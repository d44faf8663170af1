using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Tutorials;
using Tarnwick.Management.Tutorials.Tutorials.Main.Steps;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The guided tutorial as a new player meets it in the arcade, pressed through its pointers to its end.</summary>
public sealed class TutorialWalkTests
{
    private const double Patience = 40;

    /// <summary>
    /// Steps whose line cannot reach its control without crossing a text: the map's popup opens on the far half of the screen,
    /// beyond the cups, and each slot of the upgrades stands beside its row's name. Their boxes are still held clear.
    /// </summary>
    private static readonly HashSet<string> LinesMustCross = ["MAIN_003_CONT", "MAIN_008_CONT", "MAIN_010_1", "MAIN_010_2", "MAIN_010_4"];

    [Fact]
    public void Yes_leads_through_a_match_a_boost_an_upgrade_and_its_timer_and_the_cars_to_the_goodbye_with_each_box_clear_of_the_screen()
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
        // A player who has diamonds pays for the bottle with their own, and the box says so.
        var diamonds = Management.Statistics.PlayerProfile.Instance.VCAmount;
        WaitForPointer(game, "MAIN_005");
        var offer = TutorialStep.MessageBox!.MessageText.Text;
        Press(game, "MAIN_005");
        Assert.Contains($"{diamonds - Management.Statistics.PlayerProfile.Instance.VCAmount} diamonds", offer);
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
        Assert.DoesNotContain("garage", TutorialStep.MessageBox!.MessageText.Text, System.StringComparison.OrdinalIgnoreCase);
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
        Assert.Empty(CoveredTexts(messageId));
    }

    private static Platform.Ui.UiRect LastOverlay() => TutorialManager.Instance.Pointers[^1].Overlay!;

    /// <summary>
    /// The texts of the menu under the box that it covers, and those that a pointer's line runs through on its way to the control:
    /// the player must read both. The control's own label is not counted, nor the box's own texts.
    /// </summary>
    private static List<string> CoveredTexts(string messageId)
    {
        var box = TutorialStep.MessageBox!;
        var boxRect = box.RectTransform.ScreenRect;
        var targets = TutorialManager.Instance.Pointers.Select(pointer => pointer.Overlay!.ScreenRect).ToList();
        var origin = box.ContentRoot.ScreenRect.Center;
        var covered = new List<string>();
        foreach (var (text, rect) in MenuTexts(MenuManager.Instance.ActiveMenu!.SceneObject))
        {
            if (targets.Any(target => target.Contains(rect.Center)) || Overlaps(boxRect, rect) && text.Transform.IsWithin(box.Transform))
            {
                continue;
            }

            if (Overlaps(boxRect, rect))
            {
                covered.Add($"the box covers \"{Label(text)}\"");
            }

            if (!LinesMustCross.Contains(messageId) && targets.Any(target => Crosses(origin, target.Center, Shrunk(rect))))
            {
                covered.Add($"a pointer runs through \"{Label(text)}\"");
            }
        }

        return covered;
    }

    private static string Label(SceneEntity text) => text is UiText label ? label.Text : ((WorldText)text).Text;

    /// <summary>The menu's texts that are drawn, with their rectangles in window pixels.</summary>
    private static IEnumerable<(SceneEntity Text, Rect Rect)> MenuTexts(SceneObject menu)
    {
        foreach (var label in menu.AllInChildren<UiText>().Where(label => label.IsShown && label.Text.Trim().Length > 0))
        {
            yield return (label, label.Require<UiRect>().ScreenRect);
        }

        foreach (var text in menu.AllInChildren<WorldText>().Where(text => text.SceneObject.IsLive && text.Enabled && text.Text.Trim().Length > 0))
        {
            var camera = text.InParents<SceneCamera>()!;
            var (a, b) = (camera.WorldToScreen(text.Bounds.Min).XY(), camera.WorldToScreen(text.Bounds.Max).XY());
            yield return (text, Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>A text's box, less the air that its line height leaves above and below the letters.</summary>
    private static Rect Shrunk(Rect rect) => new(rect.X, rect.Y + (rect.Height * 0.2f), rect.Width, rect.Height * 0.6f);

    /// <summary>Whether the segment from one point to another passes through the rectangle, sampled finely enough for a line of text.</summary>
    private static bool Crosses(Vector2 from, Vector2 to, Rect rect)
    {
        var steps = (int)(Vector2.Distance(from, to) / 2) + 1;
        return Enumerable.Range(0, steps + 1).Any(i => rect.Contains(Vector2.Lerp(from, to, (float)i / steps)));
    }
}
