namespace Tarnwick.Desktop;

/// <summary>What a frame cost.</summary>
/// <param name="Seconds">From reading the devices to showing the picture, without the wait for the next frame.</param>
/// <param name="GpuResources">The textures, buffers, targets and shaders that are alive.</param>
/// <param name="GpuMemory">What they hold in the graphics driver.</param>
public readonly record struct FrameReport(double Seconds, int DrawCalls, int Triangles, int GpuResources, GpuMemory GpuMemory);
