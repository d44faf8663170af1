/*
 * Gives the result screens their common base. OnWake prepares the profile bar, hidden, and the
 * optional rewarded-ad button; OnStacked then looks up the derby match, reveals the bar and
 * announces a level-up reward if the match gave one. Derived menus reach the bar, button and match
 * through the protected fields, any of which may be null.
 */
using BrontalEngine.Core;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Gui.Menus;

/// <summary>What the result screens share: the profile bar over them, the level-up reward, and the ways to go on.</summary>
public abstract class GameOverMenu : Menu
{
    /// <summary>From this level on no level pays a reward.</summary>
    private const int LastRewardedLevel = 99;

    [Authored] public Sprite? PlayerProfileBarSprite;
    [Authored] public Transform? RewardedAdButtonRoot;

    /// <summary>May stay empty: the menu then has no rewarded-ad button.</summary>
    [Authored] public Component? RewardedAdButtonPrefab;

    protected PlayerProfileBar? playerProfileBarInst;
    protected Component? rewardedAdButton;
    protected DerbyGameMode? gameMode;

    /// <summary>The next multiple of the reward interval above the player's level; 0 from level 100 on.</summary>
    public static int NextRewardLevel(int level, int interval) => level <= LastRewardedLevel ? ((level / interval) + 1) * interval : 0;

    public override void OnStacked()
    {
        base.OnStacked();
        gameMode = GameModeManager.Instance?.GetGameMode<DerbyGameMode>();
        playerProfileBarInst?.SceneObject.Active = true;
        // No match, no rewards or no level-up reward all fail this one pattern. A running tutorial
        // also holds the message back.
        if (gameMode is { Rewards: { ReceivedLevelUpReward: true } rewards } && !TutorialManager.IsTutorialInProgress)
        {
            // With an interval of 5, level 7 gives (7 / 5 + 1) * 5 = 10, and level 10 gives 15, as
            // the division drops the remainder.
            var next = NextRewardLevel(PlayerProfile.Instance.Level, PlayerProfileManager.Instance.LevelRewardInterval);
            TwMenuManager.ShowLevelUpReward(rewards.RewardLevel, next, rewards.VcGained);
        }
    }

    public void OnButtonRestartClicked(GuiComponent sender)
    {
        // The finished mission becomes the current one again before the level restarts, so the
        // same mission is played once more.
        TwMissionManager.Mission = TwMissionManager.CompletedMission;
        BrontalCore.Instance.RestartLevel();
    }

    public void OnButtonHomeClicked(GuiComponent sender) => ArcadeFlow.LeaveMatch();

    public T? SafeActivateMenu<T>() where T : Menu
    {
        // An open message box is closed first, so that the new menu is not activated on top of it.
        if (MenuManager.Instance?.ActiveMenu is FrameworkBox box)
        {
            box.Close();
        }

        return MenuManager.Instance?.ActivateMenu<T>();
    }

    protected override void OnWake()
    {
        base.OnWake();
        playerProfileBarInst = PlayerProfileBar.CreateInstance();
        playerProfileBarInst?.SetTitleSprite(PlayerProfileBarSprite);
        playerProfileBarInst?.SceneObject.Active = false;
        ConfigureRewardedAdButton();
    }

    private void ConfigureRewardedAdButton()
    {
        // Needs both the prefab and a place to put it; during a tutorial no button is made, and
        // rewardedAdButton stays null.
        if (RewardedAdButtonPrefab is null || RewardedAdButtonRoot is null || TutorialManager.IsTutorialInProgress)
        {
            return;
        }

        rewardedAdButton = RewardedAdButtonPrefab.CreateCopy(RewardedAdButtonRoot);
        rewardedAdButton.Transform.SetLocalPose(default, System.Numerics.Quaternion.Identity);
        rewardedAdButton.Transform.LocalScale = new System.Numerics.Vector3(1.1f);
    }
}
