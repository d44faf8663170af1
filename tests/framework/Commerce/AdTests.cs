/*
 * Tests how AdManager chooses a provider, shows a rewarded ad and keeps to its limits, with two
 * scripted providers in place of a network. Start builds a game with the providers First and
 * Second and the placement Boost, and runs frames before handing it over. Show asks for an ad
 * without limits and writes each callback to the list of heard events, whereas Build just makes
 * the command, so a test can see what would be chosen or refused. Time moves when a test runs
 * frames, so the state during an ad can be checked between Show and RunFrames.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine;
using BrontalEngine.Ads;
using BrontalEngine.Ads.AdProviders;
using BrontalEngine.Ads.AdProviders.Testing;
using BrontalEngine.Ads.Placements;
using BrontalEngine.Ads.Showing;
using BrontalEngine.Audio;
using BrontalEngine.Privacy;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class AdTests
{
    /// <summary>
    /// The callbacks of the requests made by Show, in the order they came.
    /// </summary>
    private readonly List<string> heard = [];

    public enum Fault
    {
        None,
        AtOnce,
        AfterClosing,
    }

    private static AdManager Ads => AdManager.Instance;

    /// <summary>
    /// Looked up at each use, so it gives the provider of the game that is running now.
    /// </summary>
    private static ScriptedProvider First => Library.Require<ScriptedProvider>("First");

    private static ScriptedProvider Second => Library.Require<ScriptedProvider>("Second");

    private static RewardedAdPlacement Boost => Library.Require<RewardedAdPlacement>("Boost");

    [Fact]
    public void A_rewarded_ad_silences_the_game_and_pays_before_it_closes()
    {
        using var game = Start();

        Assert.True(Show().WasSuccessful);
        // No frame has run since the request, so this is the state while the ad is up: silent,
        // showing, and not free for another.
        Assert.Equal((0, true, false), (Sounds.AudibleVolume, Ads.IsShowingFullScreenAd, Boost.CanShow()));

        game.RunFrames();
        Assert.Equal(["opened", "opened", "rewarded", "finished", "closed"], heard);
        Assert.Equal((1, false, true), (Sounds.AudibleVolume, Ads.IsShowingFullScreenAd, Boost.CanShow()));
    }

    [Fact]
    public void Closing_an_ad_leaves_switched_off_sound_off()
    {
        using var game = Start();
        // The sound is off before the ad starts, so restoring full volume at its end would be
        // wrong here.
        AudioManager.Instance.SoundEnabled = false;

        Show();
        game.RunFrames();

        Assert.Equal(0, Sounds.AudibleVolume);
    }

    [Theory]
    [InlineData(Fault.AtOnce)]
    [InlineData(Fault.AfterClosing)]
    public void A_show_that_throws_finishes_once_and_gives_the_game_back(Fault fault)
    {
        using var game = Start();
        First.Fault = fault;

        Show();
        game.RunFrames(2);

        // The exception is recorded as one error and does not reach the caller of Show. Wherever
        // it strikes, "finished" must come once, since a caller may be waiting for it, and the
        // sound must return.
        Assert.Single(game.TakeErrors());
        Assert.Single(heard, "finished");
        Assert.Equal((1, false), (Sounds.AudibleVolume, Ads.IsShowingFullScreenAd));
    }

    [Fact]
    public void A_second_request_during_an_ad_is_refused_and_finishes_at_once()
    {
        using var game = Start();
        Show();
        // Drops what the first request has logged so far, so that the list holds just what the
        // refused one causes.
        heard.Clear();

        Assert.Equal(AdErrorType.AlreadyShowingAd, Show().Error.Type);
        Assert.Equal(["finished"], heard);
    }

    [Fact]
    public void The_mask_chooses_which_limits_hold()
    {
        using var game = Start();
        Boost.Restrictions.CapSettings = new AdCapSettings(true, 1);
        Ads.ShowAd(Boost, "garage");
        game.FrameSeconds = 1;

        // At one second a frame, 59 seconds go by and the interval still holds; the two frames
        // further down bring it to 61, and it is over.
        game.RunFrames(59);
        // The cap of 1 is used up as well, but with all limits on, the interval is the one
        // reported.
        Assert.StartsWith("(WaitingForInterval) [Global] Waiting for the ad interval (1", Build(AdRestrictionMask.All).Error.ToString());
        Assert.Equal("(CapReached) The cap of 1 shows has been reached", Build(AdRestrictionMask.Cap).Error.ToString());
        Assert.True(Build(AdRestrictionMask.None).IsValid);

        game.RunFrames(2);
        Assert.True(Build(AdRestrictionMask.Interval).IsValid);
    }

    /// <summary>
    /// With equal balances the first in the placement's list wins; a balance of 100 against 0
    /// outweighs the order; and a provider without a cached ad loses even with the whole balance.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "First")]
    [InlineData(true, 0, 100, "Second")]
    [InlineData(false, 100, 0, "Second")]
    public void The_choice_falls_on_a_ready_provider_by_balance_and_then_by_order(bool firstIsCached, int first, int second, string chosen)
    {
        using var game = Start();
        First.HasCachedAds = firstIsCached;
        Boost.GetAdProviderRestrictions(First)!.BalanceSettings = new AdBalanceSettings(true, first);
        Boost.GetAdProviderRestrictions(Second)!.BalanceSettings = new AdBalanceSettings(true, second);

        // Twenty builds must agree, so a choice that varied from call to call would be likely to
        // show.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(chosen, Build(AdRestrictionMask.All).AdProvider?.ObjectName));
    }

    [Fact]
    public void Outside_development_the_testing_provider_fails_and_pays_nothing()
    {
        using var game = Start(development: false);

        var result = Show();
        game.RunFrames();

        Assert.Equal(InitializationResultType.Failed, First.InitializationResult.Type);
        // The result says that the command was invalid, and the command inside it carries the
        // cause. "finished" is still heard, so a caller is not left waiting.
        Assert.Equal(AdErrorType.InvalidShowCommand, result.Error.Type);
        Assert.Equal(AdErrorType.ProvidersNotReady, result.AdShowCommand?.Error.Type);
        Assert.Equal(["finished"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_splash_waits_for_providers_that_wait_for_any_answer_on_personalisation(bool answers)
    {
        using var game = Start(requireChoice: true);
        new SceneObject("Splash").Add<SplashManager>(splash => splash.ContinueScene = FrameworkRig.Arena);
        game.RunFor(5);
        Assert.Equal((FrameworkRig.Lobby, false), (Scenes.Active.Name, First.HasInitialized));

        if (answers)
        {
            // A refusal is an answer too: the providers wait for a choice, not for consent.
            PrivacyManager.Instance.SetConsentToAll(false);
        }

        // Five seconds have passed already. After an answer the splash moves on almost at once;
        // without one, another 5.4 make 10.4, just past the 10 seconds named in the log line.
        game.RunUntil(() => Scenes.Active.Name == FrameworkRig.Arena, answers ? 0.2 : 5.4);
        Assert.Equal(answers, Ads.HaveProvidersInitialized);
        Assert.Equal(answers ? 0 : 1, game.CountLines("the max wait time was exceeded (10 seconds)."));
    }

    private static AdShowCommand Build(AdRestrictionMask mask) => Ads.BuildShowCommand(new AdShowParameters(Boost, mask));

    private static TestGame Start(bool development = true, bool requireChoice = false)
    {
        var game = FrameworkRig.Start(
            catalogue =>
            {
                catalogue.Template("First", root => root.Add<ScriptedProvider>());
                catalogue.Template("Second", root => root.Add<ScriptedProvider>());
                // This order decides between providers whose balances are equal.
                catalogue.Asset<RewardedAdPlacement>("Boost", boost => boost.AdProviders = [new(First), new(Second)]);
                catalogue.GameManager<AdManager>(ads =>
                {
                    ads.AdPlacementDatabase = new() { Placements = [Boost] };
                    ads.PrivacySettings.RequirePersonalizationChoice = requireChoice;
                });
            },
            development);
        game.RunFrames();
        return game;
    }

    private AdShowResult Show()
    {
        // The mask lifts the limits, so a test can show ads without waiting. The handlers are
        // added before ShowAd because a refused request finishes within that call.
        var request = new AdShowParameters(Boost, AdRestrictionMask.None);
        request.OnOpened += () => heard.Add("opened");
        request.OnRewarded += _ => heard.Add("rewarded");
        request.OnFinished += () => heard.Add("finished");
        request.OnClosed += () => heard.Add("closed");
        return Ads.ShowAd(request);
    }

    private sealed class ScriptedProvider : TestingAdProvider
    {
        public Fault Fault { get; set; }

        protected override void ShowAdInternal(AdShowCommand command)
        {
            // AtOnce throws with no ad shown, while AfterClosing lets the base class do its work
            // first and throws after it.
            if (Fault != Fault.AtOnce)
            {
                base.ShowAdInternal(command);
            }

            if (Fault != Fault.None)
            {
                throw new InvalidOperationException("The network broke down.");
            }
        }
    }
}
