/*
 * Pairs a framebuffer with a texture in its colour or depth slot: the private constructor does
 * what both kinds share, and the two factories add the depth renderbuffer of a picture or switch
 * off colour for a shadow map.
 */
using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

/// <summary>A picture with depth, or a shadow map, that can be drawn into and then sampled.</summary>
internal sealed class TextureTarget : RenderTarget
{
    private TextureTarget(int width, int height, TextureKind kind, FramebufferAttachType slot) : base(width, height)
    {
        Texture = new GpuTexture(kind, isTarget: true);
        Texture.Fill(width, height);
        Rlgl.FramebufferAttach(Id, Texture.Id, slot, FramebufferAttachTextureType.Texture2D, 0);
    }

    public GpuTexture Texture { get; }

    public static TextureTarget ForPicture(int width, int height)
    {
        var target = new TextureTarget(width, height, TextureKind.Flat, FramebufferAttachType.ColorChannel0);
        var depth = Gl.CreateRenderbuffer(width, height, Gl.Depth24, samples: 0);
        Rlgl.FramebufferAttach(target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        target.Holds((long)width * height * 4);
        return target;
    }

    public static TextureTarget ForShadows(int size)
    {
        var target = new TextureTarget(size, size, TextureKind.Shadow, FramebufferAttachType.Depth);
        // Which colour buffers are drawn is state of the bound framebuffer, so the target must be
        // bound first; it is still bound on return.
        target.Bind();
        Gl.UseNoColorBuffer();
        return target;
    }

    protected override void Release()
    {
        // The framebuffer goes before the texture attached to it.
        base.Release();
        Texture.Dispose();
    }
}
