using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Racing;

/// <summary>The racing bots' settings at difficulty 0 and 1.</summary>
public sealed class RaceCarAISettingsDatabase : Asset
{
    [Authored] public RaceCarAISettings MinimumSettings = new();
    [Authored] public RaceCarAISettings MaximumSettings = new();
}
