using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

internal enum DepthUse
{
    None,
    Test,
    TestAndWrite,
}

/// <summary>The fixed state of a draw. All blending is of premultiplied colours, so that adding light is blending with no alpha.</summary>
internal static class Pipeline
{
    public static void Prepare()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // The world is left-handed, so the front of a triangle runs clockwise on screen, which OpenGL calls its back.
        Rlgl.SetCullFace(0);
    }

    public static void Set(DepthUse depth, bool blends = false, bool cullsBacks = false)
    {
        Switch(depth != DepthUse.None, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(depth == DepthUse.TestAndWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(blends, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(cullsBacks, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
    }

    /// <summary>Clears the depth and, given a colour, the picture.</summary>
    public static void Clear(Platform.Color? color = null)
    {
        if (color?.Pack() is { } packed)
        {
            Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), byte.MaxValue);
        }

        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBit | (color is null ? 0 : Gl.ColorBit));
    }

    /// <summary>Confines drawing and clearing to a rectangle; null lifts that.</summary>
    public static void Clip(PixelArea? area)
    {
        Switch(area is not null, Rlgl.EnableScissorTest, Rlgl.DisableScissorTest);
        if (area is var (x, y, width, height))
        {
            Rlgl.Scissor(x, y, width, height);
        }
    }

    /// <summary>Directs drawing to a part of the window.</summary>
    public static void BindWindow(PixelArea area)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        Clip(area == PixelArea.Window ? null : area);
    }

    private static void Switch(bool on, System.Action enable, System.Action disable) => (on ? enable : disable)();
}
