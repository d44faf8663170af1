using System;
using System.IO;
using System.Linq;
using BrontalEngine.Camera.CameraControllers;
using Skarvel.Gameplay.Career;
using Tarnwick.Ads;
using Tarnwick.Content.Career;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

/// <summary>
/// Remote settings that parse are used as they stand, unless the game would break on them; saved values that no play leaves are
/// damaged, and read as what does the least harm.
/// </summary>
public sealed class ValuesOutOfRangeTests
{
    /// <summary>Four wins, in the career's second level.</summary>
    private static readonly Action<string> FourWins = Saved(0, 1, ("_skvstat.wins", 4));

    [Fact]
    public void Remote_settings_that_parse_are_used_as_they_stand_and_one_that_does_not_is_passed_over_without_a_word()
    {
        const string Json = """
            { "game_ad_start": -50, "game_upgradePath": 7, "zn_ad_mode": "Off", "game_diff_start": "hard", "game_diff_increment": 0.1,
              "game_cam_distance": 40, "game_cam_height": -0.5 }
            """;
        using var game = Launch(FourWins, TestGame.RemoteSettings(Json));
        game.ReachGarage();

        Assert.True(SkarvelAds.AdsStarted());
        Assert.Same(UpgradePaths.Standard, SkarvelCarUpgradeSystem.GetProgressMetaData());
        Assert.Equal(0.2f + (4 * 0.1f), DerbyGameFlowManager.GetInstance()!.CalcOpponentDifficulty(), 4);
        game.StartFromGarage();
        var camera = Find.First<CarThirdPersonCamera>()!;
        Assert.Equal((40, -0.5f), (camera.GetDistance(), camera.GetHeight()));
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("remote setting"));
    }

    /// <summary>A difficulty of 0 leaves every bot without health, and one that falls with each win comes to 0 in the end.</summary>
    [Theory]
    [InlineData("0", "-0.1", 0.2f + (4 * 0.025f), 2)]
    [InlineData("0.5", "2", 1, 0)]
    [InlineData("1.5", "0", 1, 0)]
    public void A_difficulty_that_would_leave_the_bots_without_health_is_named_once_and_the_default_holds(
        string start, string increment, float difficulty, int named)
    {
        using var game = Launch(
            FourWins, TestGame.RemoteSettings($$"""{ "game_diff_start": {{start}}, "game_diff_increment": {{increment}} }"""));
        game.ReachGarage();
        var career = DerbyGameFlowManager.GetInstance()!;

        Assert.Equal(difficulty, career.CalcOpponentDifficulty(), 4);
        Assert.Equal(difficulty, career.CalcOpponentDifficulty(), 4);
        Assert.Equal(named, game.Warnings.Count(warning => warning.Contains("remote setting \"game_diff_")));
    }

    [Fact]
    public void A_saved_place_that_no_career_holds_is_named_and_read_as_the_first()
    {
        using var game = Launch(Saved("-99999999999", "-5"));
        game.ReachGarage();

        Assert.Equal(0, LevelsCompleted);
        Assert.Single(game.Warnings, warning => warning.Contains("\"-99999999999\" for \"skv_chapter\""));
        Assert.Single(game.Warnings, warning => warning.Contains("\"-5\" for \"skv_level\""));
    }

    /// <summary>A damaged save must not pay out what a new player starts with.</summary>
    [Fact]
    public void Stored_amounts_below_none_load_as_none_and_damaged_diamonds_are_named()
    {
        using var game = Launch(
            Saved(0, 1),
            folder => File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "pn.vc.amount": -5000, "PROFILE_DOLLARS": -300 }"""));
        game.ReachGarage();

        Assert.Equal((0, 0), (PlayerProfile.Instance.VCAmount, PlayerProfile.Instance.Dollars));
        Assert.Single(game.Warnings, warning => warning.Contains("-5000 for \"pn.vc.amount\""));
    }
}
