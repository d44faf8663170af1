/*
 * Checks the canvas widgets and effects by running a game for a set time and reading positions,
 * colours and callbacks afterwards. GuiRig.Start supplies the game and GuiRig.AddToCanvas the
 * widget, and the game is disposed as the test ends. Timed checks pick moments just before or
 * after an expected end, so a changed duration or speed in a test needs new run times too.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using BrontalEngine.Tools.Extensions.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Framework.Tests.Gui;

public sealed class CanvasWidgetTests
{
    [Fact]
    public void A_slide_panel_hides_past_its_pivot_and_takes_no_clicks_unless_shown()
    {
        using var game = GuiRig.Start();
        var rect = GuiRig.AddToCanvas<UiGroup>().Require<UiRect>();
        (rect.Pivot, rect.AnchoredPosition, rect.Width) = (new Vector2(1, 0.5f), new Vector2(-10, 0), 200);
        var button = rect.AddChild("Button").Add<UiImage>().SceneObject.Add<HvButton>();
        var panel = rect.SceneObject.Add<SlidePanel>(panel => panel.StartState = SlidePanel.SlideStartState.Hidden);
        var finishes = 0;
        panel.OnShowFinished += () => finishes++;
        game.RunFrames();
        // With a pivot x of 1 the position marks the right edge, so the 200 wide panel spans 20 to
        // 220 from its anchor when hidden and -210 to -10 when shown.
        Assert.Equal(new Vector2(220, 0), rect.AnchoredPosition);
        Assert.False(game.CanReach(button));

        // With the clock's scale at 0 the slide can only finish if it runs on unscaled time.
        Clock.Scale = 0;
        panel.Show = true;
        game.RunFor(0.4);

        Assert.Equal((new Vector2(-10, 0), 1), (rect.AnchoredPosition, finishes));
        Assert.True(game.CanReach(button));
    }

    /// <summary>
    /// The second fade takes over at once, so "replaced" is never added. Fading out and the chained
    /// fade in take 0.5 seconds each and are over within the 1.2 seconds, with colour and scale
    /// back at their starting values.
    /// </summary>
    [Fact]
    public void A_fade_replaces_the_running_one_may_chain_another_and_ends_with_its_object()
    {
        using var game = GuiRig.Start();
        var image = GuiRig.AddToCanvas<UiImage>(image => image.Color = new Color(1, 0, 0));
        List<string> finished = [];

        UiEffects.FadeIn(image, 0.3f, () => finished.Add("replaced"));
        UiEffects.FadeOut(image, 0.5f, () => UiEffects.FadeIn(image, 0.5f, new Vector3(2), () => finished.Add("chained")));
        game.RunFor(1.2);
        Assert.Equal((new Color(1, 0, 0), Vector3.One), (image.Color, image.Transform.LocalScale));

        UiEffects.Pulsate(image, 0.5f, 1, new Vector3(2), () => finished.Add("outlived"));
        // Just short of half of the 0.5 second pulse, the scale is near its peak of 2. Destroying
        // the object there must drop the callback, so "outlived" stays out of the list.
        game.RunFor(0.24);
        Assert.Equal(2, image.Transform.LocalScale.X, tolerance: 0.05);
        image.SceneObject.Destroy();
        game.RunFor(1);

        Assert.Equal(["chained"], finished);
    }

    [Fact]
    public void A_button_fades_out_of_use_and_back()
    {
        using var game = GuiRig.Start();
        var button = GuiRig.AddToCanvas<UiImage>().SceneObject.Add<HvButton>();

        // Hiding comes first, so the second pass has to bring back a button that the first left
        // transparent and unusable.
        foreach (var visible in (bool[])[false, true])
        {
            UiEffects.FadeButton(button, visible, fadeSpeed: 10);
            game.RunFor(1);
            Assert.Equal((visible, visible ? 1 : 0f), (button.Interactable, button.Require<UiGroup>().Alpha));
        }
    }

    [Fact]
    public void A_reversed_leave_animation_plays_back_and_then_switches_the_object_off()
    {
        using var game = GuiRig.Start();
        var animation = new SceneObject("Sign")
            .Add<GuiAnimation>(animation => (animation.ReverseLeave, animation.AnimationSpeed) = (true, 2));
        // The clip lasts 2 seconds and plays at speed 2, so leaving takes 1 second. Played
        // backwards, 0.74 seconds reach clip time 0.52, where y is 0.26; forwards it would be
        // 0.74. The further 0.3 seconds pass the end, and the object goes inactive.
        animation.LeaveAnimation = new MotionClip("Rise")
            .Animate("", Properties.LocalPosition, null, (0, Vector3.Zero), (2, Vector3.UnitY));

        animation.Disable();
        game.RunFor(0.74);
        Assert.Equal(0.25f, animation.Transform.LocalPosition.Y, tolerance: 0.05);
        game.RunFor(0.3);

        Assert.False(animation.SceneObject.Active);
    }

    [Fact]
    public void New_anchors_leave_a_rectangle_where_it_is()
    {
        using var game = GuiRig.Start();
        var rect = GuiRig.AddToCanvas<UiImage>().UiRect;
        rect.AnchoredPosition = new Vector2(200, -50);
        // The screen centre is compared because AnchoredPosition is measured from the anchors and
        // has to change with them.
        var before = rect.ScreenRect.Center;

        rect.SetAnchors(Vector2.One, Vector2.One, Vector2.UnitX);

        Assert.Equal(0, Vector2.Distance(before, rect.ScreenRect.Center), tolerance: 0.01);
    }

    /// <summary>
    /// The expected values span 200 units of travel: y -100 is halfway and -200 the bottom. The
    /// point at 40 lies above the content's top and is held at 1, and x stays 0 although 500 is far
    /// outside the 80 wide content.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]
    [InlineData(-100, 0.5f)]
    [InlineData(-200, 0)]
    public void A_point_of_the_content_gives_a_scroll_position(float y, float expected)
    {
        using var game = GuiRig.Start();
        var view = GuiRig.AddToCanvas<UiScrollView>();
        view.Content = view.AddChild("Content").Add<UiRect>();
        (view.Content.Pivot, view.Content.Size) = (Vector2.UnitY, new Vector2(80, 300));

        Assert.Equal(new Vector2(0, expected), view.GetNormalizedScrollPosition(new Vector2(500, y)));
    }

    [Fact]
    public void Debug_lines_stay_until_a_later_frame_brings_new_ones()
    {
        using var game = GuiRig.Start();

        DebugGui.ShowMessage("one");
        DebugGui.ShowMessage("two");
        // Frames without a new message keep the old lines; only the first message of a later frame
        // clears them.
        game.RunFrames(3);
        Assert.Equal(["one", "two"], game.VisibleTexts);

        DebugGui.ShowMessage("three");
        game.RunFrames();
        Assert.Equal(["three"], game.VisibleTexts);
    }
}
