/*
 * Decides by playing short scripted levels whether interstitials and banners appear and how long
 * the ad cooldown lasts. Three sources of settings meet here: the level's own field, a remote JSON
 * fragment and the constants, and the rows show which one wins. A test starts a flow, brings it to
 * the point of interest and then reads the recorded placements or the text on screen.
 */
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Platform;
using Xunit;
using Zarn.Core;
using static Tarnwick.LevelFlow.Tests.FlowGame;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class AdPacingTests
{
    /// <summary>
    /// The mode name is matched without regard to case. In intro mode the 90 seconds apply while
    /// fewer than 3 levels are completed; from the third on the remote value of 40 takes over.
    /// </summary>
    [Theory]
    [InlineData("PROGRESSIVE", 0, 60)]
    [InlineData("progressive", 30, 30)]
    [InlineData("progressive", 100, 15)]
    [InlineData("intro", 2, 90)]
    [InlineData("intro", 3, 40)]
    public void The_cooldown_follows_the_levels_completed(string mode, int levelsCompleted, float seconds)
    {
        using var game = Playing(
            level => level.Step().Then("a", Hangs),
            $"\"orbelAdCooldownMode\": \"{mode}\", \"zn_ad_cooldown\": 40,",
            GlobalVarMeta.Of("orbelAdsFunnelIntroEnd", 3),
            GlobalVarMeta.Of("orbelAdsIntroCooldown", 90));
        Assert.Equal(seconds, Flow.Require<AdLogicBase>().GetAdCooldown(new AdContext { levelsCompleted = levelsCompleted }));
    }

    /// <summary>
    /// By default the cooldown is respected, and a remote Always overrides it. None on the level
    /// beats the remote value, while Always on the level still has to wait for the funnel start.
    /// </summary>
    [Theory]
    [InlineData(AdModeConfiguration.DefaultConfig, "", false, true)]
    [InlineData(AdModeConfiguration.DefaultConfig, "", true, false)]
    [InlineData(AdModeConfiguration.DefaultConfig, "\"orbelAdModeComplete\": \"Always\",", true, true)]
    [InlineData(AdModeConfiguration.None, "\"orbelAdModeComplete\": \"Always\",", false, false)]
    [InlineData(AdModeConfiguration.Always, "\"orbelAdsFunnelStart\": 1,", false, false)]
    public void An_interstitial_placed_at_a_levels_end_is_shown_before_the_next_scene(
        AdModeConfiguration mode, string remote, bool inCooldown, bool shown)
    {
        using var game = Start(
            config =>
            {
                // From the first level on, which the shipped first day does not want.
                Library.Require<Constants>(LevelFlowContent.ConstantsPath).constants.Insert(0, GlobalVarMeta.Of("orbelAdsFunnelStart", 0));
                // The discard in the tuple lets a single expression set the level's ad mode and
                // add its step as well.
                config.AddChapter("one").AddNode(Node(
                    Scripted("first", level => (level.levelCompleteAdMode, _) = (mode, level.Step().Then("a", Hangs))),
                    Scripted("second", level => level.Step().Then("b", Hangs))));
            },
            remote);
        // The ad has to be loaded before the level ends; otherwise an empty placement list could
        // just mean that none was ready.
        game.RunUntil(() => AdService.IsInterstitialAdReady());
        if (inCooldown)
        {
            AdService.StartCooldown();
        }

        Level.EndLevel(succeed: true);
        game.RunUntilAt("second");
        // Read only once the second level is running, so a placement found here was shown before
        // that scene.
        Assert.Equal(shown ? ["level_end"] : [], game.Placements());
    }

    [Fact]
    public void A_retry_shows_its_own_interstitial_and_a_level_of_two_steps_cannot_be_skipped()
    {
        using var game = Playing(
            level => (_, _) = (level.Step().Then("a", Fails), level.Step()), constants: GlobalVarMeta.Of("orbelAdModeRetry", "cooldown"));
        game.RunUntil(() => game.Shows("RETRY"));
        Assert.False(game.Shows("SKIP"));

        game.ClickUi("RETRY");
        // The first run leaves two trace lines, the action's start and its end, so a third one
        // proves that the retry is under way.
        game.RunUntil(() => Trace.Count > 2);
        Assert.Equal(["level_retry"], game.Placements());
    }

    [Theory]
    [InlineData(BooleanConfiguration.Yes, false, true)]
    [InlineData(BooleanConfiguration.Yes, true, false)]
    [InlineData(BooleanConfiguration.DefaultConfig, false, false)]
    public void The_banner_shows_where_a_level_wants_it_but_never_to_a_vip(BooleanConfiguration wish, bool isVip, bool shown)
    {
        using var game = Start(config => config.AddChapter("one").AddNode(Node(
            Scripted("level", level => (level.bannerAdMode, _) = (wish, level.Step().Then("a", Hangs))))));
        // Set after the start but before the level is reached, so the flag is in place when the
        // banner is decided on.
        PlayerData.IsVip = isVip;
        game.RunUntilAt("level");
        Assert.Equal(shown, game.Shows("Banner"));
    }
}
