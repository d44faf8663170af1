using BrontalEngine.Core;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Platform;

namespace Tarnwick.AI;

/// <summary>Hands racing bots their settings.</summary>
public sealed class AIManager : Manager<AIManager>
{
    [Authored] public RaceCarAISettingsDatabase RaceCarAISettingsDatabase = null!;

    public override bool IsPersistentManager => false;

    public RaceCarAISettings GetRaceCarAISettings(float difficulty) =>
        RaceCarAISettings.Lerp(RaceCarAISettingsDatabase.MinimumSettings, RaceCarAISettingsDatabase.MaximumSettings, difficulty);
}
