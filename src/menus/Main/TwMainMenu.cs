/*
 * Runs the front menu by wiring its buttons in OnWake to handlers that open other menus, start a
 * match or talk to the game service. Start has the career build a mission and checks the entry fee
 * before the mission selection opens. Endless and the leaderboard may first pass through a
 * sign-in, whose result comes back to EndlessAuthFinished or HighScoreAuthFinished. Listeners are
 * paired by lifetime: tutorial events from OnWake to OnDestroyInternal, the shop event from
 * OnEnabled to OnDisabled.
 */
using System.Globalization;
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Gui.Menus.Transitions;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.Ads;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus.Dialogs;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;
using Tarnwick.Shop.VirtualProducts;
using Tarnwick.Social;
using Tarnwick.Social.Services;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The arcade's front menu over the race of bots: missions, free drive in the town, the options, the leaderboard, the way back
/// to the career, and a quit question on the back key.
/// </summary>
public sealed class TwMainMenu : Menu
{
    private const string EndlessLeaderboard = "ENDLESS_LEVEL_1";
    /// <summary>
    /// Stands in for the price in the remove-ads question while the product's own price text is
    /// null or empty.
    /// </summary>
    private const string FallbackPrice = "$0.01";
    private const float RemoveAdsPulseScale = 1.15f;

    [Authored] public UiText? VersionText;
    [Authored] public QuitConfirmationMessageBoxPanel QuitConfirmationContent = null!;
    [Authored] public HvButton StartButton = null!;
    [Authored] public HvButton EndlessButton = null!;
    [Authored] public HvButton GarageButton = null!;
    [Authored] public HvButton MoreGamesButton = null!;
    [Authored] public HvButton MultiplayerButton = null!;
    [Authored] public HvButton SettingsButton = null!;
    [Authored] public HvButton SocialButton = null!;
    [Authored] public HvButton RemoveAdsButton = null!;

    /// <summary>Opens the quick games of the town.</summary>
    [Authored] public HvButton QuickGameButton = null!;

    /// <summary>Back to the career's garage.</summary>
    [Authored] public HvButton CareerButton = null!;

    [Authored] public UiText? RemoveAdsCurrencyText;
    [Authored] public CurrencyProduct? RemoveAdsProduct;
    [Authored] public DerbyMission? EndlessMission;

    /// <summary>Read by nothing.</summary>
    [Authored] public string MultiplayerUrlSettingName = "";

    /// <summary>{0}: the price; {1}: the coins that come with it.</summary>
    [Authored]
    public DialogMessage RemoveAdsMessage = new(
        "Remove ads",
        "Would you like to remove all ads for <color=orange><size=60>{0}</size></color>?\n"
        + "You'll also get <color=orange><size=60>{1:N0}</size></color> coins for free!");

    /// <summary>
    /// Created hidden each time the menu is enabled, and shown again once the menu starts its
    /// closing transition.
    /// </summary>
    private PlayerProfileBar? profileBar;

    public static string MultiplayerUrl => "";

    private static GameService? Service => GameServiceManager.Instance?.GameService;

    /// <summary>Switches the engines of the cars behind the menu; nothing without a derby match.</summary>
    public static void SetCarsAudioEnabled(bool enabled)
    {
        if (GameModeManager.Instance?.GetGameMode<DerbyGameMode>() is not { } match)
        {
            return;
        }

        foreach (var car in match.SpawnedCars)
        {
            // A car may have been destroyed while still listed, or may carry no audio; both are
            // passed over.
            if (car.Exists() && car.VehicleAudio is { } audio)
            {
                audio.Enabled = enabled;
            }
        }
    }

    /// <summary>
    /// Hides the button whatever the state, so the tutorial and purchase events that lead here all
    /// end with it inactive.
    /// </summary>
    public void RefreshRemoveAdsButton() => RemoveAdsButton.SceneObject.Active = false;

    public void ShowQuitMessage() => FrameworkBox.Show(QuitConfirmationContent);

    public void ShowHighScoresImmediate()
    {
        // Service is only non-null when the manager instance exists, which is why the second
        // access needs no null check. If the leaderboard is not found, nothing opens.
        if (Service is { } service && GameServiceManager.Instance.GetLeaderboard(EndlessLeaderboard) is { } board)
        {
            service.ShowLeaderboard(board);
        }
    }

    /// <summary>
    /// Either outcome can lead on to the endless run: success once its message is closed, failure
    /// when the player agrees to continue offline. The run therefore never starts underneath an
    /// open message.
    /// </summary>
    public void EndlessAuthFinished(bool success)
    {
        if (success)
        {
            FrameworkBox.Show("Successfully signed in!", MessageBoxOptions.Ok)?.OnClosed += ShowGarageForEndlessGameMode;
        }
        else
        {
            TwMenuManager.ShowGameServiceLoginFailed(showContinueOffline: true)?.OnYesClicked += ShowGarageForEndlessGameMode;
        }
    }

    public void HighScoreAuthFinished(bool success)
    {
        if (success)
        {
            ShowHighScoresImmediate();
        }
        else
        {
            // A leaderboard cannot be shown without signing in, so no offline choice is offered
            // here, unlike for the endless run.
            TwMenuManager.ShowGameServiceLoginFailed(showContinueOffline: false);
        }
    }

    /// <summary>An endless run, which starts as every arcade match does.</summary>
    public void ShowGarageForEndlessGameMode()
    {
        // The mission has to be in place before the flow starts, since StartMission is handed only
        // the header type.
        TwMissionManager.Mission = EndlessMission;
        ArcadeFlow.StartMission(CarSelectionMenu.HeaderType.Endless);
    }

    public void TestSignInFailedEndless() => EndlessAuthFinished(false);

    public void TestSignInFailedHighScores() => HighScoreAuthFinished(false);

    /// <summary>The tutorial starts only the first time: it counts as done once started.</summary>
    public override void OnStacked()
    {
        base.OnStacked();
        TutorialManager.StartTutorial(MainTutorial.Id, true);
        RefreshRemoveAdsButton();
    }

    public override void OnTransitionStarted(TransitionEventArgs args)
    {
        base.OnTransitionStarted(args);
        // Only closing brings the bar back; while opening it stays hidden as OnEnabled left it.
        // The existence check covers a bar that was never created or is already destroyed.
        if (!args.IsOpening && profileBar.Exists())
        {
            profileBar.SceneObject.Active = true;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        StartButton.Clicked.Listen(OnButtonStartClicked);
        EndlessButton.Clicked.Listen(OnButtonEndlessClicked);
        GarageButton.Clicked.Listen(OnButtonGarageClicked);
        MoreGamesButton.Clicked.Listen(static () => TwAdManager.Instance?.ShowMoreGames());
        MultiplayerButton.Clicked.Listen(static () => App.OpenLink(MultiplayerUrl));
        SettingsButton.Clicked.Listen(static () => MenuManager.Instance?.ActivateMenu<OptionsMenu>());
        SocialButton.Clicked.Listen(OnButtonGameServiceClicked);
        RemoveAdsButton.Clicked.Listen(OnButtonRemoveAdsClicked);
        CareerButton.Clicked.Listen(ArcadeFlow.OpenCareer);
        QuickGameButton.Clicked.Listen(static () => MenuManager.Instance?.ActivateMenu<QuickGameMenu>());
        // These events are static and outlive the menu, so OnDestroyInternal must remove both
        // handlers; otherwise they would keep a destroyed menu referenced and call into it.
        TutorialManager.OnTutorialStarted += OnTutorialStarted;
        TutorialManager.OnTutorialStopped += OnTutorialStopped;

        MoreGamesButton.SceneObject.Active = MultiplayerButton.SceneObject.Active = false;
        // Decided once, on waking: a service that turns up later does not bring the button back.
        SocialButton.SceneObject.Active = Service is not null;
        // The build's own version is preferred; a null or empty one falls back to the
        // application's.
        VersionText?.Text = BrontalCore.BuildInfo.Version is { Length: > 0 } version ? version : App.Version;
        RemoveAdsCurrencyText?.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", RemoveAdsProduct?.DollarAmount ?? 0);
    }

    protected override void OnEnabled()
    {
        profileBar = PlayerProfileBar.CreateInstance();
        profileBar?.SceneObject.Active = false;
        // The pulse has no end of its own, but disabling the menu ends its routines, so it is
        // started anew on each enabling.
        Run(UiEffects.Pulsate(1, float.PositiveInfinity, new Vector3(RemoveAdsPulseScale), scale => RemoveAdsButton.Transform.LocalScale = scale));
        SetCarsAudioEnabled(true);
        ShopManager.Instance?.OnInAppPurchaseCompleted += OnInAppPurchaseCompleted;
        RefreshRemoveAdsButton();
    }

    protected override void OnDisabled()
    {
        // During shutdown the managers and cars may already be gone, so nothing is touched then.
        if (!BrontalCore.IsShuttingDown)
        {
            SetCarsAudioEnabled(false);
            ShopManager.Instance?.OnInAppPurchaseCompleted -= OnInAppPurchaseCompleted;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The back key asks about quitting only when this menu has the focus, so a press meant for
        // a menu or box above it does not open the question too. A running tutorial blocks it as
        // well.
        if (BackKey.WasReleased && !TutorialManager.IsTutorialInProgress && HasFocus)
        {
            ShowQuitMessage();
        }
    }

    protected override void OnDestroyInternal()
    {
        base.OnDestroyInternal();
        if (!BrontalCore.IsShuttingDown)
        {
            TutorialManager.OnTutorialStarted -= OnTutorialStarted;
            TutorialManager.OnTutorialStopped -= OnTutorialStopped;
        }
    }

    private void OnTutorialStarted(Tutorial tutorial) => RefreshRemoveAdsButton();

    private void OnTutorialStopped(Tutorial tutorial) => RefreshRemoveAdsButton();

    private void OnInAppPurchaseCompleted(VirtualProduct product) => RefreshRemoveAdsButton();

    /// <summary>
    /// The career's description is filled afresh, since it is empty after each launch; a mission that still cannot be built
    /// stops here instead of starting a match without opponents.
    /// </summary>
    private void OnButtonStartClicked()
    {
        var career = DerbyGameFlowManager.GetInstance();
        // The order matters: GenerateMission fills the description, IsDescribed confirms it,
        // BuildMission turns it into a mission, and only then is TwMissionManager.Mission read.
        career?.GenerateMission();
        var builder = SkarvelMissionManager.Instance;
        if (career is null || builder is null || !builder.IsDescribed)
        {
            Log.Error("DerbyMission is null");
            return;
        }

        builder.BuildMission();
        if (TwMissionManager.Mission is not { } mission)
        {
            Log.Error("DerbyMission is null");
            return;
        }

        // Only the ability to pay is checked here; nothing is deducted. The comparison is strict,
        // so 500 dollars against a fee of 500 goes through and 499 is turned away.
        if (PlayerProfile.Instance.Dollars < mission.EntryFee)
        {
            TwMenuManager.ShowInsufficientCurrencyForFee();
            return;
        }

        MenuManager.Instance?.ActivateMenu<MissionSelectMenu>();
    }

    private void OnButtonEndlessClicked()
    {
        // The pattern fails both for a missing service and for a player already signed in; either
        // way there is nothing to ask, and the run starts directly.
        if (Service is not { IsSignedIn: false } service)
        {
            ShowGarageForEndlessGameMode();
            return;
        }

        var box = FrameworkBox.Show(
            $"Would you like to sign in to {service.ScreenName} to upload your high-scores?", MessageBoxOptions.YesNo);
        // Signing in reports to EndlessAuthFinished, which carries on to the run; declining goes
        // there at once.
        box?.OnYesClicked += () => service.Authenticate(EndlessAuthFinished);
        box?.OnNoClicked += ShowGarageForEndlessGameMode;
    }

    /// <summary>The arcade garage as it stands, leading to no match.</summary>
    private static void OnButtonGarageClicked() => MenuManager.Instance?.ActivateMenu<CarSelectionMenu>();

    private void OnButtonGameServiceClicked()
    {
        // Three cases: no service only logs a warning, a signed-in player sees the leaderboard at
        // once, and anyone else signs in first and sees it on success.
        if (Service is not { } service)
        {
            Log.Warning("No GameService available for this platform.");
        }
        else if (service.IsSignedIn)
        {
            ShowHighScoresImmediate();
        }
        else
        {
            service.Authenticate(HighScoreAuthFinished);
        }
    }

    private void OnButtonRemoveAdsClicked()
    {
        if (RemoveAdsProduct is not { } product)
        {
            return;
        }

        var price = product.Price is { Length: > 0 } text ? text : FallbackPrice;
        // The invariant culture fixes the grouping of the coins: a DollarAmount of 5000 appears as
        // 5,000 on every device. The price is already text and is inserted unchanged.
        var body = string.Format(CultureInfo.InvariantCulture, RemoveAdsMessage.BodyText, price, product.DollarAmount);
        // The purchase starts only from Yes; when no box could be shown, no handler is attached
        // and nothing is bought.
        FrameworkBox.Show(RemoveAdsMessage.HeaderText, body, MessageBoxOptions.YesNo)?.OnYesClicked += product.Buy;
    }
}
