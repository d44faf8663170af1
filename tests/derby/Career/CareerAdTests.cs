/*
 * Plays career matches and checks which ads they lead to, reading the harness's journal of service
 * calls instead of the screen. AwaitInterstitial brings the ad service to a known state, with an
 * ad ready and no cooldown, before a test acts. AdsShown then reduces the journal to the ads in
 * the order they ran. Two more tests cover the remote setting that turns audio ads off and the
 * reporting of ad earnings.
 */
using System.Linq;
using Tarnwick.Ads;
using Tarnwick.Content.Career;
using Tarnwick.Content.Services;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class CareerAdTests
{
    /// <summary>
    /// Winning level 1 gives an interstitial, but with the cooldown running the same win gives an
    /// audio ad. Level 0 gives an audio ad even without a cooldown, and a lost match is named as a
    /// retry.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, "audio")]
    [InlineData(1, 1, false, "level_end")]
    [InlineData(1, 1, true, "audio")]
    [InlineData(3, 6, false, "level_retry")]
    public void A_match_ends_with_one_ad(int level, int place, bool coolingDown, string ad)
    {
        using var game = Launch(Saved(0, level));
        var match = game.StartFromGarage();
        AwaitInterstitial(game);
        if (coolingDown)
        {
            AdService.StartCooldown();
        }

        match.FinishIn(place);
        game.RunFor(3);
        // With the cooldown lifted an interstitial could show again at the click, so a second ad
        // for the same match would appear in the list.
        AdService.ClearCooldown();
        game.ClickUi(place == 1 ? ResultViews.Continue : ResultViews.Restart);
        game.RunUntil(() => !match.Exists());

        Assert.Equal([ad], AdsShown(game));
        Assert.False(game.Shows(AdViews.Heading));
    }

    [Theory]
    [InlineData("Quit", "level_end")]
    [InlineData("Restart", "level_retry")]
    public void Leaving_from_the_pause_menu_shows_an_interstitial_and_goes_on(string button, string ad)
    {
        using var game = Launch(Saved(0, 3));
        var match = game.StartFromGarage();
        AwaitInterstitial(game);

        game.TapKey(Key.Escape);
        game.ClickUi(button);
        // Waits for the ad as well as the match, since either may be the last to go.
        game.RunUntil(() => !match.Exists() && !AdService.IsFullScreenAdActiveOrPending());
        game.RunFor(3);

        Assert.Equal([ad], AdsShown(game));
        // Time must run at normal speed again after the pause menu and the ad.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void Audio_ads_can_be_switched_off()
    {
        using var game = Launch(Saved(0, 0), TestGame.RemoteSettings("""{"audioAds": false}"""));

        game.StartFromGarage().FinishIn(6);

        // The audio service is still initialized, but no start may follow.
        Assert.Equal(["initialize"], game.Journal.Where(line => line.Service == "in-game-ads").Select(line => line.Operation));
    }

    [Fact]
    public void Only_an_impression_that_earned_something_is_reported()
    {
        using var game = Launch(Saved(0, 0));
        game.ReachGarage();
        var ads = Find.First<GadsmeManager>()!;

        // An impression worth 0 must leave no report, so the three calls lead to only two events,
        // each with its own currency.
        ads.OnAdImpression(new GadsmeImpressionData(new GadsmeAdFormat(IsAudio: true), 0, "USD"));
        ads.OnAdImpression(new GadsmeImpressionData(new GadsmeAdFormat(IsAudio: true), 0.25, "EUR"));
        ads.OnAdImpression(new GadsmeImpressionData(new GadsmeAdFormat(IsAudio: false), 0.5, "USD"));

        var reports = game.AnalyticsEvents.Where(line => line.Name == "ad_value");
        Assert.Equal(
            ["Gadsme AudioAdUnit 0.25 EUR", "Gadsme InPlayUnit 0.5 USD"],
            reports.Select(line => $"{line["ad_source"]} {line["ad_unit_name"]} {line["value"]} {line["currency"]}"));
    }

    private static void AwaitInterstitial(TestGame game)
    {
        // Readiness is asked for without regard to the cooldown, which is cleared only afterwards.
        game.RunUntil(() => AdService.IsInterstitialAdReady(checkCooldown: false));
        AdService.ClearCooldown();
    }

    /// <summary>
    /// Audio ads count when they start and are listed by name, while shown ads of any service are
    /// listed by placement.
    /// </summary>
    private static string[] AdsShown(TestGame game) =>
    [
        .. game.Journal.Where(line => line is { Service: "in-game-ads", Operation: "start" } or { Operation: "show" })
            .Select(line => line.Operation == "show" ? line["placement"] : line.Name),
    ];
}
