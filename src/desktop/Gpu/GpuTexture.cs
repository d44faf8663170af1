using System;
using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

internal enum TextureKind
{
    Picture,
    RepeatingPicture,

    /// <summary>An opaque picture in sixteen bits a texel: five for red and blue, six for green.</summary>
    FlatPaint,

    /// <summary>A picture without mipmaps.</summary>
    Flat,

    /// <summary>One byte to a texel, sampled as red, without mipmaps.</summary>
    Alpha,

    /// <summary>Depth that is sampled by comparison.</summary>
    Shadow,
}

/// <summary>A texture in the graphics driver.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    private const int MagnifyFilter = 0x2800;
    private const int MinifyFilter = 0x2801;
    private const int WrapU = 0x2802;
    private const int WrapV = 0x2803;
    private const int DetailBias = 0x8501;
    private const int Anisotropy = 0x84FE;
    private const int CompareMode = 0x884C;
    private const int Linear = 0x2601;
    private const int Trilinear = 0x2703;
    private const int Repeat = 0x2901;
    private const int Clamp = 0x812F;
    private const int CompareToReference = 0x884E;
    private const int RedChannel = 0x1903;
    private const int RgbaChannels = 0x1908;
    private const int DepthChannel = 0x1902;

    private readonly TextureKind kind;

    /// <param name="isTarget">Whether it is drawn into, and so counts among the render targets.</param>
    public GpuTexture(TextureKind kind, bool isTarget = false) : base(isTarget ? GpuUse.Targets : GpuUse.Textures)
    {
        this.kind = kind;

        // Creating a texture unbinds whatever the active unit holds.
        Rlgl.ActiveTextureSlot(0);
        Id = Rlgl.LoadTexture(null, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        Bind(0);
        Gl.SetTextureParameter(MagnifyFilter, Linear);
        Gl.SetTextureParameter(MinifyFilter, HasMipmaps ? Trilinear : Linear);
        Gl.SetTextureParameter(WrapU, kind == TextureKind.RepeatingPicture ? Repeat : Clamp);
        Gl.SetTextureParameter(WrapV, kind == TextureKind.RepeatingPicture ? Repeat : Clamp);
        if (kind == TextureKind.Shadow)
        {
            Gl.SetTextureParameter(CompareMode, CompareToReference);
        }
        else if (HasMipmaps)
        {
            KeepSharpAtLowAngles();
        }
    }

    public uint Id { get; }

    private bool HasMipmaps => kind is TextureKind.Picture or TextureKind.RepeatingPicture or TextureKind.FlatPaint;

    public void Bind(int unit)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(Id);
    }

    public void Fill(int width, int height, ReadOnlySpan<byte> pixels = default)
    {
        Bind(0);
        var (format, texelBytes) = kind switch
        {
            TextureKind.Shadow => ((Gl.Depth16, DepthChannel, Gl.UnsignedShort), 2),
            TextureKind.Alpha => ((Gl.Red8, RedChannel, Gl.UnsignedByte), 1),
            TextureKind.FlatPaint => ((Gl.Rgb565, RgbaChannels, Gl.UnsignedByte), 2),
            _ => ((Gl.Rgba8, RgbaChannels, Gl.UnsignedByte), 4),
        };
        Gl.FillTexture(width, height, format, pixels);
        Holds(StoredBytes(width, height, texelBytes));
        if (HasMipmaps && Gl.IsSoftware)
        {
            Mipmaps.Fill(width, height, format, pixels);
        }
        else if (HasMipmaps)
        {
            Gl.GenerateMipmaps();
        }
    }

    protected override void Release() => Rlgl.UnloadTexture(Id);

    /// <summary>With every smaller level, where it has them.</summary>
    private long StoredBytes(int width, int height, int texelBytes)
    {
        var texels = (long)width * height;
        while (HasMipmaps && (width > 1 || height > 1))
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            texels += (long)width * height;
        }

        return texels * texelBytes;
    }

    /// <summary>Anisotropic filtering is too slow in software, where finer mipmaps stand in for it.</summary>
    private void KeepSharpAtLowAngles()
    {
        if (Gl.IsSoftware)
        {
            Gl.SetTextureParameter(DetailBias, kind == TextureKind.RepeatingPicture ? -1.1f : -0.6f);
        }
        else
        {
            Gl.SetTextureParameter(Anisotropy, 8);
        }
    }
}
