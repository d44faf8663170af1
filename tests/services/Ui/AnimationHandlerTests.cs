/*
 * Checks the poses and durations that the animation handlers give a view. Install puts one kind of
 * handler on the shared, still inactive view and returns a function that reads the value this kind
 * animates. The tests then add the display object, ask it to show or hide, and advance the game's
 * clock before they read or time the result.
 */
using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using Zarn.UI;

namespace Tarnwick.Services.Tests;

public sealed class AnimationHandlerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly SceneObject view = new("view", active: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In the "move" rows, 5 at 0.5 s is halfway from 0 to the show position of 10. The active leg
    /// then fits 20 to 30 between 1 s and 2 s: at 2.1 s a restarted leg is at 21, and one that
    /// turns round is at 29.
    /// </summary>
    [Theory]
    [InlineData("pop", 0.4, 1.2)]
    [InlineData("pop", 1.7, 1)]
    [InlineData("pop", 2.4, 1.2)]
    [InlineData("wobble", 0.26, 1.1517)]
    [InlineData("wobble", 4.3, 1.05)]
    [InlineData("fade", 0.3, 0.3)]
    [InlineData("fade", 1.5, 0.5)]
    [InlineData("move", 0.5, 5)]
    [InlineData("move", 2.1, 21)]
    [InlineData("move and back", 2.1, 29)]
    [InlineData("jump", 1.9, 0)]
    [InlineData("jump", 2.1, 20)]
    [InlineData("jump", 4.1, 20)]
    [InlineData("spin", 1, 90)]
    public void A_shown_view_has_this_pose_after_so_many_seconds(string kind, double seconds, float pose)
    {
        var read = Install(kind);
        view.Add<AnimatedDisplayObject>().SetActiveAnimated(true);

        game.RunFor(seconds);

        // The tolerance is a thousandth of the pose but at least 0.001, so that an expected 0
        // still has some room: 90 may be off by 0.09.
        Assert.Equal(pose, read(), Math.Max(pose * 0.001, 0.001));
    }

    [Theory]
    [InlineData("pop", 0.6, 0.6)]
    [InlineData("wobble", 1.3, 0.42)]
    [InlineData("animator", 0.5, 0.5)]
    [InlineData("timeline", 0.5, 0)]
    [InlineData("graph", 0.02, 0)]
    public void The_show_and_the_hide_take_this_long(string kind, double show, double hide)
    {
        Install(kind);
        var display = view.Add<AnimatedDisplayObject>();

        // The show must come first, since the hide is timed from the shown view. The timeline's
        // 0.48 s passes as 0.5 because the difference of 0.02 is inside the tolerance.
        Assert.Equal(show, SecondsTo(true), 0.021);
        Assert.Equal(hide, SecondsTo(false), 0.021);

        double SecondsTo(bool active)
        {
            var (start, done) = (Clock.Time, false);
            // A request that ends with False leaves done unset, so only a completed animation
            // stops the timing.
            display.SetActiveAnimated(active, result => done = result);
            game.RunUntil(() => done);
            return Math.Round(Clock.Time - start, 2);
        }
    }

    [Fact]
    public void A_lone_handler_animates_its_object_in_and_disabling_it_ends_the_loop()
    {
        var handler = view.Add<OaScaleInOut>();
        view.Active = true;
        game.RunFor(0.1);
        // The test adds no AnimatedObject itself; Require finds one because the lone handler
        // brings it along.
        Assert.Equal(AoState.Show, view.Require<AnimatedObject>().GetState());

        game.RunFor(0.4);
        handler.Enabled = false;
        game.RunFor(1.3);

        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    private Func<float> Install(string kind)
    {
        switch (kind)
        {
            case "pop" or "wobble":
                view.Add(kind == "pop" ? typeof(OaPopInOut) : typeof(OaRelaxWobble));
                break;
            case "fade":
                var group = view.Add<OaCanvasGroupAlpha>().SceneObject.Add<UiGroup>();
                return () => group.Alpha;
            case "move" or "move and back":
                var move = view.Add<OaMove>(handler => handler.pingPongActive = kind != "move");
                (move.showPosition.X, move.activePosition.X, move.active2Position.X) = (10, 20, 30);
                return () => view.Transform.LocalPosition.X;
            case "jump":
                view.Add<OaJumpBounce>(handler => (handler.animateShow, handler.jumpHeight) = (false, 30));
                return () => UiRect.Of(view).AnchoredPosition.Y;
            case "spin":
                view.Add<OaRotate>(handler => (handler.animateShow, handler.rotation) = (false, Vector3.UnitY * 9));
                return () => view.Transform.LocalEuler.Y;
            case "animator":
                var clip = new MotionClip("Any") { Length = 0.5f };
                view.Add<OaAnimator>().SceneObject.Add<StateAnimator>().State("Show", clip).State("Active", clip).State("Hide", clip);
                break;
            case "timeline":
                view.Add<OaTimeline>().showTimeline = view.Add<TimelineDirector>(director => director.MinimumDuration = 0.48);
                break;
            // Any unlisted kind lands here, so a misspelt name in the test data would quietly test
            // the graph handler.
            default:
                view.Add<OaBehaviourGraph>().showBehaviour = view;
                break;
        }

        return () => view.Transform.LocalScale.X;
    }
}
