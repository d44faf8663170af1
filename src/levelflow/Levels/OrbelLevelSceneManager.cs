/*
 * Decides what follows once a scripted level is over. LevelDesigner calls OnLevelEnd after its end
 * delay: a failure brings up the fail menu, while any other result goes back through
 * DefaultLevelContinue, which completes the task. The menu's two buttons get their labels and
 * actions from the step in which the level failed, and their clicks lead back to the level's
 * RetryLevel or GiveUpLevel.
 */
using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Zarn.Core;
using Zarn.Flow;
using Zarn.UI;
using static Zarn.Flow.FlowTaskResult;

namespace Orbel.Levels;

/// <summary>The manager of the scene in which scripted levels run. It hears their results and shows the fail menu.</summary>
public class OrbelLevelSceneManager : LevelSceneManager
{
    [Authored] public SceneObject? rootOverlay;

    /// <summary>The fail menu, inactive until it is needed.</summary>
    [Authored] public SceneObject gameOverView = null!;

    [Authored] public ViziroButton buttonRetry = null!;
    [Authored] public ViziroButton buttonSkip = null!;

    /// <summary>
    /// While true, Escape opens the main menu; OnLoaded sets it and OnLevelEnd clears it.
    /// </summary>
    private bool _levelActive;

    /// <summary>
    /// Null when no level is loaded or it is not a LevelDesigner; the handlers that go through it
    /// then do nothing.
    /// </summary>
    private LevelDesigner? Level => GetLevel() as LevelDesigner;

    public virtual void OnLevelEnd(LevelResult result)
    {
        if (result == LevelResult.Fail)
        {
            ActiveFailMenu();
        }
        else
        {
            Level?.DefaultLevelContinue(result);
        }

        _levelActive = false;
    }

    /// <summary>A failure in the first step offers a retry; a later one offers a rescue from the failed step.</summary>
    public void ActiveFailMenu()
    {
        if (Level is not { } level)
        {
            return;
        }

        // Steps count from 0: a failure at index 0 has no progress to keep, while one at index 2
        // can start again at 2.
        var canRescue = level.GetCurrentStep() > 0;
        if (canRescue)
        {
            Offer(buttonRetry, OrbelRt.GetString("$LEVEL-RESCUE", "RESCUE"), ClickRewardedRescue);
            Offer(buttonSkip, OrbelRt.GetString("$LEVEL-RESCUE-NOTHANKS", "NO THANKS"), ClickRetry);
        }
        else
        {
            Offer(buttonRetry, OrbelRt.GetString("$LEVEL-RETRY", "RETRY"), ClickRetry);
            Offer(buttonSkip, OrbelRt.GetString("$LEVEL_GIVEUP", "SKIP"), ClickGiveUp);
        }

        buttonRetry.EnableStyle("rewarded", canRescue && RewardedModeAvailable());
        // With a rescue on offer this button declines it and restarts from the first step, so it
        // shows even where giving up is not allowed.
        buttonSkip.SceneObject.Active = canRescue || CanGiveUpLevel();
        gameOverView.Active = true;
    }

    public void ClickRetry()
    {
        if (Level is { } level)
        {
            ShowRetryAd();
            level.RetryLevel(keepProgress: false);
        }
    }

    /// <summary>The rescue is granted however the ad goes, and also when there is none.</summary>
    public void ClickRewardedRescue()
    {
        if (Level is not { } level)
        {
            return;
        }

        if (RewardedModeAvailable())
        {
            // The level may be destroyed while the ad runs, hence the second check when the
            // callback comes.
            AdService.ShowRewardedAd(_ => level.OrNull()?.RetryLevel(keepProgress: true), "level_rescue");
        }
        else
        {
            level.RetryLevel(keepProgress: true);
        }
    }

    public void ClickGiveUp() => Level?.GiveUpLevel();

    public void SkipLevel() => Level?.SkipLevel();

    public void RestartLevel()
    {
        ShowRetryAd();
        GetLevel()?.RestartLevel(0);
    }

    /// <summary>Leaves the retry interstitial for the reload to show, and answers whether the ad service is in cooldown.</summary>
    public bool ShowRetryAd()
    {
        GetAdMode("orbelAdModeRetry").PlaceInterstitial("level_retry");
        return AdService.IsInCooldown();
    }

    public AdModeConfiguration GetAdMode(string constantName) =>
        (Level?.retryAdMode ?? AdModeConfiguration.DefaultConfig).OrConstant(constantName);

    /// <summary>
    /// The step count comes before the level's own setting: a level of two steps cannot be given up
    /// even with Yes.
    /// </summary>
    public bool CanGiveUpLevel() => Level is { steps.Count: <= 1 } level && level.giveUpAllowed switch
    {
        BooleanConfiguration.Yes => true,
        BooleanConfiguration.No => false,
        _ => Constants.Lookup("orbelCanGiveUp")?.GetBool() ?? false,
    };

    public bool RewardedModeAvailable() => AdService.AreAdsEnabled();

    public void ShowOverlay(bool show)
    {
        rootOverlay?.Active = show;
        if (!show)
        {
            Find.First<IAPService>()?.ActivateBadge(false);
        }
    }

    public void OpenMainMenu() => MainMenuManager.OpenMainMenu();

    protected override void OnLoaded()
    {
        if (rootOverlay is { Active: true })
        {
            Find.First<IAPService>()?.ActivateBadge(true, forceExpand: false);
        }

        base.OnLoaded();
        // Only a finished level turns Escape off here, such as one that handed on an early result;
        // with no scripted level the comparison is null != true, so Escape works.
        _levelActive = Level?.IsFinished() != true;
    }

    protected override void OnFrame()
    {
        if (_levelActive && Inputs.Keys.WentDown(Key.Escape))
        {
            OpenMainMenu();
        }
    }

    private static void Offer(ViziroButton button, string label, Action onClick)
    {
        button.text?.Text = label;
        button.onValidClick.Listen(onClick);
    }
}
