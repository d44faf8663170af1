/*
 * Tests the start-up of the services from the first frame to the ready event: order of stages,
 * consent in its several modes, sources that are off or doubled, a missing profile, safe mode and
 * the job queue. Tests that look at something before ready use Create and run frames themselves;
 * the others use Start, which also accepts the consent question. Restart begins a second run on
 * the data of the first, which shows what was stored.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tarnwick.Content;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;

namespace Tarnwick.Services.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_start_asks_for_consent_and_shows_ads_and_the_second_finds_its_data_and_asks_nothing()
    {
        using var game = ServicesGame.Create();
        game.RunFor(3);
        Assert.True(game.Shows("Nothing leaves this computer"));
        // With the question open the start-up stops after preloaded; consent and ready come only
        // with the answer.
        Assert.Equal(["initialized", "preloaded"], ServicesGame.Stages);
        Assert.False(ConsentService.CheckSimpleConsent(ConsentTopic.PersonalAds));

        game.UntilReady();
        Assert.True(ConsentService.CheckSimpleConsent(ConsentTopic.PersonalAds));
        List<int> rewards = [];
        game.WatchRewardedAd(rewards.Add);
        Assert.Equal([1], rewards);

        game.RunFor(58);
        // 58 seconds after the rewarded ad this call is still refused, and within 4 more an
        // interstitial is ready. The placements below therefore lack "too early".
        AdService.ShowInterstitialAd("too early");
        game.RunUntil(() => AdService.IsInterstitialAdReady(), timeoutSeconds: 4);
        AdService.ShowInterstitialAd("level_end");
        game.RunFor(1);
        Assert.True(game.Shows(AdViews.Heading));
        Assert.Equal(["test", "level_end"], game.AnalyticsEvents.Where(e => e.Name == "zn_ad_impression").Select(e => e["placement"]));

        Dss.SetInt("coins", 7);
        Dss.Save();
        game.Restart();
        // No click is made here, so reaching ready within a second shows that the stored consent
        // was found.
        game.RunUntil(() => ServicesGame.Stages.Contains("ready"), timeoutSeconds: 1);
        // The ad count of 2 is the rewarded ad and the interstitial of the first run.
        Assert.Equal((7, 2), (Dss.GetInt("coins", 0), DssRt.GetInt(AdService.AdCountKey, 0)));
        Assert.False(AnalyticsService.IsInstallSession());
        Assert.Single(game.EventNames("zn_first_consent"));
        Assert.DoesNotContain("offline\"", File.ReadAllText(Path.Combine(game.DataFolder, "services.jsonl")));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Storage_loads_first_and_consent_last_and_sources_that_are_off_make_no_service()
    {
        // The new list is built in full before it replaces the old one, so [^2] still reads the
        // real profile. That entry must be the consent source, as no other in the list accounts
        // for the ConsentService below. It is listed first and comes out last, while storage is
        // listed last and comes out first.
        using var game = ServicesGame.Start(adjust: profile => profile.services =
        [
            profile.services[^2],
            new AdjustAnalyticsSource(),
            null,
            new AdjustAttributionSource(),
            new AdSourceBase { executionMode = ExecutionMode.EditorOnly },
            new LocalDataStorageSource(),
            new LocalDataStorageSource(),
        ]);

        // Seven entries make three services. The null is passed over, the second storage source
        // costs the one warning, and the attribution source and the editor-only ad source make
        // nothing.
        Assert.Equal(
            [typeof(DataStorageService), typeof(AnalyticsService), typeof(ConsentService)],
            Find.First<ZarnCore>()!.Services.Select(service => service.GetType()));
        Assert.Equal(["Service only allows one source provider"], game.Warnings);
    }

    [Fact]
    public void The_start_up_begins_once_its_scene_is_awake_and_reaches_whoever_listened_from_a_later_wake()
    {
        using var game = new TestGame(() =>
        {
            var catalogue = GameContent.Create();
            catalogue.Scene("services", scene =>
            {
                scene.Add("Services").Add<ZarnCore>();
                // Added after the core and so woken after it. If the core raised onInitialized in
                // its own wake, this listener would miss it.
                scene.Add("Listener").Add<WakeListener>();
            });
            return catalogue;
        }, "services");

        // No frame has been run, so the start-up must have begun while the game was being created.
        Assert.Equal((0, true), (Clock.Frame, Find.First<WakeListener>()!.HasHeard));
    }

    [Fact]
    public void Without_a_profile_the_start_up_still_ends_and_every_call_answers_its_default()
    {
        using var game = new TestGame();
        var ready = false;
        // The core stands alone here, with no profile to read.
        new SceneObject("Services").Add<ZarnCore>().onReady.Listen(() => ready = true);
        game.RunUntil(() => ready);

        var reward = 0;
        Dss.SetInt("key", 1);
        AdService.ShowRewardedAd(amount => reward = amount, "test");
        // The stored 1 is lost and the default 5 comes back, as there is no storage service. The
        // ad callback is still called, at once and with -1.
        Assert.Equal((5, 6, -1), (Dss.GetInt("key", 5), SettingsService.GetVariableInt("key", 6), reward));
        Assert.Equal(["Zarn No Services Profile found"], game.TakeErrors());
    }

    [Fact]
    public void A_policy_button_opens_the_policy_and_leaves_the_question_open()
    {
        using var game = ServicesGame.Create(adjust: profile =>
        {
            var source = profile.services.OfType<SimpleConsentSource>().Single();
            // Changes the dialog's template before the scene is built, so the dialog shown later
            // has the button and the address.
            var dialog = source.prefabSimpleConsentUi!;
            (source.urlPrivacyPolicy, dialog.buttonPolicy) = ("https://game.example/privacy", dialog.AddButton("POLICY"));
        });

        game.ClickUi("POLICY");

        Assert.Equal("https://game.example/privacy", Assert.Single(game.OpenedLinks).OriginalString);
        Assert.True(game.Shows(ConsentDialog.AcceptText));
    }

    [Fact]
    public void The_remote_consent_mode_can_switch_the_question_off()
    {
        // The mode is written in capitals here and in small letters in the tcf2 test. Nothing is
        // clicked, yet consent counts as given.
        using var game = ServicesGame.Create("""{ "zn_consent_mode": "OFF" }""");
        game.RunUntil(() => ServicesGame.Stages.Contains("ready"));
        Assert.True(ConsentService.CheckSimpleConsent(ConsentTopic.Analytics));
    }

    [Fact]
    public void Under_tcf2_the_consent_platform_asks_once_and_can_be_opened_again()
    {
        using var game = ServicesGame.Start("""{ "zn_consent_mode": "tcf2" }""");
        game.Restart();
        // Start accepted the question once. Reaching ready again without a click proves that it is
        // not asked a second time.
        game.RunUntil(() => ServicesGame.Stages.Contains("ready"));

        List<string> heard = [];
        ConsentService.OnConsentChanged += () => heard.Add("changed");
        ConsentService.EditConsent(() => heard.Add("closed"));
        game.ClickUi(ConsentDialog.AcceptText);
        // The caller's own callback runs before the general change event.
        Assert.Equal(["closed", "changed"], heard);
    }

    /// <summary>
    /// Level 0 allows no ads, 1 the banner, 2 adds rewarded ads, 3 has interstitials instead, and 4
    /// allows all three. Low memory brings level 4 down to what level 1 allows.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, false, true, false, false)]
    [InlineData(2, false, true, false, true)]
    [InlineData(3, false, true, true, false)]
    [InlineData(4, false, true, true, true)]
    [InlineData(4, true, true, false, false)]
    public void The_last_matching_safe_mode_entry_restricts_the_ads(
        int level, bool lowMemory, bool banner, bool interstitial, bool rewarded)
    {
        // The level under test is in the middle entry. The later "phone" entry has level 9 and
        // must not win, so being last is not enough: an entry must also match the device.
        using var game = ServicesGame.Start($$"""
            { "zn_safeModeDevices": [
                { "device": "", "level": 9 }, { "device": "DESK", "level": {{level}} }, { "device": "phone", "level": 9 }] }
            """);
        if (lowMemory)
        {
            Device.ReportLowMemory();
        }

        // Gives the ads time to load, so that false below means restricted and not merely late.
        game.RunFor(4);
        AdService.ShowBanner();
        Assert.Equal(
            (banner, interstitial, rewarded), (game.Shows("Banner"), AdService.IsInterstitialAdReady(), AdService.IsRewardedAdReady()));
        Assert.Single(game.EventNames("zn_safeMode"));
    }

    [Fact]
    public void Jobs_start_by_priority_one_at_a_time_unless_their_wait_has_run_out()
    {
        // Takes the ad sources out so that their work cannot mix with the jobs of this test.
        using var game = ServicesGame.Start(adjust: profile => profile.services.RemoveAll(source => source is AdSourceBase));
        List<string> started = [];
        // Switched off, the queue collects jobs without starting them, so their order of arrival
        // cannot decide who goes first.
        PQ.SetActive(false);
        Queue("low", PQ.TaskPriority.Low);
        Queue("high 1", PQ.TaskPriority.High);
        Queue("impatient", PQ.TaskPriority.Low, maxWait: 3);
        Queue("high 2", PQ.TaskPriority.High);
        // The id is already waiting, so this job is not added again; "high 1" starts once.
        Queue("high 1", PQ.TaskPriority.High);
        game.RunFor(10);
        Assert.Empty(started);

        PQ.SetActive(true);
        game.RunFor(2.9);
        // Each job lasts 2 seconds: "high 1" starts at 0 and "high 2" at 2. "impatient" may wait 3
        // seconds and has not started at 2.9, so the 10 seconds with the queue switched off did
        // not count. Its time runs out at 3, which puts it before "low" although "low" was queued
        // earlier.
        Assert.Equal(["high 1", "high 2"], started);
        game.RunFor(10);
        Assert.Equal(["high 1", "high 2", "impatient", "low"], started);

        // A maxWait of -1 sets no limit, so such a job waits for its turn.
        void Queue(string id, PQ.TaskPriority priority, float maxWait = -1) =>
            PQ.AddTask(id, Work(), priority, () => started.Add(id), null, maxWait);

        static IEnumerator<Wait> Work()
        {
            yield return Wait.RealSeconds(2);
        }
    }

    /// <summary>Listens to the start-up from its wake, as the level flow does.</summary>
    private sealed class WakeListener : Component
    {
        public bool HasHeard { get; private set; }

        /// <summary>
        /// Needs the core to be in the scene already, so the scene must add it first.
        /// </summary>
        protected override void OnWake() => Find.First<ZarnCore>()!.onInitialized.Listen(() => HasHeard = true);
    }
}
