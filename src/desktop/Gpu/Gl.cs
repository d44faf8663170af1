using System;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Gpu;

/// <summary>The few OpenGL calls that Raylib does not pass on. Use it only once the window is open.</summary>
internal static unsafe class Gl
{
    public const int UnsignedByte = 0x1401;
    public const int Short = 0x1402;
    public const int UnsignedShort = 0x1403;
    public const int Float = 0x1406;
    public const int VertexBuffer = 0x8892;
    public const int IndexBuffer = 0x8893;
    public const int ReadFramebuffer = 0x8CA8;
    public const int Red8 = 0x8229;
    public const int Rgba8 = 0x8058;
    public const int Rgb565 = 0x8D62;
    public const int Depth16 = 0x81A5;
    public const int Depth24 = 0x81A6;
    public const int DepthBit = 0x100;
    public const int ColorBit = 0x4000;

    private const int TriangleList = 4;
    private const int UnsignedInt = 0x1405;
    private const int Texture2D = 0x0DE1;
    private const int Renderbuffer = 0x8D41;
    private const int StaticDraw = 0x88E4;
    private const int StreamDraw = 0x88E0;
    private const int Nearest = 0x2600;
    private const int RendererName = 0x1F01;

    /// <summary>
    /// A software driver starts to rasterize only what it has been handed, so a long pass is handed over in pieces of about so many
    /// triangles, which it rasterizes on its other threads while this one goes on with the next. Its threads wait for one another
    /// at the end of each piece, so much smaller pieces leave them idle on a large window.
    /// </summary>
    private const int TrianglesPerHandover = 12000;

    private static readonly nint Driver = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    private static readonly nint BlitFramebuffer = Find("glBlitFramebuffer");
    private static readonly nint BufferData = Find("glBufferData");
    private static readonly nint BufferSubData = Find("glBufferSubData");
    private static readonly nint ClearBits = Find("glClear");
    private static readonly nint DrawElements = Find("glDrawElements");
    private static readonly nint DrawElementsBaseVertex = Find("glDrawElementsBaseVertex");
    private static readonly nint FinishCalls = Find("glFinish");
    private static readonly nint FlushCalls = Find("glFlush");
    private static readonly nint ReleaseCompiler = FindOptional("glReleaseShaderCompiler");
    private static readonly nint TexImage2D = Find("glTexImage2D");
    private static readonly nint TexParameterF = Find("glTexParameterf");

    /// <summary>Those drawn since the driver was last handed its queue.</summary>
    private static int trianglesHeld;

    /// <summary>Whether the processor does the drawing, so that every texture sample counts.</summary>
    public static bool IsSoftware { get; } =
        new string(((delegate* unmanaged<int, sbyte*>)Find("glGetString"))(RendererName)) is var name
        && (name.Contains("llvmpipe") || name.Contains("soft", StringComparison.OrdinalIgnoreCase));

    public static int DrawCalls { get; private set; }

    public static int Triangles { get; private set; }

    public static void ResetCounts() => (DrawCalls, Triangles) = (0, 0);

    /// <summary>Hands the driver's queue on without waiting, so that a software driver starts to rasterize what it has.</summary>
    public static void Flush()
    {
        ((delegate* unmanaged<void>)FlushCalls)();
        trianglesHeld = 0;
    }

    /// <summary>Waits until the driver has carried out every call so far.</summary>
    public static void FinishAll() => ((delegate* unmanaged<void>)FinishCalls)();

    public static void Clear(int bits) => ((delegate* unmanaged<int, void>)ClearBits)(bits);

    /// <summary>An area of the framebuffer bound for reading to the same area of the one bound for drawing.</summary>
    public static void Copy(PixelArea area, int bits)
    {
        var (right, top) = (area.X + area.Width, area.Y + area.Height);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)BlitFramebuffer)(
            area.X, area.Y, right, top, area.X, area.Y, right, top, bits, Nearest);
    }

    /// <summary>Draws a range of the bound 32-bit indices, each of which counts from vertex <paramref name="baseVertex"/>.</summary>
    public static void DrawTriangles(int firstIndex, int indexCount, int baseVertex = 0)
    {
        if (baseVertex == 0)
        {
            ((delegate* unmanaged<int, int, int, nint, void>)DrawElements)(TriangleList, indexCount, UnsignedInt, firstIndex * sizeof(int));
        }
        else
        {
            ((delegate* unmanaged<int, int, int, nint, int, void>)DrawElementsBaseVertex)(
                TriangleList, indexCount, UnsignedInt, firstIndex * sizeof(int), baseVertex);
        }

        DrawCalls++;
        Triangles += indexCount / 3;
        trianglesHeld += indexCount / 3;
        if (IsSoftware && trianglesHeld >= TrianglesPerHandover)
        {
            Flush();
        }
    }

    /// <summary>Gives the bound buffer new storage that holds the items, for geometry that is filled once.</summary>
    public static void FillBuffer<T>(int target, ReadOnlySpan<T> items) where T : unmanaged
    {
        fixed (T* data = items)
        {
            ((delegate* unmanaged<int, nint, void*, int, void>)BufferData)(target, (nint)items.Length * sizeof(T), data, StaticDraw);
        }
    }

    /// <summary>Gives the bound buffer new storage of so many bytes, left undefined.</summary>
    public static void ReserveBuffer(int target, long bytes) =>
        ((delegate* unmanaged<int, nint, void*, int, void>)BufferData)(target, (nint)bytes, null, StreamDraw);

    /// <summary>Writes items into the bound buffer's storage from item <paramref name="first"/> on, which must have room for them.</summary>
    public static void WriteBuffer<T>(int target, int first, ReadOnlySpan<T> items) where T : unmanaged
    {
        fixed (T* data = items)
        {
            ((delegate* unmanaged<int, nint, nint, void*, void>)BufferSubData)(
                target, (nint)first * sizeof(T), (nint)items.Length * sizeof(T), data);
        }
    }

    /// <summary>Gives the bound texture new storage, left undefined when <paramref name="pixels"/> is empty.</summary>
    public static void FillTexture(
        int width, int height, (int Stored, int Channels, int Type) format, ReadOnlySpan<byte> pixels, int level = 0)
    {
        fixed (byte* data = pixels)
        {
            ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)TexImage2D)(
                Texture2D, level, format.Stored, width, height, 0, format.Channels, format.Type, data);
        }
    }

    public static void SetTextureParameter(int name, float value) =>
        ((delegate* unmanaged<int, int, float, void>)TexParameterF)(Texture2D, name, value);

    /// <summary>Lets the driver free what its shader compiler keeps for the next compile, which makes it again.</summary>
    public static void ReleaseShaderCompiler()
    {
        if (ReleaseCompiler != 0)
        {
            ((delegate* unmanaged<void>)ReleaseCompiler)();
        }
    }

    public static void GenerateMipmaps() => ((delegate* unmanaged<int, void>)Find("glGenerateMipmap"))(Texture2D);

    public static uint CreateRenderbuffer(int width, int height, int format, int samples)
    {
        uint id;
        ((delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"))(1, &id);
        ((delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer"))(Renderbuffer, id);
        ((delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample"))(
            Renderbuffer, samples, format, width, height);
        return id;
    }

    public static void DeleteRenderbuffer(uint id) => ((delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"))(1, &id);

    /// <summary>Makes the bound framebuffer complete without a colour attachment.</summary>
    public static void UseNoColorBuffer()
    {
        ((delegate* unmanaged<int, void>)Find("glDrawBuffer"))(0);
        ((delegate* unmanaged<int, void>)Find("glReadBuffer"))(0);
    }

    /// <summary>Zero where the driver lacks it: it came with OpenGL 4.1.</summary>
    private static nint FindOptional(string name) =>
        OperatingSystem.IsWindows() || NativeLibrary.TryGetExport(Driver, name, out _) ? Find(name) : 0;

    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Driver, name, out var address))
        {
            return address;
        }

        // Windows exports only OpenGL 1.1.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Driver, "wglGetProcAddress"))(text);
        }
    }
}
