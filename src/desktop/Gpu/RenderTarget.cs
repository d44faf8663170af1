using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

/// <summary>A picture with depth, or a shadow map, that can be drawn into and then sampled.</summary>
internal sealed class RenderTarget : GpuResource
{
    private readonly uint id = Rlgl.LoadFramebuffer();
    private readonly GpuTexture? depth;

    private RenderTarget(int width, int height, TextureKind kind)
    {
        Size = (width, height);
        Texture = Attach(kind, kind == TextureKind.Shadow ? FramebufferAttachType.Depth : FramebufferAttachType.ColorChannel0);
        if (kind == TextureKind.Shadow)
        {
            Bind();
            Gl.UseNoColorBuffer();
        }
        else
        {
            depth = Attach(TextureKind.Depth, FramebufferAttachType.Depth);
        }
    }

    public (int Width, int Height) Size { get; }

    public GpuTexture Texture { get; }

    public static RenderTarget ForPicture(int width, int height) => new(width, height, TextureKind.Flat);

    public static RenderTarget ForShadows(int size) => new(size, size, TextureKind.Shadow);

    public void Bind()
    {
        Rlgl.EnableFramebuffer(id);
        Rlgl.Viewport(0, 0, Size.Width, Size.Height);
    }

    /// <summary>Binds this target, filled with the depth of another of its size.</summary>
    public void BindWithDepthOf(RenderTarget source)
    {
        Bind();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, source.id);
        Gl.CopyDepth(Size.Width, Size.Height);
    }

    protected override void Release()
    {
        // Raylib deletes the depth texture along with the framebuffer; deleting it again at once is harmless.
        Rlgl.UnloadFramebuffer(id);
        depth?.Dispose();
        Texture.Dispose();
    }

    private GpuTexture Attach(TextureKind kind, FramebufferAttachType slot)
    {
        var texture = new GpuTexture(kind);
        texture.Fill(Size.Width, Size.Height);
        Rlgl.FramebufferAttach(id, texture.Id, slot, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }
}
