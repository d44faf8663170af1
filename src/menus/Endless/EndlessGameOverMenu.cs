/*
 * Shows the result of an endless run and leads on to a restart, the garage, the main menu or the
 * leaderboard. Fill writes the figures, keeps the score in Highscore for a later submission, and
 * binds the buttons on its first call, so it has to run before they respond. The leaderboard
 * button opens the board at once for a signed-in player; otherwise it signs in first, and the
 * callback submits Highscore before opening the board.
 */
using System.Globalization;
using System.Numerics;
using BrontalEngine.Gui.Components;
using BrontalEngine.Tools;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Social;
using Tarnwick.Social.Services;

namespace Tarnwick.Gui.Menus;

/// <summary>The end of an endless run: what it paid, the wave reached, its score and the best, and the ways on.</summary>
public sealed class EndlessGameOverMenu : GameOverMenu
{
    private const float PulseScale = 1.2f;

    [Authored] public Button ButtonRestart = null!;
    [Authored] public Button ButtonGarage = null!;
    [Authored] public Button ButtonMainMenu = null!;
    [Authored] public Button ButtonGameService = null!;
    [Authored] public WorldText TextRewardCrashMoney = null!;
    [Authored] public WorldText TextRewardWaveMoney = null!;
    [Authored] public WorldText TextRewardXP = null!;
    [Authored] public WorldText TextWaveReached = null!;
    [Authored] public WorldText TextHighscore = null!;

    /// <summary>The best score before this run, and a note when this run beat it.</summary>
    [Authored] public WorldText? TextBestScore;

    [Authored] public SceneObject? NewBestBadge;

    private bool isBound;

    public int Highscore { get; private set; }

    /// <summary>
    /// Looked up anew on each use, and null when there is no manager or no service.
    /// </summary>
    private static GameService? Service => GameServiceManager.Instance?.GameService;

    /// <param name="bestScore">The best before this run.</param>
    public void Fill(DerbyGameMode.PlayerRewards rewards, int waveReached, int highscore, int bestScore = 0)
    {
        Highscore = highscore;
        TextRewardCrashMoney.Text = Write(rewards.CrashMoney);
        TextRewardWaveMoney.Text = Write(rewards.CompletionMoney);
        TextRewardXP.Text = Write(rewards.XpGained);
        TextWaveReached.Text = Write(waveReached);
        TextHighscore.Text = Write(highscore);
        // Takes the larger of the two, so a run of 5200 against an earlier 4000 shows 5,200, while
        // a run of 3500 shows 4,000.
        TextBestScore?.Text = Write(System.Math.Max(bestScore, highscore));
        // Strictly greater: equalling the best shows no badge, and with the default best of 0 a
        // score of 1 is enough.
        NewBestBadge?.Active = highscore > bestScore;
        if (!isBound)
        {
            // Filled once a run; bound once, so that a second fill does not press a button twice.
            isBound = true;
            ButtonRestart.OnClicked += OnButtonRestartClicked;
            ButtonMainMenu.OnClicked += OnButtonHomeClicked;
            ButtonGarage.OnClicked += OnButtonGarageClicked;
            ButtonGameService.OnClicked += OnButtonGameServiceClicked;
        }
    }

    public void ShowLeaderboard()
    {
        // Does nothing unless the player is signed in and the mode is endless with a leaderboard
        // of its own.
        if (Service is { IsSignedIn: true } service && gameMode is EndlessGameMode { Leaderboard: { } board })
        {
            service.ShowLeaderboard(board);
        }
    }

    public void LeaderboardSignInCallback(bool success)
    {
        if (!success)
        {
            TwMenuManager.ShowGameServiceLoginFailed(showContinueOffline: false);
            return;
        }

        if (gameMode is EndlessGameMode { Leaderboard: { } board })
        {
            // Submitted before the board is opened below, using the score that Fill stored.
            Service?.SubmitScore(Highscore, board);
        }

        ShowLeaderboard();
    }

    /// <summary>The back key leaves the run, as the arcade's button does.</summary>
    public override void OnBackPressed() => OnButtonHomeClicked(ButtonMainMenu);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The weight maps to a uniform scale: 0 gives 1, 0.5 gives 1.1 and 1 gives 1.2.
        Run(MotionTools.Pulsate(1, float.PositiveInfinity, weight =>
            ButtonGameService.Transform.LocalScale = new Vector3(float.Lerp(1, PulseScale, weight))));
    }

    /// <summary>Car selection, then the next run.</summary>
    private void OnButtonGarageClicked(GuiComponent sender)
    {
        // Must come before StartMission, which sets off on whatever mission is current and,
        // without a car selection menu, starts it right away.
        TwMissionManager.Mission = TwMissionManager.CompletedMission;
        ArcadeFlow.StartMission(CarSelectionMenu.HeaderType.Endless);
    }

    private void OnButtonGameServiceClicked(GuiComponent sender)
    {
        if (Service is not { } service)
        {
            Log.Warning("Can't show leaderboard because no GameService is available.");
        }
        else if (service.IsSignedIn)
        {
            ShowLeaderboard();
        }
        else
        {
            service.Authenticate(LeaderboardSignInCallback);
        }
    }

    /// <summary>
    /// Groups thousands with commas in every system language: 12500 becomes 12,500.
    /// </summary>
    private static string Write(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
