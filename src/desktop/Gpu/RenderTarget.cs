using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

/// <summary>Something other than the window that can be drawn into.</summary>
internal abstract class RenderTarget(int width, int height) : GpuResource(GpuUse.Targets)
{
    public (int Width, int Height) Size { get; } = (width, height);

    protected uint Id { get; } = Rlgl.LoadFramebuffer();

    public void Bind()
    {
        Rlgl.EnableFramebuffer(Id);
        Rlgl.Viewport(0, 0, Size.Width, Size.Height);
    }

    /// <summary>Binds this target, filled with the depth or the colour of another of its size.</summary>
    public void BindAsCopyOf(RenderTarget source, int bits) => BindAsCopyOf(source, bits, new PixelArea(0, 0, Size.Width, Size.Height));

    /// <summary>Binds this target, with the depth or the colour of another of its size copied into one area.</summary>
    public void BindAsCopyOf(RenderTarget source, int bits, PixelArea area)
    {
        Bind();
        if (!area.IsEmpty)
        {
            Rlgl.BindFramebuffer(Gl.ReadFramebuffer, source.Id);
            Gl.Copy(area, bits);
        }
    }

    /// <summary>Raylib deletes the depth attachment along with the framebuffer.</summary>
    protected override void Release() => Rlgl.UnloadFramebuffer(Id);
}
