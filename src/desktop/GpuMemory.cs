namespace Tarnwick.Desktop;

/// <summary>
/// What the graphics driver stores for the game, in bytes, reckoned from the sizes and formats it was given: textures with their
/// smaller levels, vertex and index buffers, render targets; and the number of shader programs, whose compiled code it holds too.
/// </summary>
public readonly record struct GpuMemory(long Textures, long Buffers, long Targets, int Programs);
