/*
 * Checks the slider both by setting its value in code and by dragging it with the pointer in a
 * test game. AddSlider builds the track, pointer and text under the GUI camera and runs a frame
 * before handing the slider over. The drag tests turn the track's corners into screen points with
 * ScreenPoint and pick positions between them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The legacy slider: its range, its rounding and its drag.</summary>
public sealed class SliderTests : IDisposable
{
    private const float Width = 900;

    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The value is clamped, then rounded, and the normalised value follows the rounded one: -2.5
    /// in -5 to 5 becomes -2, and (-2 + 5) / 10 is 0.3. Halves go to the even neighbour, so 2.5
    /// gives 2 and 3.5 gives 4. An empty range such as 5 to 5 gives 0, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 20, 1, 10)]
    [InlineData(5, 5, 7, 0, 5)]
    [InlineData(0, 10, 2.5f, 0.2f, 2)]
    [InlineData(0, 10, 3.5f, 0.4f, 4)]
    [InlineData(-5, 5, -2.5f, 0.3f, -2)]
    public void A_value_is_kept_in_range_and_rounded_half_to_even(float min, float max, float set, float normalized, float value)
    {
        var slider = AddSlider(slider => (slider.MinValue, slider.MaxValue) = (min, max));

        slider.Value = set;

        Assert.Equal(normalized, slider.NormalizedValue, 0.0001f);
        Assert.Equal(value, slider.Value, 0.0001f);
    }

    [Fact]
    public void Dragging_to_the_middle_rounds_to_six_moves_the_pointer_there_and_tells_every_step()
    {
        var slider = AddSlider();
        List<float> values = [];
        slider.OnValueChanged += values.Add;
        var (left, right) = (ScreenPoint(slider.GetBottomLeft()), ScreenPoint(slider.GetBottomRight()));
        var middle = Vector2.Lerp(left, right, 0.5f);

        game.PressPointer(middle);
        game.RunFrames();
        game.ReleasePointer();

        // The range is 1 to 10 here, so the middle is 5.5, which rounds to the even 6.
        Assert.Equal(6, slider.Value);
        // The pointer stands at the rounded value, (6 - 1) / 9 of the way along, and not at the
        // half where the press was.
        Assert.Equal(5f / 9, Fraction(slider, slider.Pointer!.Transform.Position.X), 0.001f);
        Assert.Equal("6.00", slider.ValueText!.Text);
        Assert.True(values.Count >= 2 && values.TrueForAll(value => value == 6), "every frame of the drag is told, changed or not");
    }

    [Fact]
    public void A_drag_after_the_window_has_grown_measures_the_slider_again()
    {
        var slider = AddSlider();
        game.ResizeWindow(1920, 1080);
        // The bounds are measured again first, since the corners read below must fit the new
        // window size.
        slider.UpdateBounds();
        var (left, right) = (ScreenPoint(slider.GetBottomLeft()), ScreenPoint(slider.GetBottomRight()));

        game.Drag(Vector2.Lerp(left, right, 0.05f), Vector2.Lerp(left, right, 1 / 3f));

        // A third of the way from 1 to 10 is 1 + 9 / 3 = 4.
        Assert.Equal(4, slider.Value);
    }

    /// <summary>
    /// The corners lie on the track's edge, so the point is shifted by 4 pixels to keep the press
    /// off the border.
    /// </summary>
    private static Vector2 ScreenPoint(Vector3 world) => GuiManager.Instance.GuiCamera.WorldToScreen(world).XY() + new Vector2(0, 4);

    private static float Fraction(Slider slider, float x) => (x - slider.Bounds.Min.X) / slider.Bounds.Size.X;

    /// <summary>A slider across the middle of the GUI camera's view, in the kit's shapes.</summary>
    private Slider AddSlider(Action<Slider>? configure = null)
    {
        var holder = GuiManager.Instance.GuiCamera.SceneObject.AddWidgetGroup("Slider holder").At(0, 0, 5);
        var track = holder.AddWidgetSprite("Track", Shapes.Pill, Width, 24, Theme.Well);
        track.AddHitBox();
        var pointer = holder.AddWidgetSprite("Pointer", Shapes.Disc, 48, 48, Theme.Text);
        var text = holder.AddWidgetText("").Put(0, 60);
        var slider = track.SceneObject.Add<Slider>(slider =>
        {
            (slider.Pointer, slider.ValueText) = (pointer, text);
            // Runs in the same callback that sets the pointer and text, so a test's range is in
            // place before the first frame.
            configure?.Invoke(slider);
        });
        game.RunFrames();
        return slider;
    }
}
