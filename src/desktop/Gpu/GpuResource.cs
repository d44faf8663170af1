using System;

namespace Tarnwick.Desktop.Gpu;

/// <summary>Something that lives in the graphics driver until it is disposed.</summary>
internal abstract class GpuResource : IDisposable
{
    protected GpuResource() => Alive++;

    public static int Alive { get; private set; }

    public void Dispose()
    {
        Release();
        Alive--;
    }

    protected abstract void Release();
}
