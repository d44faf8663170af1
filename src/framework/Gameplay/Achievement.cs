/*
 * Verify consults the unlock stored by AchievementManager before it tests the condition, so a
 * subclass supplies just the test and the reward.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.Achievements;

/// <summary>A condition and a reward that is given once.</summary>
public abstract class Achievement : Component
{
    [Authored] public string ID = "";

    public void Verify()
    {
        if (!AchievementManager.IsAchievementUnlocked(this) && AreConditionsMet())
        {
            Unlock();
        }
    }

    public virtual void Unlock()
    {
        Log.Info($"Achievement unlocked: {ObjectName}");
        // Stored before the reward runs, so an exception in OnUnlocked still leaves it unlocked.
        AchievementManager.UnlockAchievement(this);
        OnUnlocked();
    }

    public abstract bool AreConditionsMet();

    protected abstract void OnUnlocked();
}
