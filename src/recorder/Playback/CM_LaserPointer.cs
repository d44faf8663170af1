using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>A headset's laser pointer; without a headset it has no behaviour.</summary>
public sealed class CM_LaserPointer : Component;
