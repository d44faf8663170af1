/*
 * Tests the view that covers the game when the player comes back to the application. Each test
 * starts the services, places a copy of the view, and then minimises and restores the application
 * to open it. The checks read the global time scale, the view's own state and what is on screen,
 * because the view stops time while it waits and must hand back the right scale when it closes.
 */
using Tarnwick.Content.Services;
using Tarnwick.Platform;
using Xunit;
using Zarn.Core;

namespace Tarnwick.Services.Tests;

public sealed class ResumeViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void Continue_gives_back_the_time_scale_that_the_view_found(float scale)
    {
        using var game = ServicesGame.Start();
        var view = PlaceView();
        Clock.Scale = scale;
        game.MinimiseAndRestore();
        // The second return finds the view already open and time at 0. If the view took that 0 as
        // the scale to give back, the 0.5 row would end stopped.
        game.MinimiseAndRestore();
        Assert.Equal(0, Clock.Scale);

        game.ClickUi("CONTINUE");
        Assert.Equal((scale, false), (Clock.Scale, view.IsResumeViewActive()));
    }

    [Fact]
    public void Time_stays_stopped_when_slow_motion_ends_behind_the_view_and_quitting_there_is_clean()
    {
        using var game = ServicesGame.Start();
        PlaceView();
        Clock.Scale = 0.3f;
        game.MinimiseAndRestore();
        // The game sets the scale while the view is open. A frame later the view has stopped time
        // again but has remembered the 1, so CONTINUE gives 1 and not the 0.3 it first found.
        Clock.Scale = 1;
        game.RunFrames();
        Assert.Equal(0, Clock.Scale);

        game.ClickUi("CONTINUE");
        Assert.Equal(1, Clock.Scale);
        // Leaves the view open on purpose, so that the game is disposed with time stopped.
        game.MinimiseAndRestore();
    }

    [Fact]
    public void Remote_settings_add_a_delay_an_mrec_and_an_interstitial()
    {
        using var game = ServicesGame.Start("""{ "zn_resume_delay": 3, "zn_resume_mrec": true, "zn_resume_interstitial": true }""");
        var view = PlaceView();
        game.RunFor(3);
        game.MinimiseAndRestore();
        game.RunFor(2.5);
        // At 2.5 of the 3 seconds the button is still missing while the MRec is already up. The
        // click below can land only once the delay has run out.
        Assert.Equal((false, true), (game.Shows("CONTINUE"), game.Shows("MRec")));

        game.ClickUi("CONTINUE");
        game.RunFor(0.5);
        Assert.Equal((true, false, false), (AdService.IsFullScreenAdActive(), view.IsResumeViewActive(), game.Shows("MRec")));
    }

    [Fact]
    public void Neither_an_ad_that_takes_the_player_away_nor_a_disabled_view_opens_it()
    {
        using var game = ServicesGame.Start();
        var view = PlaceView();
        game.RunUntil(AdService.IsRewardedAdReady);
        AdService.ShowRewardedAd(null, "test");
        game.MinimiseAndRestore();
        Assert.False(view.IsResumeViewActive());

        // Outlasts the two-second ad card, so the next check depends on ForceDisable alone and not
        // on an ad that is still showing.
        game.RunFor(3);
        view.ForceDisable();
        game.MinimiseAndRestore();
        Assert.False(view.IsResumeViewActive());
    }

    [Fact]
    public void Set_up_for_app_open_ads_it_shows_one_and_continues_by_itself()
    {
        using var game = ServicesGame.Start();
        var view = PlaceView();
        var continued = false;
        view.showOpenAd = true;
        view.onContinue.Listen(() => continued = true);
        game.RunUntil(AdService.IsOpenAdReady);

        game.MinimiseAndRestore();
        game.RunFor(2);
        // In this mode the view leaves time running at 1. After two seconds the ad card is still
        // up, and onContinue must follow within one more second without a click.
        Assert.Equal((true, false, 1), (game.Shows(AdViews.Heading), continued, Clock.Scale));
        game.RunUntil(() => continued, timeoutSeconds: 1);
    }

    /// <summary>
    /// Needs a running game, so the tests call it only after starting one.
    /// </summary>
    private static AppResumeView PlaceView() => Library.Require<AppResumeView>(ResumeView.Path).CreateCopy();
}
