using System.IO;
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class StoredCareerTests
{
    [Theory]
    [InlineData("0", 0)]
    [InlineData("7", 14)]
    [InlineData("#!", 14)]
    public void Only_data_from_before_the_first_version_is_dropped_and_never_the_level_flows(string version, int levelsCompleted)
    {
        using var game = Launch(Saved(1, 4, ("skv_data_v", version)));
        game.RunUntil(DerbyGameFlowManager.IsReady);

        Assert.Equal(levelsCompleted, LevelsCompleted);
        Assert.Equal(1, Dss.GetInt("skv_data_v", 0));
        Assert.NotEmpty(Dss.GetString("_progress.instanceId", ""));
    }

    [Theory]
    [InlineData("2", "3", "2", "2-3", 47)]
    [InlineData("9", "3", "0", "2-3", 23)]
    [InlineData("1", "10", "0", "1-9", 19)]
    [InlineData("-4", "-1", "-3", "0-0", 0)]
    [InlineData("1", "many", "some", "1-0", 10)]
    [InlineData("2", "0", "2147483647", "2-0", 12_000_020)]
    public void Any_stored_place_lies_in_the_career_and_can_be_played(
        string chapter, string level, string loops, string place, int levelsCompleted)
    {
        using var game = Launch(Saved(chapter, level, ("skv_loop", loops)));

        game.StartFromGarage();

        Assert.Equal((place, levelsCompleted), (DerbyGameFlowManager.GetProgressId(), LevelsCompleted));
    }

    [Fact]
    public void Damaged_counters_and_levels_leave_a_playable_career()
    {
        using var game = Launch(
            Saved(0, 5, ("_skvstat.wins", -900), ("car.saloon.engine", 9999), ("car.saloon.armor", -7), ("i.car_estate", "yes")));

        var match = game.StartFromGarage();
        game.RunFor(1);

        Assert.All(match.SpawnedCars, car => Assert.False(car.VehicleDamage!.IsBroken));
        match.FinishIn(1);
        Assert.Equal(6, LevelsCompleted);
    }

    [Fact]
    public void A_pass_is_on_disk_at_once_and_survives_a_damaged_file()
    {
        using var game = Launch(Saved(0, 4));
        var path = Path.Combine(game.DataFolder, "__default.dat");
        game.StartFromGarage().FinishIn(1);
        var atTheFinish = File.ReadAllText(path);

        // As after a power cut: whatever quitting would have written is gone.
        game.Restart(() => File.WriteAllText(path, atTheFinish));
        game.ReachGarage();
        Assert.Equal((5, 1), (LevelsCompleted, SkarvelStats.EventWins));

        game.Restart(() => File.WriteAllText(path, atTheFinish[..40]));
        game.ReachGarage();
        Assert.Equal(5, LevelsCompleted);
    }

    [Fact]
    public void An_unlock_is_not_lost_to_an_early_start_or_to_a_garage_that_was_never_seen()
    {
        using var game = Launch(Saved(0, 5));
        var garage = game.ReachGarage();
        var earned = UpgradePaths.Standard.items.Where(item => item.level <= 5).ToList();

        Assert.Equal(
            [UpgradePaths.NitroGuid],
            earned.Where(item => !SkarvelCarUpgradeSystem.IsProgressItemUnlocked(item)).Select(item => item.guid));
        garage.ClickStart();

        Assert.True(game.ReachMatch().PlayerCar!.HasNitro);
        Assert.Equal(earned, UpgradePaths.Standard.items.Where(SkarvelCarUpgradeSystem.IsProgressItemUnlocked));
    }

    [Fact]
    public void The_remote_settings_choose_the_alternative_path()
    {
        using var game = Launch(Saved(0, 2), TestGame.RemoteSettings("""{"game_upgradePath": 1}"""));
        game.ReachGarage();

        Assert.Same(Library.Require<DerbyUpgradePathData>(UpgradePaths.AlternativePath), SkarvelCarUpgradeSystem.GetProgressMetaData());
    }
}
