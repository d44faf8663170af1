using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Tarnwick.Platform.Drawing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class TextureTests
{
    /// <summary>A picture drawn before a spare core gets to it must not be painted again, and kept for good, after its upload.</summary>
    [Fact]
    public void A_paint_ahead_that_comes_after_the_upload_paints_nothing()
    {
        var (texture, paints) = Counted();

        // Every spare core is busy, so the paint ahead waits in the queue while the picture is drawn.
        using var busy = new ManualResetEventSlim();
        var cores = ThreadPool.ThreadCount + 2;
        using var started = new CountdownEvent(cores);
        foreach (var _ in Enumerable.Range(0, cores))
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => { started.Signal(); busy.Wait(); }, null);
        }

        texture.PaintAhead();
        _ = texture.Pixels;
        texture.ReleasePixels();
        busy.Set();

        Assert.True(started.Wait(5000));
        Assert.False(SpinWait.SpinUntil(() => paints.Count > 1, millisecondsTimeout: 300));
    }

    [Fact]
    public void A_painted_picture_is_let_go_once_two_scenes_have_come_without_drawing_it()
    {
        var (texture, paints) = Counted();
        var changed = new Texture(4, 4, static _ => { });
        changed.Pixels[0] = 200;
        changed.MarkChanged();

        _ = texture.Pixels;
        Texture.LetGoOfUnshown(new HashSet<Texture>());
        Texture.LetGoOfUnshown(new HashSet<Texture> { texture });
        Texture.LetGoOfUnshown(new HashSet<Texture>());
        _ = texture.Pixels;
        Assert.Equal(1, paints.Count);

        // The second scene in a row that does not draw it: reading the pixels in between counts as no drawing.
        Texture.LetGoOfUnshown(new HashSet<Texture>());
        _ = texture.Pixels;
        Assert.Equal(2, paints.Count);
        Assert.Equal(200, changed.Pixels[0]);
    }

    [Fact]
    public void A_recipe_that_fails_outside_the_heap_is_painted_whole_at_the_next_use()
    {
        var attempts = 0;
        var texture = new Texture(2, 2, pixels =>
        {
            pixels.Span[..4].Fill(9);
            if (attempts++ == 0)
            {
                throw new InvalidOperationException("Out of paint");
            }

            pixels.Span.Fill(7);
        });

        Assert.Throws<InvalidOperationException>(() => texture.UsePixels(0, static (_, _) => { }));
        Assert.All(texture.Pixels, value => Assert.Equal(7, value));
    }

    private static (Texture Texture, Counter Paints) Counted()
    {
        var paints = new Counter();
        return (new Texture(4, 4, _ => paints.Add()), paints);
    }

    private sealed class Counter
    {
        private int count;

        public int Count => Volatile.Read(ref count);

        public void Add() => Interlocked.Increment(ref count);
    }
}
