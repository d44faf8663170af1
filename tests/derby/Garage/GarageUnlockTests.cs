/*
 * Checks how career levels unlock cars and paints in the garage. On entering, the items already
 * due are unlocked, and a bar then rolls on towards the next one if the last match was passed.
 * Unlocking an item only offers it: the player's own car and paint stay until another is clicked,
 * and that choice is saved. Tests start from After with a number of passed levels and, where
 * needed, saved item values, in which 1 stands for unlocked and 2 for the item in use.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;
using static Skarvel.Gameplay.Career.SkarvelCarUpgradeSystem;
using static Tarnwick.Derby.Tests.GarageVisit;

namespace Tarnwick.Derby.Tests;

public sealed class GarageUnlockTests
{
    /// <summary>The standard path unlocks it after three levels, and the item before it after one.</summary>
    private const string Estate = "car_estate";

    /// <summary>
    /// The estate lies two levels beyond the item before it, so each level is worth half the bar:
    /// after two levels (2 - 1) / 2 = 50%, after three (3 - 1) / 2 = 100%.
    /// </summary>
    [Theory]
    [InlineData(2, "0%", "50%", HapticPreset.LightImpact)]
    [InlineData(3, "50%", "100%", HapticPreset.Success)]
    public void The_bar_rolls_on_by_one_level_and_unlocks_when_it_is_full(int levels, string from, string to, HapticPreset felt)
    {
        using var game = After(levels);
        List<HapticPreset> haptics = [];
        Device.HapticPlayed += haptics.Add;

        // Early enough that the bar still shows its old value and the music has not started.
        game.RunFor(0.9);
        Assert.Equal((from, "Woodchuck", "saloon"), (Menu.txtPercentage.Text, Menu.txtLabel.Text, Car.ID));
        Assert.False(Menu.music!.IsPlaying);

        game.RunFor(2);
        Assert.Equal((to, "saloon"), (Menu.txtPercentage.Text, Car.ID));
        Assert.Equal(to == "100%", game.Shows("UNLOCKED"));
        // A full bar unlocks the estate but does not select it, so the saloon stays on show.
        Assert.Equal((to == "100%", false), (IsProgressItemUnlocked(Estate), IsProgressItemActive(Estate)));
        Assert.Equal([felt], haptics);

        // The panel closes by itself, and the music begins once it is out of the way.
        game.RunFor(1.1);
        Assert.False(game.Shows("Next unlock"));
        Assert.True(Menu.music.IsPlaying);
    }

    [Fact]
    public void A_failed_match_does_not_roll_the_bar_on()
    {
        using var game = After(levels: 2);
        game.RunUntilSettled();
        var match = game.StartFromGarage();
        game.RunUntil(() => match.IsUnderWay);
        // Retiring ends the match as failed, so the restart button appears and no level is added.
        match.RetirePlayer();
        game.RunUntil(() => game.Shows(ResultViews.Restart));

        game.ContinueToGarage();
        game.RunFor(1.5);

        Assert.False(Menu.rootProgress.Active);
    }

    /// <summary>
    /// The first case has the bar's item unlocked beforehand, the second has a career that is past
    /// the last item.
    /// </summary>
    [Theory]
    [InlineData(3, "i." + Estate, 1)]
    [InlineData(20, "skv_loop", 2)]
    public void There_is_no_bar_for_an_item_already_unlocked_or_after_the_last(int levels, string key, int value)
    {
        using var game = After(levels, (key, value));

        Assert.False(Menu.rootProgress.Active);
    }

    [Fact]
    public void Starting_before_the_bar_is_full_loses_nothing()
    {
        using var game = After(levels: 3);

        game.ClickUi(GarageScreen.Start);

        // Menu may be gone by now, and a null text also passes. What matters is that the bar had
        // not filled, and that the estate is unlocked all the same.
        Assert.NotEqual("100%", Menu?.txtPercentage.Text);
        Assert.True(IsProgressItemUnlocked(Estate));
    }

    [Fact]
    public void Items_that_the_career_has_gone_past_are_unlocked_on_entering()
    {
        using var game = After(levels: 7);

        // The comparison is strict: an item whose level is exactly 7 must still be locked at this
        // point.
        Assert.All(UpgradePaths.Standard.items, item => Assert.Equal(item.level < 7, IsProgressItemUnlocked(item)));
        Assert.True(IsProgressItemActive(UpgradePaths.NitroGuid));
    }

    [Fact]
    public void The_alternative_path_has_its_own_order()
    {
        using var game = After(levels: 1, TestGame.RemoteSettings("""{ "game_upgradePath": 1 }"""));
        game.RunUntilSettled();

        // On this path the estate comes after one level, where the standard path needs three.
        Assert.True(IsProgressItemUnlocked(Estate));
        game.ClickUi("Woodchuck");
        Assert.Equal("estate", Car.ID);
    }

    [Fact]
    public void A_locked_car_says_when_it_unlocks_and_stays_locked()
    {
        using var game = After(levels: 4);
        game.RunUntilSettled();

        game.Click(game.CenterOf(game.FindControl("Stampede")!));
        game.RunFor(0.5);

        // The second argument lists the visible texts when the check fails.
        Assert.True(game.Shows("The Stampede unlocks once you have passed"), string.Join(" / ", game.VisibleTexts));
        Assert.True(game.Shows("more to go"));
        Assert.Equal("saloon", Car.ID);
        // The notice goes away without a click.
        game.RunFor(5);
        Assert.False(game.Shows("more to go"));
    }

    /// <summary>By four levels the estate and the blue paint are unlocked; the upgraded saloon in its red is the player's choice.</summary>
    [Fact]
    public void An_unlocked_car_or_paint_is_offered_and_the_players_own_stay_until_another_is_picked()
    {
        using var game = After(levels: 2, ("car.saloon.engine", 4), ("i.car_saloon", 2), ("i.body_stripes", 2));
        game.RunUntilSettled();
        // Winning this match makes it three levels, at which the estate unlocks.
        game.StartFromGarage().FinishIn(1);
        game.ContinueToGarage();
        game.RunUntil(() => IsProgressItemUnlocked(Estate));
        game.RunUntilSettled();
        Assert.Equal(("saloon", "Rookie Red"), Shown());
        Assert.True(IsProgressItemActive("car_saloon"));

        game.Click(game.CenterOf(game.FindControl("Mule")!));
        var thumbnail = Find.All<PaintedThumbnail>().Single(tile => tile.carId == "estate").picture;
        // The tile paints its car in the current colour, so this sprite has to be replaced once
        // the blue paint is chosen.
        var inRed = thumbnail.Sprite;
        game.ClickUi("Woodchuck");
        game.ClickUi("Blue Streak");
        game.RunFrames();
        Assert.Equal(("estate", "Blue Streak"), Shown());
        Assert.NotSame(inRed, thumbnail.Sprite);

        game.ClickUi("Bulldog");
        game.Relaunch();
        game.RunUntilCarShows();
        // The paint belongs to the player and not to the car: chosen on the estate, it is also on
        // the saloon, and both choices outlast the relaunch.
        Assert.Equal(("saloon", "Blue Streak"), Shown());
        Assert.Equal(4, GetEngineUpgradeValue(Car));
    }

    /// <summary>
    /// Finds the paint by the material on the first body mesh. Single throws if no skin or more
    /// than one matches, so a car in an unknown paint fails the test.
    /// </summary>
    private static (string, string) Shown() =>
        (Car.ID, CarSkins.Bodies.Single(skin => skin.Material == Car.VehicleVisuals.BodyMeshes[0]!.Material).Name);

    [Fact]
    public void Two_respawns_in_one_frame_leave_one_silent_car_without_a_blob_shadow()
    {
        using var game = After(levels: 2);

        // No frame runs between the two calls, so the second comes before the first has been
        // followed by an update. One car must be left after the next frame.
        Menu.RespawnCurrentCar();
        Menu.RespawnCurrentCar();
        game.RunFrames();

        Assert.Single(Menu.carSpot.Children);
        Assert.False(Car.Require<AdvancedCarAudio>().Enabled);
        // Passes both when there is no blob shadow and when there is an inactive one.
        Assert.NotEqual(true, Car.VehicleVisuals.ShadowBlobInstance?.Active);
    }

    /// <summary>
    /// A null stands for no team panel at all, as both before and after the gathering. In between
    /// there is one fill for each character, from 1 for complete to 0 for not begun.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(12, new[] { 1, 0.5f, 0 })]
    [InlineData(18, null)]
    public void The_team_shows_while_it_is_being_gathered(int levels, float[]? fills)
    {
        using var game = After(levels);
        game.RunUntilSettled();

        Assert.Equal(fills, Find.First<AssembleTeamUI>()?.characterImages.Select(image => image.Fill));
    }
}
