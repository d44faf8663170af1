using BrontalEngine.Audio;
using BrontalEngine.Core;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Ads;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>The pause menu of a match. The game stands still and is silent while it is stacked.</summary>
public sealed class TwPauseMenu : Menu
{
    [Authored] public HvButton ResumeButton = null!;
    [Authored] public HvButton RestartButton = null!;
    [Authored] public HvButton QuitButton = null!;

    /// <summary>Gives the match up by wrecking the player's car.</summary>
    [Authored] public HvButton RetireButton = null!;

    private static DerbyGameMode? Match => GameModeManager.Instance?.GetGameMode<DerbyGameMode>();

    public override void OnStacked()
    {
        base.OnStacked();
        AudioManager.Instance.Volume = 0;
        BrontalCore.IsPaused = true;
    }

    public override void OnUnstacked()
    {
        base.OnUnstacked();
        AudioManager.Instance.Volume = AudioManager.Instance.SoundEnabled ? 1 : 0;
        BrontalCore.IsPaused = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        ResumeButton.Clicked.Listen(OnResumeClicked);
        RestartButton.Clicked.Listen(OnRestartClicked);
        QuitButton.Clicked.Listen(OnQuitClicked);
        RetireButton.Clicked.Listen(OnRetireClicked);
    }

    /// <summary>Free drive has no match to restart or give up.</summary>
    protected override void OnEnabled()
    {
        RestartButton.SceneObject.Active = Match is not null;
        RetireButton.SceneObject.Active = Match is { IsUnderWay: true };
    }

    private static void OnRestartClicked()
    {
        SkarvelAds.ShowEndLevelRetryAd();
        TwMissionManager.RestartMission();
    }

    private static void OnQuitClicked()
    {
        SkarvelAds.ShowEndLevelContinueAd();
        ArcadeFlow.LeaveMatch();
    }

    /// <summary>Only the menu on top closes, so a second click while it fades out does not pause again.</summary>
    private void OnResumeClicked() => Close();

    /// <summary>The menu closes first, so that the match ends in running time.</summary>
    private void OnRetireClicked()
    {
        if (Match is not { HasFinished: false } match)
        {
            return;
        }

        Close();
        match.RetirePlayer();
    }
}
