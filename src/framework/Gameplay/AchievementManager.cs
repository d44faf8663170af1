/*
 * Runs Verify on each achievement of the assigned database, and each achievement calls back into
 * the static methods here to look up or store its unlock. Those methods need no manager instance,
 * since the state lives in the preferences under a key built from the ID.
 */
using BrontalEngine.Core;
using BrontalEngine.Gameplay.Missions;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.Achievements;

/// <summary>Checks the achievements at start and on request, and keeps each unlock in the preferences.</summary>
public class AchievementManager : Manager<AchievementManager>
{
    private const string ppKeySegAchievements = "ACHIEVEMENTS";
    private const string ppKeySegUnlocked = "UNLOCKED";

    [Authored] public AchievementDatabase? AchievementDatabase;

    public override bool IsPersistentManager => true;

    /// <summary>
    /// ID "A1" gives "ACHIEVEMENTS_UNLOCKED_A1". Achievements with equal IDs share one unlock, and
    /// a changed ID no longer finds its earlier one.
    /// </summary>
    public static string GetAchievementUnlockedKey(string achievementID) => $"{ppKeySegAchievements}_{ppKeySegUnlocked}_{achievementID}";

    public static void UnlockAchievement(Achievement achievement) => UnlockAchievement(achievement.ID);

    public static void UnlockAchievement(string achievementID) => Preferences.Set(GetAchievementUnlockedKey(achievementID), 1);

    public static bool IsAchievementUnlocked(Achievement achievement) => IsAchievementUnlocked(achievement.ID);

    public static bool IsAchievementUnlocked(string achievementID) => Preferences.GetInt(GetAchievementUnlockedKey(achievementID)) == 1;

    public void VerifyAll() => AchievementDatabase?.Achievements.ForEach(static achievement => achievement.Verify());

    protected override void StartManager() => VerifyAll();
}
