using System.IO;
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Ads;
using Tarnwick.Content.Career;
using Tarnwick.Management.Statistics;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

/// <summary>Values that no play and no documented setting gives are named in the log and ignored, whether remote or saved.</summary>
public sealed class ValuesOutOfRangeTests
{
    [Fact]
    public void Remote_settings_outside_their_range_are_named_and_the_defaults_hold()
    {
        (string Key, string Json)[] settings =
            [("game_diff_start", "0"), ("game_upgradePath", "7"), ("game_ad_start", "-50"), ("zn_ad_mode", "\"Off\"")];
        var json = $"{{ {string.Join(", ", settings.Select(setting => $"\"{setting.Key}\": {setting.Json}"))} }}";
        using var game = Launch(Saved(0, 1), TestGame.RemoteSettings(json));
        game.ReachGarage();

        Assert.Equal(0.2f, DerbyGameFlowManager.GetInstance()!.CalcOpponentDifficulty(), 4);
        Assert.Same(UpgradePaths.Standard, SkarvelCarUpgradeSystem.GetProgressMetaData());
        Assert.False(SkarvelAds.AdsStarted());
        foreach (var (key, value) in settings)
        {
            Assert.Single(game.Warnings, warning => warning.Contains($"\"{key}\"") && warning.Contains($"\"{value.Trim('"')}\""));
        }
    }

    [Fact]
    public void A_saved_place_or_amount_that_no_play_leaves_is_named_and_read_as_absent()
    {
        using var game = Launch(
            Saved("-99999999999", "-5"),
            folder => File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "pn.vc.amount": -5000, "PROFILE_DOLLARS": 900 }"""));
        game.ReachGarage();

        Assert.Equal(0, LevelsCompleted);
        Assert.Equal((200, 900), (PlayerProfile.Instance.VCAmount, PlayerProfile.Instance.Dollars));
        Assert.Single(game.Warnings, warning => warning.Contains("\"-99999999999\" for \"skv_chapter\""));
        Assert.Single(game.Warnings, warning => warning.Contains("\"-5\" for \"skv_level\""));
        Assert.Single(game.Warnings, warning => warning.Contains("-5000 for \"pn.vc.amount\""));
    }
}
