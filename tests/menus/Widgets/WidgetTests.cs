/*
 * Tests two widgets on objects built by hand in a test game. The carousel is taken through valid,
 * invalid and repeated page settings to check its dots and its event; the text extender is given a
 * width limit measured from a real label, so the wrapping does not depend on a fixed number.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Content.Ui;
using Tarnwick.Gui;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The page dots of a carousel, and the wrapping of text in the world.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Pages_get_centred_dots_and_each_new_page_is_announced_once()
    {
        var root = new SceneObject("Dots").Transform;
        var carousel = new SceneObject("Carousel").Add<Carousel>(carousel =>
            (carousel.PageIndicatorsRoot, carousel.InactiveIndicatorSprite, carousel.ActiveIndicatorSprite) = (root, Shapes.Disc, Shapes.Ring));
        List<int> announced = [];
        carousel.OnPageSelected += announced.Add;

        carousel.SetTotalPages(3);
        carousel.SetPage(0);
        carousel.SetPage(5);
        // A copy of the list, because SetTotalPages replaces the dots that are checked at the end.
        var old = carousel.Indicators.ToList();
        carousel.SetPage(2);

        Assert.Equal(["0", "1", "2"], old.Select(dot => dot.SceneObject.Name));
        Assert.Equal([-5f, 0, 5], old.Select(dot => MathF.Round(dot.Transform.LocalPosition.X, 3)));
        // Page 5 is outside the three pages and is not announced.
        Assert.Equal([0, 2], announced);
        Assert.Same(Shapes.Ring, carousel.CurrentIndicator!.Renderer.Sprite);

        carousel.SetTotalPages(2);
        // Removed dots are gone only after a frame has run.
        game.RunFrames();
        Assert.All(old, dot => Assert.False(dot.SceneObject.Exists()));
    }

    [Theory]
    [InlineData("Short", "Short")]
    [InlineData("Enormousword tail", "\nEnormousword \ntail")]
    public void Text_wraps_only_where_it_is_too_wide(string text, string wrapped)
    {
        var label = new SceneObject("Label").Add<WorldText>(label => label.Em = 1);
        var wrap = label.SceneObject.Add<TextMeshExtender>(wrap => wrap.WrapLines = true);
        label.Text = "Enormouswor";
        // The limit is the width of the long word less its last letter, so that word can never fit
        // while "Short" does. It still gets a line of its own and is not cut.
        wrap.MaxWidth = label.Bounds.Size.X;

        wrap.Text = text;

        Assert.Equal(wrapped.Replace("\n", Environment.NewLine), label.Text);
    }
}
