/*
 * Pins down the text and number formats of the colour, time span and counter helpers by comparing
 * exact results. Only the counter test needs a running game, because its routine advances with the
 * frames.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests.Tools;

public sealed class ExtensionTests
{
    /// <summary>
    /// Channels are clamped and then cut, not rounded: 0.5 gives 127.5 and so 7f. Grey has hue 0,
    /// and a hue of about 359.8 rounds up to 360 and wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0, "#ff7f00ff", 30)]
    [InlineData(0, 0, 1, "#0000ffff", 240)]
    [InlineData(1, 0, 0.5f, "#ff007fff", 330)]
    [InlineData(0.5f, 0.5f, 0.5f, "#7f7f7fff", 0)]
    [InlineData(1, 0, 0.004f, "#ff0001ff", 0)]
    [InlineData(-0.2f, 1.2f, -0.2f, "#00ff00ff", 120)]
    public void Hex_and_hue_stay_in_range(float red, float green, float blue, string hex, float hue)
    {
        var color = new Color(red, green, blue);

        Assert.Equal((hex, hue), (color.ToHex(), color.GetHue()));
    }

    /// <summary>
    /// Minutes are used up to 3599 seconds. From 3600 on only whole hours remain, so 27.8 hours
    /// reads as 27.
    /// </summary>
    [Theory]
    [InlineData(8, "0:08 min")]
    [InlineData(3599, "59:59 min")]
    [InlineData(3600, "1 hrs")]
    [InlineData(100_000, "27 hrs")]
    public void A_wait_reads_in_minutes_or_hours(int seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).ToFormattedString());

    [Theory]
    [InlineData("10", "10 12 15 18 20")]
    [InlineData("ten", "ten ten ten ten ten")]
    public void A_counter_rolls_only_a_number(string start, string expected)
    {
        using var game = new TestGame();
        // A frame of 0.1 at scale 2.5 is a quarter second of game time, so the roll takes four
        // frames. The steps 12.5 and 17.5 show as 12 and 18, because halves go to the even number.
        Clock.Scale = 2.5f;
        game.FrameSeconds = 0.1;
        var text = new SceneObject("Score").Add<WorldText>(text => text.Text = start);
        List<string> shown = [];

        text.Run(TextMeshTools.RollCounter(text, 20, rollTime: 1));
        for (var i = 0; i < 5; i++)
        {
            shown.Add(text.Text);
            game.RunFrames();
        }

        Assert.Equal(expected, string.Join(' ', shown));
    }
}
