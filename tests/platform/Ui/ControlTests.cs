/*
 * Drives buttons and a scroll view with simulated pointer input and checks clicks, tints and
 * scroll positions. The scrolling tests build their view with List, whose content is 1000 high in
 * a window of 200, so a position from 1 at the top to 0 at the bottom stands for 800 pixels.
 * Expected values follow from that range.
 */
using System.Numerics;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class ControlTests : CanvasFixture
{
    [Fact]
    public void A_button_shows_its_state_and_fires_only_while_it_and_its_groups_are_interactable()
    {
        var group = Canvas.SceneObject.Add<UiGroup>();
        var button = Pressable<UiButton>(Canvas, 100, 100, 100, 100);
        var clicks = 0;
        button.Clicked.Listen(() => clicks++);

        Game.ClickUi(button);
        // The pointer still rests on the button after the click, and the wait lets the tint reach
        // its hovered colour.
        Game.RunFor(0.2);
        Assert.Equal(button.Colors.Hovered.Pack(), button.Image!.Tint.Pack());

        // The button is barred first by itself and then by its group alone; neither click may
        // count, so the total stays at 1.
        button.Interactable = false;
        Game.ClickUi(button);
        (button.Interactable, group.Interactable) = (true, false);
        Game.ClickUi(button);
        Game.RunFor(0.2);
        Assert.Equal((1, button.Colors.Disabled.Pack()), (clicks, button.Image.Tint.Pack()));
    }

    [Theory]
    [InlineData(24, 1, 0)]
    [InlineData(26, 0, 26)]
    public void A_press_in_a_list_becomes_a_drag_from_25_pixels(float moved, int expectedClicks, float scrolled)
    {
        var view = List();
        var button = Pressable<UiButton>(view.Content!, 0, 800, 200, 200);
        var clicks = 0;
        button.Clicked.Listen(() => clicks++);

        Game.PressPointer(new Vector2(100, 50));
        Game.MovePointer(new Vector2(100, 50 + moved));
        // Moving 26 pixels gives 1 - 26 / 800 = 0.9675, while 24 leaves the list at 1 and the
        // button pressed.
        Assert.Equal(1 - (scrolled / 800), view.VerticalPosition, tolerance: 1e-3);
        Assert.Equal(expectedClicks == 1, button.IsPressed);

        Game.ReleasePointer();
        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_list_swings_on_after_a_drag_and_stops_at_its_ends()
    {
        var view = List();

        Game.Drag(new Vector2(100, 20), new Vector2(100, 180));
        var released = view.VerticalPosition;
        Game.RunFor(1);
        // The list must travel at least 0.05 * 800 = 40 pixels further after the release.
        Assert.True(view.VerticalPosition < released - 0.05f);

        Game.TurnWheel(-100);
        AssertNear(new Rect(0, 0, 200, 1000), view.Content!.ScreenRect);
    }

    private UiScrollView List()
    {
        var view = Pressable<UiScrollView>(Canvas, 0, 0, 200, 200);
        // Starting at -800 puts the content's top edge at 200, level with the top of the view.
        view.Content = Box(view, 0, -800, 200, 1000);
        return view;
    }
}
