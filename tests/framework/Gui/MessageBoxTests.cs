/*
 * Checks the message box: its buttons and answers, its place on the menu stack, the swapping of
 * its content and its size. Tests open it through MessageBox.Show, run half a second so that it is
 * fully shown, then compare the visible texts or click a button by its label. The box is itself a
 * menu on the stack, so Escape and other menus can remove it, and neither counts as an answer.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Framework.Tests.Gui;

public sealed class MessageBoxTests
{
    /// <summary>
    /// The labels double as the names that the handlers record. The expected texts are title,
    /// message and then the labels split at the space, so "Yes No" stands for two buttons in that
    /// order.
    /// </summary>
    [Theory]
    [InlineData(MessageBoxOptions.Ok, "OK", "OK")]
    [InlineData(MessageBoxOptions.Cancel, "Cancel", "Cancel")]
    [InlineData(MessageBoxOptions.YesNo, "Yes No", "Yes")]
    [InlineData(MessageBoxOptions.YesNo, "Yes No", "No")]
    public void A_button_closes_the_box_and_then_answers(MessageBoxOptions options, string labels, string clicked)
    {
        using var game = GuiRig.Start();
        var below = MenuManager.Instance.ActivateMenu<MenuA>()!;
        var box = MessageBox.Show("Garage", "Sell the car?", options)!;
        List<string> heard = [];
        box.OnClosed += () => heard.Add("closed");
        box.OnOkClicked += () => heard.Add("OK");
        box.OnCancelClicked += () => heard.Add("Cancel");
        box.OnYesClicked += () => heard.Add("Yes");
        box.OnNoClicked += () => heard.Add("No");
        game.RunFor(0.5);
        Assert.Equal(["Garage", "Sell the car?", .. labels.Split(' ')], game.VisibleTexts);
        // The box lies over the menu below without hiding it.
        Assert.True(below.SceneObject.IsLive);

        game.ClickUi(clicked);
        game.RunUntil(() => !box.Exists(), 1);

        // The box reports its close before the answer, and the other answer events stay silent.
        Assert.Equal(["closed", clicked], heard);
        Assert.True(below.HasFocus);
    }

    [Fact]
    public void The_box_blocks_what_lies_behind_and_gives_way_to_Escape_or_another_menu_without_an_answer()
    {
        using var game = GuiRig.Start();
        // Shared by the widget behind and by both OK handlers, so the final 0 rules out a click
        // that passes through and an answer that was never given.
        var clicks = 0;
        var behind = GuiRig.AddWidget<Button>(x: -7);
        behind.OnClicked += _ => clicks++;

        MessageBox.Show("First", MessageBoxOptions.Ok)!.OnOkClicked += () => clicks++;
        game.RunFor(0.5);
        game.Click(game.CenterOfWidget(behind));
        game.TapKey(Key.Escape);
        Assert.Empty(MenuManager.Instance.MenuStack);

        MessageBox.Show("Second", MessageBoxOptions.Ok)!.OnOkClicked += () => clicks++;
        // Opening another menu takes the box off the stack, so MenuA is left alone there and none
        // of the box's texts remain.
        var menu = MenuManager.Instance.ActivateMenu<MenuA>()!;
        game.RunFor(0.5);

        Assert.Equal([menu], MenuManager.Instance.MenuStack);
        Assert.Empty(game.VisibleTexts);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_panel_and_a_message_replace_each_other_in_an_open_box()
    {
        using var game = GuiRig.Start(catalogue => catalogue.MessageBoxContent<MessageBoxPanel>(panel =>
        {
            (panel.ShowTitle, panel.Title) = (true, "Reward");
            panel.AddChild("Label").Add<UiText>().Text = "500 coins";
        }));
        var box = MessageBox.Show("Stale", MessageBoxOptions.YesNo)!;
        // Listeners belong to one message. The box object is used again below, so this one must
        // have been dropped by the time "Yes" is clicked at the end.
        box.OnYesClicked += () => Assert.Fail("The listeners of a replaced message were kept.");

        var panel = MessageBox.Show(MenuTemplates.Of<MessageBoxPanel>())!;
        game.RunFor(0.5);
        Assert.Equal(["Reward", "500 coins"], game.VisibleTexts);

        Assert.Same(box, MessageBox.Show("Again?", MessageBoxOptions.YesNo));
        game.RunFrames();
        Assert.Equal(["Again?", "Yes", "No"], game.VisibleTexts);
        // The new message takes the panel's place in the same box, and the panel is destroyed, not
        // kept hidden.
        Assert.False(panel.Exists());
        game.ClickUi("Yes");
    }

    /// <summary>
    /// Fourteen sentences fit within 800 but not within 300, and ninety are too many even for 800.
    /// A capped box fills its greatest height to within a thousandth, while the other stays at or
    /// below nine tenths of it.
    /// </summary>
    [Theory]
    [InlineData(14, 800, false)]
    [InlineData(14, 300, true)]
    [InlineData(90, 800, true)]
    public void The_box_grows_around_a_long_message_up_to_its_greatest_height(int sentences, float maxHeight, bool isCapped)
    {
        using var game = GuiRig.Start();
        var box = MessageBox.Show(string.Join(' ', Enumerable.Repeat("Insufficient funds.", sentences)), MessageBoxOptions.YesNo)!;
        box.MaxSize = box.MaxSize with { Y = maxHeight };
        game.RunFor(0.5);

        var (frame, text, button) = (box.BoxRoot.ScreenRect, box.MessageText.UiRect.ScreenRect, box.Buttons[0].UiRect.ScreenRect);

        Assert.True(box.MessageText.TextSize.X <= box.MessageText.UiRect.Width);
        // Screen y grows upwards: from bottom to top come the frame's edge, the button, the text
        // and the frame's upper edge, with no overlap even when the height is capped.
        Assert.True(frame.Y < button.Y && button.Max.Y < text.Y && text.Max.Y < frame.Max.Y);
        Assert.InRange(frame.Height / box.MaxSizeRectangle.ScreenRect.Height, isCapped ? 0.999 : 0, isCapped ? 1.001 : 0.9);

        // The button has to stay clickable at each size, and the box leaves the stack with the
        // click itself, before further frames run.
        game.ClickUi("No");
        Assert.False(box.IsStacked);
    }
}
