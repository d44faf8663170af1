using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>Moves a headset rig; without a headset it has no behaviour.</summary>
public sealed class CM_RigMover : Component;
