/*
 * Checks how animated views show, hide, replace one another and follow a timeline, by advancing
 * game time and comparing states. The views that View builds hang under the shared screen object,
 * which makes them siblings for the solo and timeline tests. Request callbacks from Note and the
 * event listeners write to the shared notes list, so its order is the order in which they were
 * called.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;
using Zarn.UI;
using static Zarn.UI.AnimatedDisplayObject;

namespace Tarnwick.Services.Tests;

public sealed class AnimatedViewTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly SceneObject screen = new("screen");
    private readonly List<string> notes = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_request_hears_once_whether_it_ran_out_was_refused_or_was_replaced()
    {
        var view = View(active: false);
        view.SetActiveAnimated(true, Note("show"));
        // The view is already coming in, so this request is refused and its callback gets False
        // before the first one finishes. That is why "again" stands before "show" in the expected
        // notes.
        view.SetActiveAnimated(true, Note("again"));
        Assert.Equal(AoState.Show, view.GetState());
        game.RunFor(0.3);
        view.SetActiveAnimated(false, Note("hide"));
        game.RunFor(0.1);
        view.SetActiveAnimated(true, Note("back"));
        // No frame has run since the request, so the new show starts from scale 0 at once, not
        // from the half-hidden scale that the replaced hide had reached.
        Assert.Equal(0, view.Transform.LocalScale.X);
        game.RunFor(0.3);
        view.SetActiveAnimated(false, Note("gone"));
        game.RunFor(0.3);

        Assert.Equal(["again False", "show True", "hide False", "back True", "gone True"], notes);
        Assert.False(view.ActiveSelf);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("destroyed")]
    public void A_view_cut_short_from_outside_does_not_leave_input_blocked(string how)
    {
        var manager = new SceneObject("manager").Add<SceneManagerBase>();
        var view = View(active: false);
        manager.ActivateViewWithInputBlock(view);
        game.RunFor(0.1);
        Assert.True(manager.IsInputBlocked());

        // A case makes just one of the three cuts; its other assignments write true over true. No
        // frame runs before the last check, so the block has to be lifted during the cut itself.
        screen.Active = how != "parent deactivated";
        view.SetActive(how != "deactivated");
        if (how == "destroyed")
        {
            view.SceneObject.DestroyNow();
        }

        Assert.False(manager.IsInputBlocked());
    }

    [Fact]
    public void A_view_shown_under_an_inactive_parent_comes_in_with_the_parent()
    {
        var view = View(active: true);
        view.SetActiveAnimated(false);
        game.RunFor(0.3);
        screen.Active = false;

        // The parent is off here, so the request has to last until the parent is switched on and
        // then finish within 0.26 s.
        view.SetActiveAnimated(true, Note("show"));
        screen.Active = true;
        game.RunFor(0.26);

        Assert.Equal(["show True"], notes);
        Assert.Equal(1, view.Transform.LocalScale.X, 0.01);
    }

    [Theory]
    [InlineData(SoloTransition.Sync, false)]
    [InlineData(SoloTransition.Parallel, true)]
    [InlineData(SoloTransition.HideInstant, true)]
    public void A_solo_hides_the_siblings_and_only_sync_waits_for_them(SoloTransition transition, bool showsAtOnce)
    {
        var (view, sibling, plain) = (View(active: false), View(active: true), screen.AddChild("plain").Add<DisplayObject>());

        view.SoloAnimated(transition, Note("solo"));
        game.RunFor(0.1);
        // At 0.1 s the animated sibling is still hiding in all three modes, while the plain object
        // is already off. Sync alone still holds the solo view back; the further 0.5 s leaves room
        // for a hide and a show in turn.
        Assert.Equal((showsAtOnce, AoState.Hide, false), (view.ActiveSelf, sibling.GetState(), plain.ActiveSelf));
        game.RunFor(0.5);

        Assert.Equal((AoState.Active, AoState.Inactive), (view.GetState(), sibling.GetState()));
        Assert.Equal(["solo True"], notes);
    }

    [Theory]
    [InlineData(true, "show ready hide")]
    [InlineData(false, "")]
    public void An_animated_object_fires_each_event_once_and_hides_with_or_without_a_handler(bool hasHandler, string events)
    {
        var popup = screen.AddChild("popup", active: false).Add<AnimatedObject>();
        // With no handler the object still ends up inactive, but none of the three events fires,
        // hence the empty string.
        if (hasHandler)
        {
            popup.SceneObject.Add<OaScaleInOut>(handler => handler.animateActive = false);
        }

        popup.onShow.Listen(() => notes.Add("show"));
        popup.onShowReady.Listen(() => notes.Add("ready"));
        popup.onHide.Listen(() => notes.Add("hide"));

        popup.SetActiveAnimated(true);
        game.RunFor(0.3);
        popup.SetActiveAnimated(false);
        game.RunFor(0.3);

        Assert.Equal((events, false), (string.Join(' ', notes), popup.ActiveSelf));
    }

    [Fact]
    public void A_show_hide_track_animates_its_object_and_puts_it_back_on_stopping()
    {
        var view = View(active: true);
        // The clip covers 0.5 s to 1 s. The checks fall before it (off), at about 0.6 s (showing,
        // with the marker's view switched on at 0.1 s), at 1.1 s (hiding) and at 1.4 s (off). The
        // director's minimum of 5 s outlasts them all.
        var director = Timeline(view).Mark(0.1, new ShowHideAnimatedObjectMarker { show = true }, View(active: false));
        director.Play();

        game.RunFrames();
        Assert.Equal(AoState.Inactive, view.GetState());
        game.RunFor(0.6);
        Assert.Equal(AoState.Show, view.GetState());
        Assert.True(view.Siblings()[0].ActiveSelf);
        game.RunFor(0.5);
        Assert.Equal(AoState.Hide, view.GetState());
        game.RunFor(0.3);
        Assert.False(view.ActiveSelf);
        director.Stop();
        Assert.True(view.ActiveSelf);
    }

    [Fact]
    public void A_show_hide_track_that_never_ran_a_frame_restores_nothing()
    {
        var view = View(active: true);
        var director = Timeline(view);

        // With no frame between the two calls the track has recorded nothing to put back, so
        // stopping must leave the view on.
        director.Play();
        director.Stop();

        Assert.True(view.ActiveSelf);
    }

    private static TimelineDirector Timeline(AnimatedDisplayObject view) => new SceneObject("timeline")
        .Add<TimelineDirector>(director => director.MinimumDuration = 5)
        .Track(new ShowHideTrack { Binding = view.SceneObject, Clips = [new ShowHideClip { Start = 0.5, Duration = 0.5 }] });

    private AnimatedDisplayObject View(bool active)
    {
        var view = screen.AddChild("view", active);
        view.Add<OaScaleInOut>();
        return view.Add<AnimatedDisplayObject>();
    }

    private Action<bool> Note(string name) => result => notes.Add($"{name} {result}");
}
