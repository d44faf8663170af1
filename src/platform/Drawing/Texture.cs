using System;
using System.Buffers;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Tarnwick.Platform.Drawing;

/// <summary>A picture: sRGB bytes in the order R, G, B, A with the colours multiplied by alpha, the top row first.</summary>
public sealed class Texture : Asset
{
    /// <summary>Scenes made ready without drawing a painted picture, after which its pixels are let go.</summary>
    private const int UnshownScenes = 2;

    /// <summary>Pictures painted from their recipe whose pixels nobody has taken and let go of yet. It keeps none of them alive.</summary>
    private static readonly ConditionalWeakTable<Texture, object?> Painted = new();

    private readonly Lock painting = new();
    private readonly Action<PaintedPixels>? paint;
    private byte[]? pixels;

    /// <summary>Pixels painted outside the managed heap; at most one of this and <see cref="pixels"/> is set.</summary>
    private PaintedPixels? painted;

    private bool HasPixels => pixels is not null || painted is not null;

    /// <summary>Whether a paint asked for ahead is still of use: the pixels have not been taken and let go since.</summary>
    private bool isPaintAheadWanted;

    private int scenesUnshown;

    public Texture(int width, int height, byte[] pixels) => (Width, Height, this.pixels) = (width, height, pixels);

    /// <summary>
    /// A picture that is painted when its pixels are needed: on any thread, and perhaps more than once. Its pixels, four bytes
    /// each, are painted outside the managed heap, so that the new pictures of a scene, painted ahead, go one by one as they are
    /// uploaded, instead of staying beside the driver's copies until the next full collection.
    /// </summary>
    public Texture(int width, int height, Action<PaintedPixels> paint) => (Width, Height, this.paint) = (width, height, paint);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Call <see cref="MarkChanged"/> after writing. Pixels painted outside the managed heap move into an array here; a reader that
    /// only reads takes <see cref="UsePixels"/>, which leaves them where they are.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            lock (painting)
            {
                if (!HasPixels)
                {
                    Paint();
                }

                if (painted is not null)
                {
                    pixels = painted.Span.ToArray();
                    painted.Dispose();
                    painted = null;
                }

                return pixels!;
            }
        }
    }

    /// <summary>Whether it tiles beyond 0..1 instead of repeating its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether a pixel is a single byte, its alpha. Rows must then be a multiple of four pixels long.</summary>
    public bool IsAlphaOnly { get; init; }

    /// <summary>
    /// Whether it is opaque and painted in broad, flat colours, which sixteen bits a pixel show as well as thirty-two: the renderer
    /// may store it so, in half the memory. Smooth gradients would show steps.
    /// </summary>
    public bool IsFlatPaint { get; init; }

    /// <summary>Every scene shows it, so the renderer keeps it when it makes room for a new one.</summary>
    public bool IsAlwaysNeeded { get; set; }

    /// <summary>
    /// Whether it is shown for a moment and then long not at all, as the countdown's numbers are: the renderer lets it go a few
    /// seconds after it was last drawn instead of keeping it as long as other pictures, which would hold it through the match.
    /// </summary>
    public bool IsBrief { get; set; }

    public int Revision { get; private set; }

    private bool CanPaintAgain => paint is not null && Revision == 0;

    /// <summary>
    /// Lets go of the pixels of pictures painted from their recipe that were not drawn while two scenes were made ready, the
    /// coming one being the second: a menu that is built in every scene but seldom opened would hold its pictures for good.
    /// They are painted again if they are ever wanted.
    /// </summary>
    /// <param name="shown">What the coming scene draws.</param>
    public static void LetGoOfUnshown(IReadOnlySet<Texture> shown)
    {
        foreach (var texture in Painted.Select(pair => pair.Key).ToList())
        {
            texture.CountScene(shown.Contains(texture));
        }
    }

    public void MarkChanged() => Revision++;

    /// <summary>Hands the pixels, painting them first if need be, to <paramref name="use"/>, which must not keep them.</summary>
    public void UsePixels<TState>(TState state, ReadOnlySpanAction<byte, TState> use)
    {
        lock (painting)
        {
            if (!HasPixels)
            {
                Paint();
            }

            use(painted is { } outside ? outside.Span : pixels, state);
        }
    }

    /// <summary>Has a spare core paint it, so that it is ready by the time it is drawn.</summary>
    public Texture PaintAhead()
    {
        lock (painting)
        {
            isPaintAheadWanted = true;
        }

        ThreadPool.QueueUserWorkItem(static texture => texture.PaintIfWanted(), this, preferLocal: false);
        return this;
    }

    /// <summary>
    /// For whoever has taken a copy: frees the pixels if they can be painted again. A paint ahead that has not run yet is
    /// dropped, or it would paint them again after the upload and keep them for good.
    /// </summary>
    public void ReleasePixels()
    {
        lock (painting)
        {
            Forget();
        }
    }

    /// <summary>Called under the lock.</summary>
    private void Paint()
    {
        // A recipe that fails leaves nothing half painted behind.
        var outside = new PaintedPixels(Width * Height * 4);
        try
        {
            paint!(outside);
        }
        catch
        {
            outside.Dispose();
            throw;
        }

        painted = outside;

        scenesUnshown = 0;
        Painted.AddOrUpdate(this, null);
    }

    private void PaintIfWanted()
    {
        lock (painting)
        {
            if (isPaintAheadWanted && !HasPixels)
            {
                Paint();
            }
        }
    }

    private void CountScene(bool isShown)
    {
        lock (painting)
        {
            scenesUnshown = isShown ? 0 : scenesUnshown + 1;
            if (scenesUnshown >= UnshownScenes || !CanPaintAgain)
            {
                Forget();
            }
        }
    }

    /// <summary>Called under the lock.</summary>
    private void Forget()
    {
        if (CanPaintAgain)
        {
            pixels = null;
            painted?.Dispose();
            painted = null;
        }

        isPaintAheadWanted = false;
        Painted.Remove(this);
    }
}
