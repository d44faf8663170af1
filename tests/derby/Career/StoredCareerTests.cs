/*
 * Checks how the career and the money survive on disk: old or odd versions, values out of range,
 * damaged files, failed saves and a kill at a bad moment. Most tests prepare the data folder,
 * either through Saved and StoreRaw before the launch or in the action given to Restart, and then
 * compare what the game has read with the files themselves. The career is kept in __default.dat
 * and the money in preferences.json, each with a .bak beside it. The level counts follow from ten
 * levels in each of the first two chapters and twelve in a league season.
 */
using System.IO;
using System.Linq;
using BrontalEngine.Gui;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class StoredCareerTests
{
    /// <summary>
    /// Only the text "0" drops the career. A higher number, an unreadable text, a bare number and
    /// null all keep the 10 + 4 = 14 levels, so a version that cannot be understood is no reason to
    /// lose progress.
    /// </summary>
    [Theory]
    [InlineData("\"0\"", 0)]
    [InlineData("\"7\"", 14)]
    [InlineData("\"#!\"", 14)]
    [InlineData("1", 14)]
    [InlineData("null", 14)]
    public void Only_data_from_before_the_first_version_is_dropped_and_never_the_level_flows(string version, int levelsCompleted)
    {
        using var game = Launch(Saved(1, 4), folder => StoreRaw(folder, "skv_data_v", version));
        game.RunUntil(DerbyGameFlowManager.IsReady);

        Assert.Equal(levelsCompleted, LevelsCompleted);
        Assert.Equal(1, Dss.GetInt("skv_data_v", 0));
        Assert.NotEmpty(Dss.GetString("_progress.instanceId", ""));
        // Dropped data is set aside under another name rather than deleted, and a career that is
        // kept leaves no such file.
        Assert.Equal(levelsCompleted == 0, File.Exists(Path.Combine(game.DataFolder, "__default.dat.damaged")));
    }

    [Fact]
    public void A_career_without_a_version_is_kept_and_a_money_text_is_read_as_money()
    {
        using var game = Launch(Saved(1, 4), folder =>
        {
            // The empty text removes the key, which is a different case from a version stored as
            // null.
            StoreRaw(folder, "skv_data_v", "");
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "PROFILE_DOLLARS": "11962" }""");
        });
        game.RunUntil(DerbyGameFlowManager.IsReady);

        Assert.Equal((14, 11962), (LevelsCompleted, PlayerProfile.Instance.Dollars));
    }

    /// <summary>
    /// A file that does not exist yet reads as empty text, so the state before a first save can be
    /// compared like any other.
    /// </summary>
    private static string SavedFile(TestGame game, string name) =>
        Path.Combine(game.DataFolder, name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Puts a JSON value as it stands into the saved career; an empty one removes the key.</summary>
    private static void StoreRaw(string folder, string key, string json)
    {
        var path = Path.Combine(folder, "__default.dat");
        var career = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        career.Remove(key);
        // The text is parsed before it is stored, so a string needs its own quotes: "\"7\"" stores
        // a text and "1" a number.
        if (json.Length > 0)
        {
            career[key] = System.Text.Json.Nodes.JsonNode.Parse(json);
        }

        File.WriteAllText(path, career.ToJsonString());
    }

    /// <summary>
    /// Each value is brought into its range on its own. Loop 2 at 2-3 gives 20 + 2 × 12 + 3 = 47;
    /// chapter 9 becomes 2, level 10 becomes 9, and negative or unreadable values become 0. The
    /// largest loop count is held at a million: 20 + 12 × 1,000,000 = 12,000,020.
    /// </summary>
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

    /// <summary>
    /// The save holds a negative count of wins, car levels far out of range on both sides and an
    /// unlock that is no number. No car may be broken after a second of play, and a win must still
    /// add one to the five levels.
    /// </summary>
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
    public void The_pay_and_the_verdict_of_a_match_reach_the_disk_together()
    {
        using var game = Launch(Saved(0, 4));
        var match = game.StartFromGarage();
        var money = SavedFile(game, "preferences.json");
        // Gives the match something to pay out, so that the balance in memory moves away from the
        // one on disk.
        match.Rewards.CrashMoney = 250;
        var car = match.PlayerCar!;
        foreach (var wheel in car.AllInChildren<WheelPart>().Where(wheel => wheel.WheelData.Index >= 2))
        {
            wheel.Break();
        }

        game.RunFrames();

        // The cause screen stands between the pay and the verdict: a kill now would find the match unplayed.
        Assert.Equal(GameOverCause.PlayerRearWheelsGone, match.GameOverCause);
        // The balance is taken from memory while the file must still hold the old one, and the
        // career file must not know of a loss. Writing either of them alone would let a kill at
        // this moment keep the pay without the result, or the result without the pay.
        var paid = PlayerProfile.Instance.Dollars;
        Assert.Equal(money, SavedFile(game, "preferences.json"));
        Assert.DoesNotContain("_skvstat.losses", SavedFile(game, "__default.dat"));

        game.Restart();
        game.ReachGarage();
        // After the restart both have arrived: the same balance, and one loss that is not counted
        // again.
        Assert.Equal(paid, PlayerProfile.Instance.Dollars);
        Assert.Equal(1, SkarvelStats.EventLosses);
    }

    [Theory]
    [InlineData("__default.dat")]
    [InlineData("preferences.json")]
    public void A_career_whose_file_and_backup_are_both_damaged_is_told_on_screen_before_it_is_saved_over(string name)
    {
        using var game = Launch(Saved(0, 4));
        game.ReachGarage();
        var path = Path.Combine(game.DataFolder, name);
        // The files are damaged inside the restart, so that the running game cannot write good
        // ones over them. Both are cut to 40 bytes, which needs files at least that long. The
        // backup has to be spoiled as well, or the game would recover from it and show no message.
        game.Restart(() =>
        {
            File.Copy(path, path + ".bak", overwrite: true);
            foreach (var file in new[] { path, path + ".bak" })
            {
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
            }
        });
        game.RunUntil(() => game.Shows("Your saved progress could not be read"));

        Assert.True(game.Shows($"\"{name}\" and its backup are both damaged"));
        Assert.True(game.Shows($"\"{name}.damaged\" and \"{name}.2.damaged\""));
        // Two copies must remain, one of the file and one of its backup, under the names given in
        // the message.
        Assert.Equal(2, Directory.GetFiles(game.DataFolder, name + "*.damaged").Length);
    }

    [Fact]
    public void A_save_that_fails_is_shown_once_with_its_reason_and_the_game_keeps_trying()
    {
        using var game = Launch(Saved(0, 4));
        var career = Path.Combine(game.DataFolder, "__default.dat");
        game.ReachGarage();
        // A folder with the name of the temporary file makes the save fail. It is created only
        // after the garage is reached, so that the launch itself is not disturbed.
        Directory.CreateDirectory(career + ".tmp");

        game.StartFromGarage().FinishIn(1);
        game.RunFrames();
        var errors = game.TakeErrors();

        Assert.NotEmpty(errors);
        Assert.True(game.Shows("Progress is not being saved"), string.Join("\n", game.VisibleTexts));
        Assert.True(game.Shows("folder named \"__default.dat.tmp\""));
        game.ClickUi(Find.First<SaveTroubleNotice>()!.CloseButton);
        // Once closed, the notice must stay away, also in the garage after the obstacle is gone.
        // The restart then shows that a later attempt did store the win: 4 + 1 = 5.
        Assert.False(game.Shows("Progress is not being saved"));

        Directory.Delete(career + ".tmp");
        game.ContinueToGarage();
        Assert.False(game.Shows("Progress is not being saved"));
        game.Restart();
        game.ReachGarage();
        Assert.Equal(5, LevelsCompleted);
    }

    [Fact]
    public void A_pass_is_on_disk_at_once_and_survives_a_damaged_file()
    {
        using var game = Launch(Saved(0, 4));
        var path = Path.Combine(game.DataFolder, "__default.dat");
        game.StartFromGarage().FinishIn(1);
        // Read without running another frame after the finish, so a save that was put off until
        // later would be missing from this text.
        var atTheFinish = File.ReadAllText(path);

        // As after a power cut: whatever quitting would have written is gone.
        game.Restart(() => File.WriteAllText(path, atTheFinish));
        game.ReachGarage();
        Assert.Equal((5, 1), (LevelsCompleted, SkarvelStats.EventWins));

        // The backup is the save before the match, which lost the match whole, never half of it.
        game.Restart(() => File.WriteAllText(path, atTheFinish[..40]));
        game.ReachGarage();
        Assert.Equal((4, 0), (LevelsCompleted, SkarvelStats.EventWins));
    }

    [Fact]
    public void An_unlock_is_not_lost_to_an_early_start_or_to_a_garage_that_was_never_seen()
    {
        using var game = Launch(Saved(0, 5));
        var garage = game.ReachGarage();
        // A save at level 5 has earned every item up to that level. In the garage only the nitro
        // is still locked, and starting at once must unlock it before the match, where the car
        // already has it. The last check also makes sure that nothing beyond the earned items was
        // opened.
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

        // Compares the object itself, so a path with equal content loaded from elsewhere would not
        // do.
        Assert.Same(Library.Require<DerbyUpgradePathData>(UpgradePaths.AlternativePath), SkarvelCarUpgradeSystem.GetProgressMetaData());
    }
}
