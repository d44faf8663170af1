using System;

namespace Tarnwick.Desktop.Gpu;

/// <summary>What a resource in the graphics driver holds memory for.</summary>
internal enum GpuUse
{
    Textures,
    Buffers,
    Targets,
    Programs,
}

/// <summary>Something that lives in the graphics driver until it is disposed.</summary>
internal abstract class GpuResource : IDisposable
{
    private static readonly long[] HeldBytes = new long[Enum.GetValues<GpuUse>().Length];
    private static readonly int[] AliveOf = new int[HeldBytes.Length];

    private readonly GpuUse use;

    /// <summary>What the driver stores for it, by the sizes that it was given.</summary>
    private long bytes;

    protected GpuResource(GpuUse use)
    {
        this.use = use;
        Alive++;
        AliveOf[(int)use]++;
    }

    public static int Alive { get; private set; }

    /// <summary>What the live resources hold in the driver, by the sizes that they were given.</summary>
    public static GpuMemory Memory => new(
        HeldBytes[(int)GpuUse.Textures], HeldBytes[(int)GpuUse.Buffers], HeldBytes[(int)GpuUse.Targets], AliveOf[(int)GpuUse.Programs]);

    public void Dispose()
    {
        Release();
        Holds(0);
        Alive--;
        AliveOf[(int)use]--;
    }

    /// <summary>Notes the bytes that the driver now stores for it.</summary>
    protected void Holds(long newBytes)
    {
        HeldBytes[(int)use] += newBytes - bytes;
        bytes = newBytes;
    }

    protected abstract void Release();
}
