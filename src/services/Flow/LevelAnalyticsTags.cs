using Tarnwick.Platform;

namespace Zarn.Flow;

/// <summary>The texts that describe the level on the same object to analytics.</summary>
public class LevelAnalyticsTags : Component
{
    [Authored] public string analyticsLevelType = "";
    [Authored] public string analyticsLevelContent = "";
    [Authored] public string analyticsLevelTag = "";
}
