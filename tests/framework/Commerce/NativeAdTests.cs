/*
 * Checks how a native ad display fills its picture and text components and reports a click. The
 * test builds a small canvas by hand, gives the display a PosterAd, runs a frame for the layout
 * and then clicks the picture. PosterAd answers with fixed content and records the clicked ids, so
 * both directions can be checked.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Ads.Native;
using BrontalEngine.Ads.Native.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class NativeAdTests
{
    [Fact]
    public void A_display_gives_the_picture_its_shape_keeps_what_the_ad_lacks_and_passes_a_click_back()
    {
        using var game = new TestGame();
        game.ResizeWindow(1000, 600);
        new SceneObject("Events").Add<UiEventSystem>();
        // With both anchors at zero the offsets alone set the size: 400 - 100 gives a square of
        // 300 by 300.
        var frame = UiRect.Of(new SceneObject("Canvas").Add<UiCanvas>().SceneObject.AddChild("Frame"));
        (frame.AnchorMin, frame.AnchorMax) = (Vector2.Zero, Vector2.Zero);
        frame.SetOffsets(new Vector2(100, 100), new Vector2(400, 400));

        var picture = frame.SceneObject.AddChild("Picture");
        picture.Add<UiImage>();
        var fitter = picture.Add<UiAspectFit>();
        var image = picture.Add<NativeAdImage>(image => (image.Id, image.Button) = ("main", picture.Add<UiButton>()));
        var label = frame.SceneObject.AddChild("Title").Add<UiText>(text => text.Text = "Before");
        var title = label.SceneObject.Add<NativeAdText>(title => title.Id = "title");
        var ad = new PosterAd();
        // The component lists are filled in before the ad is assigned.
        frame.SceneObject.Add<NativeAdDisplay>(display => (display.Images, display.Texts) = ([image], [title])).Ad = ad;
        game.RunFrames();

        // The ratio is 200 / 100 = 2, so a picture 300 wide in the square frame becomes 150 high.
        Assert.Equal(2, fitter.AspectRatio);
        Assert.Equal(new Vector2(300, 150), UiRect.Of(picture).Size);
        // GetText returns null for the title, and the label must then keep the text it had.
        Assert.Equal("Before", label.Text);

        game.ClickUi(picture);
        Assert.Equal(["main"], ad.Clicks);
    }

    /// <summary>An ad with a picture 200 by 100 pixels and no texts.</summary>
    private sealed class PosterAd() : NativeAd(null!, null!)
    {
        public List<string> Clicks { get; } = [];

        public override Texture? GetImage(string imageId) => imageId == "main" ? new Texture(200, 100, []) : null;

        public override string? GetText(string textId) => null;

        public override void RecordImpression()
        {
        }

        public override void ProcessClick(string componentId) => Clicks.Add(componentId);
    }
}
