using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Core;
using BrontalEngine.Gui.Menus;
using Tarnwick.Ads;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Scenery;
using Zarn.Core;
using Zarn.UI;
using static Skarvel.Gameplay.Career.DerbyGameChapter;

namespace Skarvel.Gameplay.Career;

/// <summary>The career's screens in a match scene: the view during the match, then the fail view or the podium, and the ways out.</summary>
public sealed class DerbyGameUI : DerbyGameEventReceiver
{
    public const string SucceedTitleText = "LEVEL COMPLETE";
    public const string FailTitleText = "KNOCKED OUT";
    public const string RetiredTitleText = "RETIRED";
    public const string NotQualifiedTitleText = "DID NOT QUALIFY";

    private const int PodiumPlaces = 3;

    /// <summary>Seconds between the succeed view, the podium and the badge.</summary>
    private const float CeremonyBeat = 1;

    /// <summary>Seconds that an ad is given to open.</summary>
    private const float AdOpeningTime = 0.1f;

    /// <summary>Real seconds after which the game goes on behind an ad.</summary>
    private const float LongestAdWait = 5;

    [Authored] public AnimatedDisplayObject? viewFail;
    [Authored] public AnimatedDisplayObject? viewSucceed;
    [Authored] public AnimatedDisplayObject? viewInGame;

    /// <summary>The badges of the first three places, inactive at first.</summary>
    [Authored] public Transform rootPos1 = null!;
    [Authored] public Transform rootPos2 = null!;
    [Authored] public Transform rootPos3 = null!;

    /// <summary>The league fills and shows it when it records a match.</summary>
    [Authored] public LeagueTableUI? proMatchResult;

    /// <summary>Covers the screen while an interstitial is pending.</summary>
    [Authored] public SceneObject? adBreakOverlay;

    /// <summary>Says why the match did not take the player through; the title says whether the player was out or gave up.</summary>
    [Authored] public UiText? textFailReason;

    [Authored] public UiText? textFailTitle;

    /// <summary>The fail view's pictures, which show a wreck; a player who came home whole sees <see cref="placedIcon"/> in them.</summary>
    [Authored] public List<UiImage> failIcons = [];

    [Authored] public Sprite? placedIcon;

    /// <summary>The succeed view's title, and the plate behind it, which a pro's match without points takes from the next.</summary>
    [Authored] public UiText? textSucceedTitle;

    [Authored] public UiImage? succeedBanner;
    [Authored] public Sprite? noPointsBanner;

    /// <summary>What the fail view says happened, with the place that the player was out in or came home in.</summary>
    public static string FailReason(DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
        const string Repair = "Beat the dents out and have another go.";
        if (gameMode.IsPlayerRetired)
        {
            return "You retired from the match.\nThe car is patched up for another go.";
        }

        var place = gameMode.PlayerPosition;
        var at = place == DerbyGameMode.Unranked ? "" : $" in {Ordinal(place)} place";
        return gameMode.GameOverCause switch
        {
            GameOverCause.PlayerRearWheelsGone => $"Both rear wheels came off{at}, and that puts you out.\n{Repair}",
            GameOverCause.PlayerWrecked => $"Your car was wrecked{at}.\n{Repair}",
            _ when place == DerbyGameMode.Unranked => "You didn't finish.\nHave another go.",
            _ => $"You finished {Ordinal(place)}: {Qualifying(DerbyGameFlowManager.PassPositionOf(level))}.\nHave another go.",
        };

        static string Qualifying(int passPosition) =>
            passPosition is 1 ? "only a win takes you through" : $"only the top {passPosition} go through";
    }

    /// <summary>The fail view's title: out of the match, given up, or home whole in too low a place.</summary>
    public static string FailTitle(DerbyGameMode gameMode) =>
        gameMode.IsPlayerRetired ? RetiredTitleText : IsHomeWhole(gameMode) ? NotQualifiedTitleText : FailTitleText;

    /// <summary>The succeed view's title: a level passed, or in the league what the match scored.</summary>
    public static string SucceedTitle(DerbyGameMode gameMode, int? leaguePoints) => leaguePoints switch
    {
        null => SucceedTitleText,
        _ when gameMode.IsPlayerRetired => RetiredTitleText,
        0 => "NO POINTS",
        1 => "1 POINT",
        var points => $"{points} POINTS",
    };

    public static string Ordinal(int place) => (place % 100, place % 10) switch
    {
        (11 or 12 or 13, _) => $"{place}th",
        (_, 1) => $"{place}st",
        (_, 2) => $"{place}nd",
        (_, 3) => $"{place}rd",
        _ => $"{place}th",
    };

    public override void OnDerbyMissionFail(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
        textFailReason?.Text = FailReason(gameMode, level);
        textFailTitle?.Text = FailTitle(gameMode);
        if (placedIcon is not null && !gameMode.IsPlayerRetired && IsHomeWhole(gameMode))
        {
            failIcons.ForEach(icon => icon.Sprite = placedIcon);
        }

        viewInGame?.SetActive(false);
        viewFail?.SetActiveAnimated(true);
        SkarvelAds.ShowEndLevelAd();
    }

    public override void OnDerbyMissionSucceed(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
        var points = DerbyGameFlowManager.AreWePro()
            ? DerbyGameFlowManager.GetInstance()?.Get<DerbyProManager>()?.PointsFor(gameMode.PlayerPosition)
            : null;
        textSucceedTitle?.Text = SucceedTitle(gameMode, points);
        if (points is 0 && noPointsBanner is not null)
        {
            succeedBanner?.Sprite = noPointsBanner;
        }

        viewInGame?.SetActive(false);
        Run(Ceremony(gameMode));
    }

    public void ClickContinue() => Leave(SkarvelAds.ShowEndLevelContinueAd(), restart: false);

    public void ClickRestart() => Leave(SkarvelAds.ShowEndLevelRetryAd(), restart: true);

    public void ClickPause()
    {
        if (Clock.Scale > 0)
        {
            MenuManager.Instance?.ActivatePauseMenu();
        }
        else
        {
            MenuManager.Instance?.DeactivateMenu();
        }
    }

    protected override void OnFirstFrame()
    {
        viewInGame?.SetActive(true);
        GadsmeManager.SetActiveCamera(SceneCamera.Main);
        GadsmeManager.HideAudioAd();
        proMatchResult?.SceneObject.Active = false;
    }

    /// <summary>The player ended the match in a place, with the car still going.</summary>
    private static bool IsHomeWhole(DerbyGameMode gameMode) =>
        gameMode.GameOverCause is not (GameOverCause.PlayerWrecked or GameOverCause.PlayerRearWheelsGone)
        && gameMode.PlayerPosition != DerbyGameMode.Unranked;

    /// <summary>A won race ranks the player alone, so the podium may have empty steps.</summary>
    private static void FillPodium(DerbyGameMode gameMode)
    {
        Transform? CarAt(int place) => gameMode.Rankings.ElementAtOrDefault(place).OrNull()?.Transform;

        DerbyGamePodium.Activate(CarAt(0), CarAt(1), CarAt(2));
        foreach (var (place, car) in gameMode.Rankings.Index().Where(ranked => ranked.Item.Exists()))
        {
            car.SceneObject.Get<DerbyCarAI>()?.Enabled = false;
            car.Body.IsKinematic = true;
            if (place >= PodiumPlaces)
            {
                car.SceneObject.Active = false;
            }
        }
    }

    private static void LoadNextScene(bool restart)
    {
        if (restart)
        {
            TwMissionManager.Mission = TwMissionManager.CompletedMission;
            TwMissionManager.RestartMission();
        }
        else
        {
            BrontalCore.Instance.LoadMainMenu();
        }
    }

    private IEnumerator<Wait> Ceremony(DerbyGameMode gameMode)
    {
        viewSucceed?.SetActiveAnimated(true);
        yield return Wait.Seconds(CeremonyBeat);

        FillPodium(gameMode);
        var badge = gameMode.PlayerPosition switch
        {
            1 => rootPos1,
            2 => rootPos2,
            3 => rootPos3,
            _ => null,
        };
        yield return Wait.Seconds(CeremonyBeat);

        badge?.SceneObject.Active = true;
        SkarvelAds.ShowEndLevelAd();
    }

    private void Leave(bool afterAd, bool restart)
    {
        if (afterAd)
        {
            Run(LeaveAfterAd(restart));
        }
        else
        {
            LoadNextScene(restart);
        }
    }

    private IEnumerator<Wait> LeaveAfterAd(bool restart)
    {
        adBreakOverlay?.Active = true;
        yield return Wait.Seconds(AdOpeningTime);
        for (var waited = 0f; waited < LongestAdWait && AdService.IsFullScreenAdActiveOrPending(); waited += Clock.RealDelta)
        {
            yield return Wait.NextFrame;
        }

        LoadNextScene(restart);
    }
}
