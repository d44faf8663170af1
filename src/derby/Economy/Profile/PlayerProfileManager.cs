/*
 * Creates and loads the one PlayerProfile that the static PlayerProfile.Instance hands out, and
 * holds the authored starting amounts and level rewards. AwakeManager prepares the experience
 * table, loads the profile and then listens for level gains. Each gain reported after that is
 * turned into premium currency by counting the reward levels it passed.
 */
using BrontalEngine.Core;
using Tarnwick.Platform;
using Tarnwick.Shop;

namespace Tarnwick.Management.Statistics;

/// <summary>Owns the player's profile and pays premium currency for every so many levels.</summary>
public sealed class PlayerProfileManager : Manager<PlayerProfileManager>
{
    private const int LastRewardedLevel = 100;
    private const int RewardVcWithoutBilling = 5;
    private const int TestXp = 500;

    /// <summary>For the menus that show one.</summary>
    [Authored] public SceneObject? PlayerProfileBarPrefab;

    [Authored] public int StartingDollars = 1000;
    [Authored] public int StartingVc = 200;
    [Authored] public XPConfiguration XPConfiguration = new();
    [Authored] public int LevelRewardInterval = 5;
    [Authored] public int RewardVC = 20;

    public delegate void PlayerLevelingRewardEventHandler(int reward, int newLevel);

    public event PlayerLevelingRewardEventHandler? OnPlayerLevelingRewardReceived;

    public override bool IsPersistentManager => true;

    /// <summary>
    /// Null until AwakeManager has run.
    /// </summary>
    public PlayerProfile PlayerProfile { get; private set; } = null!;

    /// <summary>
    /// Integer division counts the multiples of the interval that were passed. With an interval of
    /// 5 and a reward of 20, going from 4 to 11 gives (2 - 0) * 20 = 40, and from 6 to 9 gives 0.
    /// The interval must not be 0.
    /// </summary>
    public int GetPlayerLevelingReward(int oldLevel, int newLevel) =>
        ((newLevel / LevelRewardInterval) - (oldLevel / LevelRewardInterval)) * RewardVC;

    /// <summary>0 when no further level pays.</summary>
    public int GetNextLevelForReward() =>
        PlayerProfile.Level >= LastRewardedLevel ? 0 : LevelRewardInterval * ((PlayerProfile.Level / LevelRewardInterval) + 1);

    public void DeveloperGiveTestXp() => PlayerProfile.XP += TestXp;

    public void DeveloperBoostToLevel5() => DeveloperBoostToLevel(5);

    public void DeveloperBoostToLevel15() => DeveloperBoostToLevel(15);

    public void DeveloperBoostToMaxLevel() => DeveloperBoostToLevel(XPConfiguration.MaxLevel);

    /// <summary>
    /// Works only upwards, as SetXp ignores less experience than the player has.
    /// </summary>
    public void DeveloperBoostToLevel(int level) => PlayerProfile.SetXp(XPConfiguration.GetXP(level));

    protected override void AwakeManager()
    {
        // Has to come before Load: until then MaxLevel and MaxLevelXP are 0, and SetXp would cut
        // the stored experience down to 0.
        XPConfiguration.Initialize();
        PlayerProfile = new PlayerProfile(this);
        PlayerProfile.Load();

        // Only now: the levels regained while loading have been paid for before.
        PlayerProfile.OnLeveledUp += OnPlayerLeveledUp;
        // Without billing the authored values are replaced, so every level pays 5.
        if (!ShopManager.IsBillingEnabled)
        {
            (LevelRewardInterval, RewardVC) = (1, RewardVcWithoutBilling);
        }
    }

    private void OnPlayerLeveledUp(int oldLevel, int newLevel)
    {
        var reward = GetPlayerLevelingReward(oldLevel, newLevel);
        if (reward > 0)
        {
            PlayerProfile.AddCurrency(new CurrencyAmount(CurrencyType.VC, reward));
            Platform.Log.Info($"Leveling reward for level increase from {oldLevel} to {newLevel}: {reward} VC");
            OnPlayerLevelingRewardReceived?.Invoke(reward, newLevel);
        }
    }
}
