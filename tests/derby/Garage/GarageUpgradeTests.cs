using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using Zarn.UI;
using static Skarvel.Gameplay.Career.UpgradeBarUI;
using static Tarnwick.Derby.Tests.GarageVisit;

namespace Tarnwick.Derby.Tests;

public sealed class GarageUpgradeTests
{
    private const string Hint = "Pick your free upgrade";

    private static ViziroButton[] Buttons =>
        [Menu.buttonUpgradeEngine, Menu.buttonUpgradeArmor, Menu.buttonUpgradeHandling, Menu.buttonUpgradeBrakes];

    private static int Offered => Buttons.Count(button => button.SceneObject.Active);

    [Theory]
    [InlineData("Engine", UpgradeType.Engine, "engine")]
    [InlineData("Armour", UpgradeType.Armor, "armor")]
    [InlineData("Handling", UpgradeType.Handling, "handling")]
    [InlineData("Brakes", UpgradeType.Brakes, "brakes")]
    public void The_first_upgrade_is_free_and_the_second_costs_an_ad(string button, UpgradeType type, string item)
    {
        using var game = After(levels: 2);
        Assert.Equal(0, Offered);
        game.RunUntilSettled();
        Assert.True(game.Shows(Hint));
        Assert.DoesNotContain(Buttons, offer => offer.IsStyleEnabled("ad"));

        game.ClickUi(button);
        game.RunFor(1);
        Assert.Equal((1, 0), (Lit(type), Offered));

        game.RunFor(0.3);
        Assert.False(game.Shows(Hint));
        Assert.All(Buttons, offer => Assert.True(offer.IsStyleEnabled("ad")));
        game.ClickUi(button);
        game.RunFor(1);
        Assert.Equal(1, SkarvelCarUpgradeSystem.GetUpgradeValue(Car, item));
        game.RunUntil(() => Offered == 4);

        Assert.Equal((2, 2), (SkarvelCarUpgradeSystem.GetUpgradeValue(Car, item), SkarvelStats.Upgrades));
        Assert.Equal($"upgrade_{item}", game.Journal.Single(line => line is { Operation: "show", Name: "Rewarded" })["placement"]);
        Assert.Equal(
            [(item, "free"), (item, "ad")],
            game.AnalyticsEvents.Where(line => line.Name == "car_upgrade").Select(line => (line["item"], line["purchasecurrency"])));
    }

    [Fact]
    public void A_passed_match_gives_one_free_pick_that_the_tip_tells_of_and_a_quit_keeps_until_it_is_used()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(0, 2, ("_skvstat.upgrades", 1)));
        game.ReachGarage();
        game.RunUntilSettled();
        Assert.All(Buttons, offer => Assert.True(offer.IsStyleEnabled("ad")));

        game.StartFromGarage().FinishIn(1);
        game.ContinueToGarage();
        game.RunUntilSettled();
        Assert.Contains(GarageScreen.FreeUpgradeTip, Find.First<CareerBoard>()!.DerbyTips);
        Assert.DoesNotContain(Buttons, offer => offer.IsStyleEnabled("ad"));

        RelaunchToGarage(game);
        Assert.DoesNotContain(Buttons, offer => offer.IsStyleEnabled("ad"));
        game.ClickUi("Engine");
        game.RunFor(1);
        Assert.Equal((1, 2), (Lit(UpgradeType.Engine), SkarvelStats.Upgrades));
        Assert.Equal("free", game.AnalyticsEvents.Single(line => line.Name == "car_upgrade")["purchasecurrency"]);
        game.RunFor(0.3);
        Assert.All(Buttons, offer => Assert.True(offer.IsStyleEnabled("ad")));

        RelaunchToGarage(game);
        Assert.All(Buttons, offer => Assert.True(offer.IsStyleEnabled("ad")));
    }

    private static void RelaunchToGarage(TestGame game)
    {
        game.Relaunch();
        game.ReachGarage();
        game.RunUntilSettled();
        game.RunUntil(() => Offered == 4);
    }

    [Fact]
    public void Without_an_ad_nothing_is_upgraded_and_the_buttons_wait_for_one()
    {
        using var game = After(levels: 2, ("_skvstat.upgrades", 1));
        game.RunUntilSettled();
        var mode = AdService.GetAdMode();
        AdService.OverrideAdMode(AdService.AdMode.AdsOff);

        game.ClickUi("Engine");
        game.RunFor(5);
        Assert.Equal((0, 0), (Lit(UpgradeType.Engine), Offered));
        Assert.Empty(game.EventNames("car_upgrade"));

        AdService.OverrideAdMode(mode);
        game.RunFrames(2);
        Assert.Equal(4, Offered);
    }

    [Fact]
    public void An_upgrade_paid_for_with_an_ad_is_kept_when_the_garage_is_left_while_the_ad_plays()
    {
        using var game = After(levels: 2, ("_skvstat.upgrades", 1));
        game.RunUntilSettled();
        var (garage, car) = (Menu, Car);

        game.ClickUi("Engine");
        game.RunUntil(AdService.IsFullScreenAdActive);
        garage.SceneObject.Active = false;
        game.RunUntil(() => !AdService.IsFullScreenAdActive());

        Assert.Equal((1, 2), (SkarvelCarUpgradeSystem.GetUpgradeValue(car, "engine"), SkarvelStats.Upgrades));
    }

    [Fact]
    public void A_full_upgrade_keeps_its_bar_and_loses_its_button_on_that_car_alone()
    {
        using var game = After(levels: 4, ("i.car_estate", 2), ("car.estate.engine", 20));
        game.RunUntilSettled();

        Assert.Equal((20, 3), (Lit(UpgradeType.Engine), Offered));
        Assert.Null(game.FindControl("Engine"));

        game.ClickUi("Bulldog");
        Assert.Equal((0, 4), (Lit(UpgradeType.Engine), Offered));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 7)]
    public void A_new_segment_blinks_unless_it_is_the_first(int level, int expectedBlinks)
    {
        using var game = After(levels: 2, ("car.saloon.brakes", level));
        game.RunUntilSettled();
        game.ClickUi("Brakes");

        var blinks = 0;
        while (game.TryRunUntil(() => Lit(UpgradeType.Brakes) == level, timeoutSeconds: 1))
        {
            game.RunUntil(() => Lit(UpgradeType.Brakes) == level + 1);
            blinks++;
        }

        Assert.Equal((expectedBlinks, level + 1), (blinks, Lit(UpgradeType.Brakes)));
    }

    [Fact]
    public void The_bars_follow_a_change_of_car_even_in_the_middle_of_a_blink()
    {
        using var game = After(levels: 4, ("i.car_estate", 2), ("car.estate.engine", 5), ("car.saloon.engine", 1));
        game.RunUntilSettled();
        game.ClickUi("Engine");

        game.ClickUi("Bulldog");
        game.RunFor(6);

        Assert.Equal(1, Lit(UpgradeType.Engine));
    }

    private static int Lit(UpgradeType type)
    {
        var bar = Find.All<UpgradeBarUI>().Single(bar => bar.upgradeType == type);
        return bar.AllInChildren<UiImage>().Count(segment => segment.Color == bar.activeColor);
    }
}
