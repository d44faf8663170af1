using System;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel.Painting;

/// <summary>
/// A paintable face: a texture laid over the front of its object's unit box (local x and y from −0.5 to 0.5), painted in round
/// dabs. A mesh on the same object shows it, its top row at local y 0.5.
/// </summary>
public class PaintManager : Component, IKeptState
{
    /// <summary>Pixels a side of the painted texture.</summary>
    [Authored] public int resolution = 96;

    /// <summary>Dab radius as a share of the face's width.</summary>
    [Authored] public float brushSize = 0.08f;

    /// <summary>What the face shows before anyone paints.</summary>
    [Authored] public Color startColor = Color.Grey(0.6f);

    /// <summary>A picture to start from instead, of <see cref="resolution"/> pixels a side; it is copied, never painted on.</summary>
    [Authored] public Texture? startTexture;

    [Authored] public PaintTool tool;

    /// <summary>The brush; empty, the scene's.</summary>
    [Authored] public PaintController? controller;

    private Texture? _texture;

    /// <summary>Raised after every dab that changed a pixel.</summary>
    public event Action<PaintManager>? Painted;

    public Texture Texture => _texture ??= Fresh();

    protected override void OnWake() => Get<MeshVisual>()?.TextureOverride = Texture;

    public void Paint(Vector3 worldPoint)
    {
        var local = Transform.PointToLocal(worldPoint);
        var pixels = Texture.Pixels;
        var (cx, cy, radius) = ((local.X + 0.5f) * resolution, (0.5f - local.Y) * resolution, brushSize * resolution);
        var colour = (controller.OrNull() ?? Find.First<PaintController>())?.brushColor ?? Color.White;
        var changed = false;
        for (var y = (int)Math.Max(0, cy - radius); y < Math.Min(resolution, cy + radius); y++)
        {
            for (var x = (int)Math.Max(0, cx - radius); x < Math.Min(resolution, cx + radius); x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= radius * radius)
                {
                    changed |= Write(pixels, (y * resolution) + x, tool == PaintTool.Eraser ? Color.Clear : colour);
                }
            }
        }

        if (changed)
        {
            Texture.MarkChanged();
            Painted?.Invoke(this);
        }
    }

    /// <summary>What has been painted, kept for a run of the level started again after a later step.</summary>
    public object TakeState() => Texture.Pixels.Clone();

    public void PutState(object state)
    {
        if (state is byte[] pixels && pixels.Length == Texture.Pixels.Length)
        {
            pixels.CopyTo(Texture.Pixels, 0);
            Texture.MarkChanged();
        }
    }

    /// <summary>The mean of every pixel, channel by channel, alpha included.</summary>
    public Color AverageColor()
    {
        var pixels = Texture.Pixels;
        double r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (r, g, b, a) = (r + pixels[i], g + pixels[i + 1], b + pixels[i + 2], a + pixels[i + 3]);
        }

        var count = pixels.Length / 4 * 255.0;
        return new Color((float)(r / count), (float)(g / count), (float)(b / count), (float)(a / count));
    }

    private static bool Write(byte[] pixels, int index, Color colour)
    {
        var at = index * 4;
        var (r, g, b, a) = (Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));
        var changed = pixels[at] != r || pixels[at + 1] != g || pixels[at + 2] != b || pixels[at + 3] != a;
        (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (r, g, b, a);
        return changed;
    }

    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);

    private Texture Fresh()
    {
        if (startTexture is { } start && start.Width == resolution && start.Height == resolution && !start.IsAlphaOnly)
        {
            return new Texture(resolution, resolution, (byte[])start.Pixels.Clone());
        }

        var pixels = new byte[resolution * resolution * 4];
        for (var i = 0; i < resolution * resolution; i++)
        {
            Write(pixels, i, startColor);
        }

        return new Texture(resolution, resolution, pixels);
    }
}
