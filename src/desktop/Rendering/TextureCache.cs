using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Uploads textures when they are first drawn or have changed, and releases those long unused.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames that a texture may lie unused. It is generous, since uploading it again costs a hitch.</summary>
    private const int IdleFrames = 1800;

    /// <summary>Seconds that a brief picture (<see cref="Texture.IsBrief"/>) may lie unused.</summary>
    private const float BriefIdleSeconds = 3;

    private const int LargeTexels = 256 * 256;

    private readonly Dictionary<Texture, Entry> entries = [];

    /// <summary>See <see cref="LetDriverFree"/>.</summary>
    private TextureTarget? settler;

    public void Bind(Texture texture, int unit) => Prepare(texture).Bind(unit);

    /// <summary>Makes it ready and counts it as used. An upload disturbs texture unit 0.</summary>
    public GpuTexture Prepare(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            var kind = texture.Repeats ? TextureKind.RepeatingPicture
                : texture.IsAlphaOnly ? TextureKind.Alpha
                : texture.IsFlatPaint ? TextureKind.FlatPaint
                : TextureKind.Picture;
            entries[texture] = entry = new Entry(new GpuTexture(kind));
        }

        if (entry.Revision != texture.Revision)
        {
            entry.Revision = texture.Revision;
            texture.UsePixels(
                (entry.Texture, texture.Width, texture.Height), static (pixels, upload) => upload.Texture.Fill(upload.Width, upload.Height, pixels));
            texture.ReleasePixels();
        }

        (entry.LastFrame, entry.LastSeconds) = (Clock.Frame, Clock.RealTime);
        return entry.Texture;
    }

    /// <summary>
    /// Has spare cores paint what a new scene needs, and releases the large textures that it does not, and the pixels of pictures
    /// that were painted but are not drawn.
    /// </summary>
    public void Expect(HashSet<Texture> needed)
    {
        Texture.LetGoOfUnshown(needed);
        foreach (var texture in needed.Except(entries.Keys))
        {
            texture.PaintAhead();
        }

        var released = 0;
        foreach (var texture in entries.Keys)
        {
            if (!needed.Contains(texture) && !texture.IsAlwaysNeeded && texture.Width * texture.Height >= LargeTexels)
            {
                Release(texture);
                released++;
            }
        }

        if (released > 0)
        {
            LetDriverFree();
        }
    }

    public void ReleaseIdle()
    {
        foreach (var (texture, entry) in entries)
        {
            if (Clock.Frame - entry.LastFrame > IdleFrames || !texture.Exists()
                || (texture.IsBrief && Clock.RealTime - entry.LastSeconds > BriefIdleSeconds))
            {
                Release(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Texture.Dispose();
        }

        settler?.Dispose();
    }

    /// <summary>
    /// A software driver frees a deleted texture that the last frame drew only at its next clear or draw, which on a new scene's
    /// first frame came after the new scene's uploads: the loading screen's poster, some 15 MB, stood beside a match's pictures.
    /// Clearing a target of one texel lets it go at once. Leaves the window bound.
    /// </summary>
    private void LetDriverFree()
    {
        (settler ??= TextureTarget.ForShadows(1)).Bind();
        Pipeline.Clear();
        Pipeline.BindWindow(PixelArea.Window);
    }

    private void Release(Texture texture)
    {
        entries[texture].Texture.Dispose();
        entries.Remove(texture);
    }

    private sealed record Entry(GpuTexture Texture)
    {
        public int Revision { get; set; } = -1;

        public int LastFrame { get; set; }

        /// <summary>The real time of that frame.</summary>
        public float LastSeconds { get; set; }
    }
}
