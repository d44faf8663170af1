/*
 * Checks the widgets that are hit through colliders: pressing, touching, rapid fire, anchoring,
 * segments and scrolling. A test places widgets with GuiRig.AddWidget, moves a simulated pointer
 * or finger in screen pixels, and reads events or state. World units and pixels meet in several
 * numbers: the GUI camera shows 10 units of height, so one unit is a tenth of the display's height
 * in pixels.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Xunit;

namespace Tarnwick.Framework.Tests.Gui;

public sealed class LegacyWidgetTests
{
    /// <summary>
    /// A screen point that none of the widgets placed here covers.
    /// </summary>
    private static readonly Vector2 Corner = new(5);

    /// <summary>
    /// The press starts on the widget and is released far from it, yet click and up still go to the
    /// widget. The later click starts on empty screen and is the only one that reports "nothing".
    /// </summary>
    [Fact]
    public void A_press_belongs_to_its_widget_until_it_ends_wherever_that_is()
    {
        using var game = GuiRig.Start();
        var widget = GuiRig.AddWidget<Follower>();
        List<string> heard = [];
        widget.OnPressedDown += _ => heard.Add("down");
        widget.OnClicked += _ => heard.Add("click");
        widget.OnPressedUp += _ => heard.Add("up");
        GuiManager.Instance.OnClickedNothing += () => heard.Add("nothing");

        game.PressPointer(game.CenterOfWidget(widget));
        game.MovePointer(Corner);
        Assert.Equal(Corner, widget.HeldAt);
        game.ReleasePointer();
        game.Click(Corner);

        Assert.Equal(["down", "click", "up", "nothing"], heard);
    }

    [Fact]
    public void Four_fingers_are_followed_and_a_fifth_is_not()
    {
        using var game = GuiRig.Start();
        // The centres lie at x -6, -3, 0, 3 and 6, and the widgets are 2 units wide, so a finger
        // at one centre cannot touch a neighbour.
        Follower[] widgets = [.. Enumerable.Range(0, 5).Select(i => GuiRig.AddWidget<Follower>(x: (i * 3) - 6))];

        for (var i = 0; i < widgets.Length; i++)
        {
            game.PutFinger(game.CenterOfWidget(widgets[i]), i);
        }

        // Finger 2 is already down, so this moves it, and its widget stays held at the new point.
        // Lifting finger 0 releases the first widget; the last was never pressed, as its finger
        // was the fifth.
        game.PutFinger(Corner, id: 2);
        game.LiftFinger(Corner, id: 0);

        Assert.Equal([false, true, true, true, false], widgets.Select(widget => widget.IsDown));
        Assert.Equal(Corner, widgets[2].HeldAt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_input_switch_forgets_a_held_widget_and_stops_new_presses(bool byComponent)
    {
        using var game = GuiRig.Start();
        var (button, clicks) = (GuiRig.AddWidget<Button>(), 0);
        button.OnClicked += _ => clicks++;
        game.PressPointer(game.CenterOfWidget(button));

        // Switching off in the middle of a press has to drop the held button. Otherwise the
        // release, or the first click after switching on, would count as one click too many.
        Switch(false);
        game.ReleasePointer();
        game.Click(game.CenterOfWidget(button));
        Assert.Equal(0, clicks);

        Switch(true);
        game.ClickWidget(button);
        Assert.Equal(1, clicks);

        // Assignments are expressions, so the conditional runs just the chosen one and the discard
        // makes it a statement.
        void Switch(bool on) => _ = byComponent ? GuiManager.Instance.Enabled = on : GuiManager.EnableInput = on;
    }

    [Fact]
    public void Rapid_fire_clicks_at_the_press_and_then_steadily_but_not_at_the_release()
    {
        using var game = GuiRig.Start();
        game.FrameSeconds = 0.03;
        var button = GuiRig.AddWidget<Button>(configure: button => button.RapidFireWhenHeld = true);
        var start = Clock.Frame;
        List<int> frames = [];
        button.OnClicked += _ => frames.Add(Clock.Frame - start);

        game.PressPointer(game.CenterOfWidget(button));
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
        game.RunFrames(36);
        game.ReleasePointer();

        // The press clicks in frame 1, the first repeat follows 16 frames later (0.48 seconds) and
        // the others 9 frames apart (0.27 seconds). The next would be due in frame 44, after the
        // release, which must add no click itself.
        Assert.Equal([1, 17, 26, 35], frames);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void An_anchored_widget_keeps_its_corner_on_its_screen_point_through_a_resize()
    {
        using var game = GuiRig.Start();
        var widget = GuiRig.AddWidget<GuiComponent>();
        (widget.CustomAnchor, widget.AnchorPosition) = (true, new Vector2(1, 0));
        (widget.UseScreenPosition, widget.ScreenPosition) = (true, Vector3.One);
        var square = widget.AddSquare(0, 0, size: 2);
        // An inactive child must not count towards the widget's bounds; at 30 units away it would
        // spoil both the corner and the size.
        widget.AddSquare(30, 30, size: 2).SceneObject.Active = false;
        game.RunFrames();

        game.ResizeWindow(1000, 500);

        Assert.Equal(0, Vector2.Distance(Display.Size, widget.GuiCamera.WorldToScreen(square.Bounds.Max).XY()), tolerance: 0.1);
        // At a height of 500 pixels one unit is 50 pixels, so the 2 unit square measures 100.
        Assert.Equal(0, Vector2.Distance(new Vector2(100), widget.GetSizeOnScreen()), tolerance: 0.1);
    }

    [Fact]
    public void A_segmented_bar_makes_slots_once_and_hides_the_spare_ones_in_place()
    {
        using var game = GuiRig.Start();
        var bar = GuiRig.AddWidget<SegmentedBar>(configure: bar => bar.AlignChildren = true);

        bar.Segments = 3;
        // A negative count must neither fail nor remove slots. The three already made are used
        // again, and with 2 segments the third is only disabled and keeps its place at x 4.
        bar.Segments = -3;
        bar.Segments = 2;
        bar.Sprite = GuiRig.Square(1);

        Assert.Equal(
            [("0", 0f, true), ("1", 2f, true), ("2", 4f, false)],
            bar.Slots.Select(s => (s.ObjectName, s.Transform.LocalPosition.X, s.Enabled)));
        // The sprite was assigned after the slots were made, so it has to reach existing slots,
        // the disabled one included.
        Assert.All(bar.Slots, slot => Assert.Same(bar.Sprite, slot.Sprite));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroll_view_follows_a_drag_and_gives_the_input_back_however_the_drag_ends(bool hiddenMidDrag)
    {
        using var game = GuiRig.Start();
        var view = GuiRig.AddWidget<ScrollView>(configure: view => (view.CustomSize, view.Size) = (true, new Vector3(8, 8, 0)));
        var scroller = view.ScrollViewController!;
        // The square spans y 0 to -12, so an 8 unit view leaves 4 units to scroll. A drag of one
        // unit therefore gives 1 / 4 = 0.25.
        scroller.Content!.AddSquare(0, -6, size: 12);
        game.RunFrames();
        scroller.Reset();
        var unit = Display.Height / 10f;

        game.PressPointer(Display.Size / 2);
        game.MovePointer((Display.Size / 2) + new Vector2(0, unit));
        Assert.Equal(0.25f, scroller.Position, tolerance: 0.01);
        Assert.False(GuiManager.EnableInput);

        if (hiddenMidDrag)
        {
            // Hiding the view means its release never comes. EnableInput is static, so if it
            // stayed off here the whole GUI would remain deaf.
            view.SceneObject.Active = false;
        }
        else
        {
            game.ReleasePointer();
        }

        Assert.True(GuiManager.EnableInput);
    }

    private sealed class Follower : GuiComponent
    {
        public Vector2 HeldAt { get; private set; }

        /// <summary>
        /// Keeps the last held point in screen pixels; it is not cleared when the press ends.
        /// </summary>
        public override void UpdatePressedDown(Vector3 position) => HeldAt = position.XY();
    }
}
