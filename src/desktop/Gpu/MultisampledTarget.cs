/*
 * Attaches a four-sample colour renderbuffer and a matching depth one to the framebuffer of its
 * base class; shaders cannot sample these, so EdgeSmoother reads the picture through BindAsCopyOf
 * of a TextureTarget.
 */
using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

/// <summary>A picture with depth and several samples to a pixel. Copying it to another target averages them.</summary>
internal sealed class MultisampledTarget : RenderTarget
{
    private const int Samples = 4;

    private readonly uint color;

    public MultisampledTarget(int width, int height) : base(width, height)
    {
        color = Gl.CreateRenderbuffer(width, height, Gl.Rgba8, Samples);
        var depth = Gl.CreateRenderbuffer(width, height, Gl.Depth24, Samples);
        Rlgl.FramebufferAttach(Id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        // The leading 2L counts colour and depth alike and keeps the product out of int range:
        // 1280 by 720 gives 29,491,200 bytes.
        Holds(2L * width * height * 4 * Samples);
    }

    protected override void Release()
    {
        base.Release();
        Gl.DeleteRenderbuffer(color);
    }
}
