using BrontalEngine.Gameplay.GameModes;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gameplay.Missions;

public enum Difficulty
{
    Low,
    Medium,
    High,
}

/// <summary>A playable mission: a game mode in a level. It lives on a template and counts its completions in the preferences.</summary>
public class Mission : Component
{
    private const string ppKeySegMissions = "MISSION";
    private const string ppKeySegCompletedCount = "COMPLETIONCOUNT";

    [Authored] public string Name = "";
    [Authored] public string ID = "";
    [Authored] public GameMode GameMode = null!;
    [Authored] public Difficulty Difficulty;
    [Authored] public string LevelName = "";
    [Authored] public Sprite? LevelMinimapImage;

    public static string GetPlayerPrefsKey(string suffix) => $"{ppKeySegMissions}_{suffix}";

    public string GetMissionCompletionCountKey() => GetPlayerPrefsKey($"{ppKeySegCompletedCount}_{ID}");

    public int GetMissionCompletionCount() => Preferences.GetInt(GetMissionCompletionCountKey());

    /// <summary>Counts one more completion.</summary>
    public virtual void Save() => Preferences.Set(GetMissionCompletionCountKey(), GetMissionCompletionCount() + 1);
}
