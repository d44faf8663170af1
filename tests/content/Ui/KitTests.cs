/*
 * Drives a form made of interface kit pieces with simulated mouse and keyboard input, and checks
 * both the events raised and what is visible. BuildForm is registered as a template, and the tests
 * work on a copy of it, so they also cover whether the pieces still work after copying. Two
 * further tests look at drawing: the number of batches the form needs and the pixels of the icons.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class KitTests : IDisposable
{
    private readonly TestGame game = TestGame.With(catalogue => catalogue.Template("Form", BuildForm));
    private readonly SceneObject form;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test has its own game and form. The
    /// field initializer registers the template before this body loads it, and the frames run
    /// before any test looks for a control.
    /// </summary>
    public KitTests()
    {
        new SceneObject("Events").Add<UiEventSystem>();
        form = Library.Load<SceneObject>("Form")!.CreateCopy();
        game.RunFrames();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Toggle_and_slider_of_a_copied_template_follow_the_mouse()
    {
        var (toggle, slider) = (form.InChildren<UiToggle>()!, form.InChildren<UiSlider>()!);
        (slider.Max, slider.WholeNumbers) = (10, true);
        List<float> values = [];
        slider.Changed.Listen(values.Add);

        game.ClickUi("Sound");
        // Pressing at the centre sets 5 of 10, and the move of 400 to the right reaches the end,
        // which gives the two values expected below.
        game.Drag(game.CenterOf(slider), game.CenterOf(slider) + new Vector2(400, 0), frames: 1);

        Assert.True(toggle.IsOn && toggle.OnMark!.IsLive && !toggle.OffMark!.IsLive);
        Assert.Equal([5f, 10], values);
        Assert.Equal(1, slider.FillImage!.Fill);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_closes_on_a_choice_or_a_click_elsewhere()
    {
        var dropdown = form.InChildren<UiDropdown>()!;
        List<int> chosen = [];
        dropdown.Changed.Listen(chosen.Add);

        game.ClickUi("Quality");
        game.ClickUi("High");
        // Opens the list a second time, so that the click on the toggle lands outside it while it
        // is open.
        game.ClickUi("Quality");
        game.Click(game.CenterOf(form.InChildren<UiToggle>()!));

        // High is the third option, index 2; closing the list by a click elsewhere reports no
        // choice.
        Assert.Equal([2], chosen);
        // High remains visible as the current choice, while Medium appears only in an open list.
        // The toggle being off shows that the closing click was not passed on to it.
        Assert.True(game.Shows("High") && !game.Shows("Medium") && !form.InChildren<UiToggle>()!.IsOn);
    }

    [Fact]
    public void A_text_input_edits_at_its_caret_until_the_player_clicks_elsewhere()
    {
        List<string> ended = [];
        form.InChildren<UiTextInput>()!.EditingEnded.Listen(ended.Add);

        game.ClickUi("Driver");
        // The car takes two UTF-16 units. Left moves the caret before the y, Backspace must remove
        // both units at once, and typing "st" there gives "Rusty".
        game.TypeText("Ru🚗y");
        game.TapKey(Key.Left);
        game.TapKey(Key.Backspace);
        game.TypeText("st");
        game.ClickUi("Race");
        // Typed after the click on the button has ended the editing, so it must not reach the
        // text.
        game.TypeText("!");

        Assert.Equal(["Rusty"], ended);
        Assert.Contains("Rusty", game.VisibleTexts);
    }

    [Fact]
    public void A_screen_of_kit_pieces_is_one_draw()
    {
        // Leaves the text input out of the count, which covers the remaining pieces.
        form.InChildren<UiTextInput>()!.Hidden();
        var list = new DrawList();

        Canvases.Draw(null, list);

        Assert.Equal(1, list.Batches.Length);
    }

    [Fact]
    public void Every_icon_has_a_picture_of_its_own()
    {
        // Each picture is the alpha of the icon's region as hexadecimal text, so icons are
        // compared by shape and two that differ in colour alone count as equal.
        var pictures = Enum.GetValues<Icon>().Select(Icons.Of).Select(sprite => Convert.ToHexString([..
            from y in Enumerable.Range((int)sprite.Region.Y, (int)sprite.Region.Height)
            from x in Enumerable.Range((int)sprite.Region.X, (int)sprite.Region.Width)
            select sprite.Texture.Pixels[(((y * sprite.Texture.Width) + x) * 4) + 3]])).ToList();

        Assert.Distinct(pictures);
        // Four F digits in a row include at least one whole FF byte, so an icon without a fully
        // opaque pixel fails.
        Assert.All(pictures, picture => Assert.Contains("FFFF", picture));
    }

    private static void BuildForm(SceneObject root)
    {
        var panel = root.MakeCanvas().AddPanel("Panel").Column(padding: Theme.Padding, fit: Fit.Both);
        panel.AddToggle("Sound");
        panel.AddSlider("Volume");
        panel.AddDropdown("Quality", "Low", "Medium", "High");
        panel.AddTextInput("Driver");
        panel.AddButton("Race", ButtonStyle.Primary, Icon.Flag);
    }
}
