/*
 * Checks buttons, input blocking, closable views and the rewarded ad offer through simulated
 * clicks and keys. The constructor gives the shared screen a canvas and an event system for the
 * clicks, and gives the manager a default click sound. Record turns events into names in the
 * shared notes list, so most tests compare one expected sequence. SlowAds stands in as the ad
 * source and delays its ad so that a second click can arrive before it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using Zarn.UI;

namespace Tarnwick.Services.Tests;

public sealed class StyledViewTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly SceneManagerBase manager = new SceneObject("manager").Add<SceneManagerBase>();
    private readonly SceneObject screen = new("screen");
    private readonly List<string> notes = [];

    public StyledViewTests()
    {
        screen.Add<UiCanvas>();
        screen.Add<UiEventSystem>();
        // The clip holds as many samples as the standard rate, so it is still playing when a test
        // looks just after a click.
        manager.defaultClickAudio = new SoundClip(new float[SoundClip.StandardRate]);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false, "press valid global release", true)]
    [InlineData(false, true, "press valid global release", false)]
    [InlineData(true, false, "press global release", false)]
    public void A_blocked_click_is_heard_only_globally_and_makes_no_sound(bool blocked, bool customAudio, string events, bool sounds)
    {
        var button = Button(screen);
        button.customAudio = customAudio;
        Record(("press", button.onPress), ("release", button.onRelease), ("valid", button.onValidClick));
        ViziroButton.OnGlobalClick += _ => notes.Add("global");
        manager.BlockInput(blocked);

        game.ClickUi(button);

        // A manager without a sound source counts as silent, because the null result compares
        // unequal to true.
        Assert.Equal((events, sounds), (string.Join(' ', notes), manager.Get<SoundSource>()?.IsPlaying == true));
    }

    [Fact]
    public void Overlays_follow_a_simulated_press_and_styles_switch_in_both_roots_in_any_case()
    {
        var button =
            Button(screen, b => (b.overlay, b.overlayPressed, b.stylingBack, b.stylingFront) = (Part(b), Part(b), Part(b), Part(b)));
        // The two roots hold the same style name in different case, and the test asks for a third
        // spelling, so a case-sensitive lookup would miss at least one of them.
        SceneObject[] styles = [button.stylingBack!.AddChild("ad", active: false), button.stylingFront!.AddChild("Ad", active: false)];

        button.EnableStyle("AD", true);
        button.SimulateClick(0.1f);
        // The simulated press lasts 0.1 s: the first frames fall inside it, and the later 0.2 s
        // runs past its end, when the overlays swap back.
        game.RunFrames();
        Assert.Equal((false, true), Overlays());
        game.RunFor(0.2);

        Assert.Equal((true, false), Overlays());
        Assert.True(styles.All(style => style.Active) && button.IsStyleEnabled("aD") && !button.IsStyleEnabled("missing"));

        static UiRect Part(ViziroButton owner) => UiRect.Of(owner.AddChild("part"));
        (bool, bool) Overlays() => (button.overlay!.SceneObject.Active, button.overlayPressed!.SceneObject.Active);
    }

    [Fact]
    public void The_earliest_timed_release_ends_a_block_and_cancels_the_others()
    {
        manager.BlockInput(true, 2);
        manager.BlockInput(true, 5);
        game.RunFor(2.1);
        Assert.True(manager.IsInputAllowed());

        // This block starts at about 2.1 s and is due to end at 12.1 s. The wait of 4 s passes the
        // 5 s release set earlier, which would lift the block had it not been cancelled at 2 s.
        manager.BlockInput(true, 10);
        game.RunFor(4);
        Assert.True(manager.IsInputBlocked());
        // A block without a time also cancels the pending release: the next 10 s run past 12.1 s
        // and input stays blocked.
        manager.BlockInput(true);
        game.RunFor(10);
        Assert.True(manager.IsInputBlocked());
    }

    [Fact]
    public void One_back_press_closes_one_view_though_two_are_listening()
    {
        var (lower, upper) = (screen.AddChild("lower").Add<CloseView>(), screen.AddChild("upper").Add<CloseView>());
        // Now the lower view reacts to the back key even while another is on top, so both hear the
        // first press. The check accepts either one closing, but not both.
        lower.escapeOnlyStackTop = false;

        game.TapKey(Key.Escape);
        Assert.Single([lower, upper], view => view.SceneObject.Active);
        game.TapKey(Key.Escape);

        Assert.Null(CloseView.GetTopLevelView());
    }

    [Fact]
    public void The_back_key_takes_the_top_view_and_a_close_button_clicked_twice_closes_once()
    {
        var lower = screen.AddChild("lower");
        lower.Add<OaScaleInOut>(handler => handler.animateShow = false);
        lower.Add<AnimatedDisplayObject>();
        var button = Button(lower);
        Record(("lower", lower.Add<CloseView>(view => view.closeButtons = [button]).onClose));
        Record(("upper", screen.AddChild("upper").Add<CloseView>().onClose));

        game.TapKey(Key.Escape);
        Assert.Equal(["upper"], notes);
        game.ClickUi(button);
        // The second click lands while the lower view is still playing its hide, so onClose must
        // not fire again.
        game.ClickUi(button);
        game.RunFor(0.3);

        Assert.Equal(["upper", "lower"], notes);
        Assert.False(lower.Active);
    }

    /// <summary>
    /// With an ad ready, the second click is ignored and "claim" is heard once. With no ad to show,
    /// each click is a complete claim with its own reward, so the pair appears twice.
    /// </summary>
    [Theory]
    [InlineData(AdState.Ready, true, "claim reward")]
    [InlineData(AdState.Ready, false, "claim abort cancel")]
    [InlineData(AdState.NoFill, false, "claim reward claim reward")]
    public void Two_quick_claims_show_one_ad_and_no_ad_means_a_reward_at_once(AdState state, bool watched, string events)
    {
        new SceneObject("services").Add<ZarnCore>().servicesProfile = new ServicesProfile { services = [new SlowAds(state, watched)] };
        var view =
            screen.AddChild("offer").Add<RewardView>(offer => (offer.buttonCancel, offer.buttonClaim) = (Button(offer), Button(offer)));
        Record(("claim", view.onClaim), ("reward", view.onReward), ("abort", view.onRewardAbort), ("cancel", view.onCancel));
        game.RunFor(1);

        game.ClickUi(view.buttonClaim!);
        game.ClickUi(view.buttonClaim!);
        // The cancel button is off right after the claims in all three cases, and must be back by
        // the end of the 8 s.
        Assert.False(view.buttonCancel!.SceneObject.Active);
        game.RunFor(8);

        Assert.Equal(events, string.Join(' ', notes));
        Assert.True(view.buttonCancel.SceneObject.Active);
    }

    private static ViziroButton Button(SceneEntity parent, Action<ViziroButton>? configure = null)
    {
        var button = parent.AddChild("button");
        button.Add<UiImage>();
        return button.Add(configure);
    }

    private void Record(params (string Name, AuthoredEvent Event)[] events) =>
        Array.ForEach(events, e => e.Event.Listen(() => notes.Add(e.Name)));

    /// <summary>Takes a moment to put its ad up, during which the view can still be clicked.</summary>
    private sealed class SlowAds(AdState state, bool watched) : AdSourceBase
    {
        private bool isShowing;

        public override AdState GetRewardedState() => state;

        public override bool IsAdActive() => isShowing;

        /// <summary>
        /// For an unwatched ad the callback is dropped here, so nothing reports the failure; the
        /// view has to find out for itself that the ad ended without a reward.
        /// </summary>
        public override void ShowRewarded(Action<int>? onReward, string placement) => StartRoutine(Show(watched ? onReward : null));

        /// <summary>
        /// For the first 0.5 s IsAdActive is still false, and that is the gap the second click
        /// falls into. The reward arrives before the ad counts as ended, so a view that polls for
        /// the end has already been paid.
        /// </summary>
        private IEnumerator<Wait> Show(Action<int>? onReward)
        {
            yield return Wait.Seconds(0.5f);
            isShowing = true;
            yield return Wait.Seconds(0.5f);
            onReward?.Invoke(1);
            isShowing = false;
        }
    }
}
