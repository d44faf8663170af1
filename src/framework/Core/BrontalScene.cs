using Tarnwick.Platform;

namespace BrontalEngine.Core;

/// <summary>Records which core template a scene was authored for.</summary>
public sealed class BrontalScene : Component
{
    [Authored] public BrontalCore? CorePrefab;
}
