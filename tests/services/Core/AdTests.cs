/*
 * Tests how the ad service answers its callers, loads and replaces ads, counts them and shows its
 * placeholder card. Two tests swap the real network for ScriptedNetwork, which answers loads
 * inside the call and raises show events only when told to; the others run the services as
 * ServicesGame sets them up. A test starts a game, lets simulated time pass, calls the static
 * AdService, and then reads the callback amounts, the load counter or the recorded analytics
 * events.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Content.Services;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Zarn.Core.AdEventKind;

namespace Tarnwick.Services.Tests;

public sealed class AdTests
{
    private readonly ScriptedNetwork network = new();

    /// <summary>
    /// The rows cover a reward, an ad closed early, a failed display and a network that stays
    /// silent after the show. The last row has no events, so its 0 must come from the service
    /// itself within the 8 seconds allowed below.
    /// </summary>
    [Theory]
    [InlineData(1, Displayed, RewardEarned, Hidden)]
    [InlineData(0, Displayed, Hidden)]
    [InlineData(0, DisplayFailed)]
    [InlineData(0)]
    public void A_rewarded_ad_answers_exactly_once_however_it_ends(int amount, params AdEventKind[] events)
    {
        using var game = StartOnScriptedNetwork();
        List<int> rewards = [];
        game.RunUntil(AdService.IsRewardedAdReady);
        AdService.ShowRewardedAd(rewards.Add, "test");
        foreach (var kind in events)
        {
            game.RunFor(1);
            network.Raise(AdFormat.Rewarded, kind);
        }

        // Show took the format out of Loaded, so becoming ready again proves that a new ad was
        // loaded. Comparing the whole list catches a missing answer as well as a second one. The
        // expected 1 is not the network's amount, since Raise passes 10.
        game.RunUntil(AdService.IsRewardedAdReady, timeoutSeconds: 8);
        Assert.Equal([amount], rewards);
    }

    [Fact]
    public void A_load_that_fails_is_tried_again_after_half_a_minute_and_a_lost_ad_is_replaced()
    {
        // Set before the start because the network answers a load at once, so the first load
        // already fails while the services come up.
        network.Fills = false;
        using var game = StartOnScriptedNetwork();
        game.RunFor(25);
        network.Fills = true;
        // Filling again does not bring a load by itself: after 25 seconds the count is still 1.
        // The retry must fall in the next 8 seconds, that is before second 33.
        Assert.Equal(1, network.InterstitialLoads);

        game.RunUntil(() => AdService.IsInterstitialAdReady(), timeoutSeconds: 8);
        // Empties the set without raising an event, as if the network had lost its ad. The service
        // has to notice through IsReady and load again, which makes the third load: one failed,
        // one retried, one replacing.
        network.Loaded.Clear();
        Assert.False(AdService.IsInterstitialAdReady());
        game.RunUntil(() => AdService.IsInterstitialAdReady());
        Assert.Equal(3, network.InterstitialLoads);
    }

    [Fact]
    public void Milestones_of_rewarded_ads_are_sent_only_by_a_rewarded_show()
    {
        using var game = ServicesGame.Start();
        for (var i = 0; i < 5; i++)
        {
            game.WatchRewardedAd();
        }

        game.RunFrames();
        // Without this the interstitial could be held back by the wait that follows an earlier ad,
        // and the sixth impression would be missing.
        AdService.ClearCooldown();
        AdService.ShowInterstitialAd("sixth");

        Assert.Equal(6, game.EventNames("zn_ad_impression").Length);
        // Five rewarded ads give the first-ad event and the three fifth-ad events. The sixth
        // impression is an interstitial and must add nothing here.
        Assert.Equal(
            ["zn_day0_ad", "zn_ad5", "zn_day0_ad5", "zn_rwdAd5"],
            game.EventNames("zn_").Where(name => name.Contains("ad", StringComparison.OrdinalIgnoreCase) && name != "zn_ad_impression"));
    }

    /// <summary>
    /// An unknown mode such as "nonsense" behaves as if both kinds of ad were allowed.
    /// </summary>
    [Theory]
    [InlineData("off", false, false)]
    [InlineData("rewarded", false, true)]
    [InlineData("nonsense", true, true)]
    public void The_remote_mode_decides_which_ads_there_are(string mode, bool interstitial, bool rewarded)
    {
        using var game = ServicesGame.Start($$"""{ "zn_ad_mode": "{{mode}}" }""");
        game.RunFor(4);
        Assert.Equal((interstitial, rewarded), (AdService.IsInterstitialAdReady(), AdService.IsRewardedAdReady()));
    }

    [Fact]
    public void The_card_stays_two_real_seconds_across_a_scene_load_and_swallows_input()
    {
        using var game = ServicesGame.Start();
        game.RunUntil(AdService.IsRewardedAdReady);
        // With game time stopped, only real seconds can take the card away.
        Clock.Scale = 0;
        List<int> rewards = [];
        AdService.ShowRewardedAd(rewards.Add, "first");
        game.LoadScene("elsewhere");
        game.RunFor(1.8);
        game.PressKey(Key.Escape);
        // Asked while the first card is up, so it is refused at once. That is why NoAdReady stands
        // before the first ad's 1 in the list below.
        AdService.ShowRewardedAd(rewards.Add, "second");
        Assert.True(game.Shows(AdViews.Heading));
        Assert.False(Inputs.Keys.IsHeld(Key.Escape));

        // 1.8 and 0.3 make 2.1 seconds, just past the card's two. The time scale must then still
        // be the 0 that the card found, with input free again.
        game.RunFor(0.3);
        Assert.Equal([AdService.NoAdReady, 1], rewards);
        Assert.Equal((false, false, 0), (game.Shows(AdViews.Heading), Inputs.IsBlocked, Clock.Scale));
        Assert.Equal("0", game.AnalyticsEvents.Single(e => e.Name == "ad_value")["value"]);
    }

    /// <summary>
    /// Puts the scripted network into the profile before the services start. Single throws unless
    /// the profile holds exactly one MaxAdSource.
    /// </summary>
    private TestGame StartOnScriptedNetwork() =>
        ServicesGame.Start(adjust: profile => profile.services.OfType<MaxAdSource>().Single().sdk = network);

    /// <summary>Answers loads at once, and shows nothing unless the test says so.</summary>
    private sealed class ScriptedNetwork : IMaxSdk
    {
        public event Action<MaxConfiguration>? Initialized;

        public event Action<AdEvent>? AdEventRaised;

        public bool Fills { get; set; } = true;

        public HashSet<AdFormat> Loaded { get; } = [];

        public int InterstitialLoads { get; private set; }

        public void Raise(AdFormat format, AdEventKind kind) => AdEventRaised?.Invoke(new AdEvent(format, kind, RewardAmount: 10));

        public void Initialize(string sdkKey) => Initialized?.Invoke(new MaxConfiguration());

        public void Load(AdFormat format, string unitId)
        {
            // Counts failed loads too, which is what lets a test see a retry.
            InterstitialLoads += format == AdFormat.Interstitial ? 1 : 0;
            // Add returns false for a format that is already loaded, so a needless second load is
            // answered with LoadFailed. With Fills off, Add is not reached and the set stays as it
            // was.
            Raise(format, Fills && Loaded.Add(format) ? AdEventKind.Loaded : LoadFailed);
        }

        public bool IsReady(AdFormat format, string unitId) => Loaded.Contains(format);

        public void Show(AdFormat format, string unitId, string placement) => Loaded.Remove(format);

        public void SetHasUserConsent(bool hasConsent)
        {
        }

        public void CreateView(AdFormat format, string unitId, AdService.AdDisplayPosition position)
        {
        }

        public void SetBannerBackgroundColor(string unitId, Color color)
        {
        }

        public void SetViewShown(string unitId, bool shown)
        {
        }
    }
}
