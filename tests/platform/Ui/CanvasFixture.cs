using System;
using System.Numerics;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

/// <summary>An overlay canvas on a window of 1000 by 600 pixels, one pixel to a unit, and an event system.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture()
    {
        Game.ResizeWindow(1000, 600);
        Events = new SceneObject("Events").Add<UiEventSystem>();
        Canvas = new SceneObject("Canvas").Add<UiCanvas>();
    }

    protected TestGame Game { get; } = new();

    protected UiEventSystem Events { get; }

    protected UiCanvas Canvas { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>A rectangle given from its parent's bottom left.</summary>
    protected static UiRect Box(SceneEntity parent, float x, float y, float width, float height)
    {
        var rect = UiRect.Of(parent.AddChild("Box"));
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero);
        rect.SetOffsets(new Vector2(x, y), new Vector2(x + width, y + height));
        return rect;
    }

    /// <summary>A component on a box that is covered by a fully transparent image.</summary>
    protected static T Pressable<T>(SceneEntity parent, float x, float y, float width, float height) where T : Component, new()
    {
        var host = Box(parent, x, y, width, height).SceneObject;
        host.Add<UiImage>().Color = Color.Clear;
        return host.Add<T>();
    }

    protected static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.05f,
            $"{actual} is not {expected}");
}
