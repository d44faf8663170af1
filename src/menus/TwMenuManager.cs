/*
 * Opens the game's menus and dialogs, partly through static methods that work on the current
 * Instance and partly through the interfaces it implements. The static Show methods return the box
 * or its content, so that the caller can attach handlers to the answer, and return null when none
 * could be shown. The Activate methods put a menu on the stack and hand it back, and the result
 * screens are filled only after that. Two private fields keep the cutscene skip button tied to its
 * latest caller.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.Dialogs;
using Tarnwick.Platform;
using Tarnwick.Shop;
using Tarnwick.Social;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;
using GameMessageBox = Tarnwick.Gui.MessageBoxes.MessageBox;

namespace Tarnwick.Management;

/// <summary>The game's menu stack and its standard dialogs, through which the layers below open its menus.</summary>
public sealed class TwMenuManager : MenuManager, IMatchMenus, IEndlessMenus, IPurchaseDialogs
{
    private const string ShopQuestion = "\nWould you like to go to the shop?";

    /// <summary>The shop that the dialogs offer; without it they offer none.</summary>
    [Authored] public Menu? ShopMenu;

    [Authored] public BuyConfirmationMessageBoxContent? BuyConfirmationContent;
    [Authored] public RewardReceivedMessageBoxContent? RewardReceivedContent;
    [Authored] public LevelUpRewardMessageBoxContent? LevelUpRewardContent;

    /// <summary>The notice of a finished upgrade installation, of which each scene's menu stack makes one.</summary>
    [Authored] public UpgradeInstalledNotifier? UpgradeInstallerNotifier;

    /// <summary>
    /// Replaced by every successful ActivateCutsceneControlMenu; the button's handler reads it at
    /// the moment of the press.
    /// </summary>
    private System.Action? onCutsceneSkip;
    /// <summary>
    /// The menu whose skip button already has the handler, kept so that activating it again does
    /// not subscribe twice.
    /// </summary>
    private CutsceneControlMenu? boundSkipMenu;

    /// <summary>Null in a scene that has no menus of the game.</summary>
    public static new TwMenuManager? Instance => MenuManager.Instance as TwMenuManager;

    /// <summary>A question about a shop that the scene lacks would lead nowhere.</summary>
    private static bool OffersShop => ShopManager.IsBillingEnabled && Instance?.ShopMenu is not null;

    /// <summary>
    /// Adds the shop question under the same condition by which the overload below chooses Yes and
    /// No, so that text and buttons agree.
    /// </summary>
    public static FrameworkBox? ShowInsufficientCurrency(CurrencyType currency)
    {
        var info = ShopManager.Instance.GetCurrencyInfo(currency);
        var text = $"Insufficient <color={info.TextColor.ToHex()}>{info.NamePlural}</color>.";
        return ShowInsufficientCurrency(OffersShop ? text + ShopQuestion : text);
    }

    /// <summary>With billing on, Yes leads to the shop.</summary>
    public static FrameworkBox? ShowInsufficientCurrency(string text)
    {
        // Without a shop to offer, the box only informs: a single Ok and no handler.
        if (!OffersShop)
        {
            return FrameworkBox.Show(text, MessageBoxOptions.Ok);
        }

        var box = FrameworkBox.Show(text, MessageBoxOptions.YesNo);
        // Instance is looked up when Yes is pressed, not when the box opens, so the shop comes
        // from the manager current at that time. No has no handler here.
        box?.OnYesClicked += static () => Instance?.ActivateShopMenu();
        return box;
    }

    public static FrameworkBox? ShowInsufficientCurrencyForFee()
    {
        const string Text = "<color=orange>Insufficient funds</color> to pay for the entry fee.";
        return ShowInsufficientCurrency(OffersShop ? Text + ShopQuestion : Text);
    }

    /// <summary>
    /// Null means that the scene has no manager or no authored content, or that no box was shown.
    /// The caller attaches its purchase to the returned content's OnYesClicked; nothing is bought
    /// here.
    /// </summary>
    public static BuyConfirmationMessageBoxContent? ShowPurchaseConfirmation(CurrencyType currency, int price)
    {
        if (Instance?.BuyConfirmationContent is not { } template || FrameworkBox.Show(template) is not { } content)
        {
            return null;
        }

        content.MessageBox.ShowTitle = false;
        content.Configure(currency, price);
        return content;
    }

    public static RewardReceivedMessageBoxContent? ShowRewardReceived(CurrencyType currency, int amount)
    {
        if (Instance?.RewardReceivedContent is not { } template || FrameworkBox.Show(template) is not { } content)
        {
            return null;
        }

        content.SetRewardedAmount(currency, amount);
        content.MessageBox.ShowTitle = false;
        return content;
    }

    /// <summary>
    /// The content is filled after the box has been made from the template. Without a manager or a
    /// template nothing is shown and null is returned.
    /// </summary>
    public static LevelUpRewardMessageBoxContent? ShowLevelUpReward(int currentLevel, int nextRewardLevel, int reward)
    {
        var content = Instance?.LevelUpRewardContent is { } template ? FrameworkBox.Show(template) : null;
        content?.Show(currentLevel, nextRewardLevel, reward);
        return content;
    }

    /// <summary>
    /// With the offline choice the box asks Yes or No but attaches no handlers, so the caller must
    /// subscribe to the returned box to act on the answer. A missing service, or one without a
    /// name, is called "game service" in the text.
    /// </summary>
    public static FrameworkBox? ShowGameServiceLoginFailed(bool showContinueOffline)
    {
        var service = GameServiceManager.Instance?.GameService?.ScreenName ?? "game service";
        return showContinueOffline
            ? FrameworkBox.Show($"There was a problem signing in to {service}.\n\nContinue offline?", MessageBoxOptions.YesNo)
            : FrameworkBox.Show($"There was a problem signing in to {service}.\n\nPlease try again later.", MessageBoxOptions.Ok);
    }

    /// <summary>The scene's own shop, made from the authored template on first use.</summary>
    public Menu? ActivateShopMenu() => ShopMenu is { } template ? ActivateMenu(template.GetType()) : null;

    public Menu? ActivateGameOverCauseMenu() => ActivateMenu<GameOverCauseMenu>();

    public Menu? ActivateGameOverMenu() => ActivateMenu<EndPositionMenu>();

    public Menu? ActivateEndlessTutorialMenu() => ActivateMenu<EndlessTutorialMenu>();

    /// <summary>The button calls the latest caller alone, so that one press skips one cutscene.</summary>
    public Menu? ActivateCutsceneControlMenu(System.Action onSkip)
    {
        // When no menu comes up, the method returns before storing onSkip, so the earlier callback
        // stays in place.
        if (ActivateMenu<CutsceneControlMenu>() is not { } menu)
        {
            return null;
        }

        onCutsceneSkip = onSkip;
        // One subscription for each menu object is enough, because the handler reads the field. If
        // A and then B activate the same menu, a press runs B once and A not at all. A different
        // menu object gets its own handler.
        if (boundSkipMenu != menu)
        {
            boundSkipMenu = menu;
            menu.ButtonSkip.OnClicked += _ => onCutsceneSkip?.Invoke();
        }

        return menu;
    }

    public void DeactivateCutsceneControlMenu()
    {
        // DeactivateMenu names no menu, so the check keeps this call from closing another menu
        // that has come on top. In that case the cutscene menu is left as it is.
        if (ActiveMenu is CutsceneControlMenu)
        {
            DeactivateMenu();
        }
    }

    /// <summary>
    /// Activates first and fills the menu that comes back. If there is none, the result is not
    /// shown and the caller gets null.
    /// </summary>
    public Menu? ShowEndlessWaveResult(int previousScore, EndlessWaveResult result, List<ScoreMultiplier> multipliers)
    {
        var menu = ActivateMenu<EndlessWaveResultMenu>();
        menu?.Show(previousScore, result, multipliers);
        return menu;
    }

    public Menu? ShowEndlessGameOver(DerbyGameMode.PlayerRewards rewards, int waveReached, int score, int bestScore)
    {
        var menu = ActivateMenu<EndlessGameOverMenu>();
        menu?.Fill(rewards, waveReached, score, bestScore);
        return menu;
    }

    /// <summary>A box that has the focus closes first, so that the new menu does not stack on a dialog.</summary>
    public override void ActivateMenu(Menu? menu)
    {
        // The comparison with the box lets the box itself be activated without closing it first. A
        // box without the focus is left open.
        if (GameMessageBox.Instance is { HasFocus: true } box && menu != box)
        {
            box.Close();
        }

        base.ActivateMenu(menu);
    }

    public void ShowTestReward() => ShowRewardReceived(CurrencyType.Dollars, 1337);

    public void ShowTestLevelUp() => ShowLevelUpReward(5, 10, 200);

    /// <summary>
    /// The callback runs only on Yes. If no dialog could be shown, there is nothing to subscribe to
    /// and onConfirmed is not called.
    /// </summary>
    void IPurchaseDialogs.ConfirmPurchase(CurrencyType currency, int price, Action onConfirmed) =>
        ShowPurchaseConfirmation(currency, price)?.OnYesClicked += onConfirmed;

    void IPurchaseDialogs.ReportInsufficientCurrency(CurrencyType currency) => ShowInsufficientCurrency(currency);

    protected override void AwakeManager()
    {
        base.AwakeManager();
        // Makes this scene's copy of the notifier after the base has set itself up; without an
        // authored template there is none.
        UpgradeInstallerNotifier?.CreateCopy();
    }

    protected override void FireOnChangedEvent(Menu menu)
    {
        // Changes of the game's own message box are kept from the base event, so its listeners do
        // not take a dialog for a change of menu.
        if (menu != GameMessageBox.Instance)
        {
            base.FireOnChangedEvent(menu);
        }
    }
}
