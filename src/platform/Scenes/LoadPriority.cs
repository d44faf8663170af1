namespace Tarnwick.Platform;

/// <summary>How much of the machine a load over frames may take.</summary>
public enum LoadPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
