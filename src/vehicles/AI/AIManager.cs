using BrontalEngine.Core;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Platform;

namespace Tarnwick.AI;

/// <summary>Hands the bots their settings. A scene without one leaves its bots at the defaults of the settings records.</summary>
public sealed class AIManager : Manager<AIManager>
{
    [Authored] public RaceCarAISettingsDatabase RaceCarAISettingsDatabase = null!;

    public override bool IsPersistentManager => false;

    public RaceCarAISettings GetRaceCarAISettings(float difficulty) =>
        RaceCarAISettings.Lerp(RaceCarAISettingsDatabase.MinimumSettings, RaceCarAISettingsDatabase.MaximumSettings, difficulty);
}
