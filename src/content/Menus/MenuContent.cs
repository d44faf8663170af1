using System;
using BrontalEngine.Tools;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Shop;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Dialogs;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Gui.Menus.Shop;
using Tarnwick.Gui.Menus.StartupMessage;
using Tarnwick.Management;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;

namespace Tarnwick.Content.Menus;

/// <summary>The menus of the arcade and the dialogs that every scene may open. One database of them serves every scene.</summary>
public static class MenuContent
{
    /// <summary>Every menu that a scene's menu stack knows beside the framework's message box.</summary>
    public static readonly Type[] All =
    [
        typeof(TwPauseMenu), typeof(GameOverCauseMenu), typeof(TwMainMenu), typeof(OptionsMenu), typeof(MissionSelectMenu),
        typeof(EndPositionMenu), typeof(GeneralGameOverMenu), typeof(Tarnwick.Gui.MessageBoxes.MessageBox), typeof(CutsceneControlMenu),
        typeof(QuickGameMenu), typeof(PrivacyPolicyMenu), typeof(AttMenu), typeof(StartupMessageMenu), typeof(CarSelectionMenu),
        typeof(CarUpgradeMenu), typeof(BoostShopMenu), typeof(ShopMenu), typeof(EndlessTutorialMenu), typeof(EndlessWaveResultMenu),
        typeof(EndlessGameOverMenu), typeof(KeyboardInfoMenu),
    ];

    /// <summary>What the guided tutorial says at each of its steps, and where its box stands.</summary>
    public const string TutorialMessagesPath = "Tutorials/MainMessages";

    public static void Register(Catalogue catalogue)
    {
        catalogue.TextFile(ResourcesManager.GetPath(TutorialMessagesPath, isGamePath: true), "MainMessages.xml");
        DialogContent.Register(catalogue);
        MainMenuContent.Register(catalogue);
        MissionMap.Register(catalogue);
        ResultMenus.Register(catalogue);
        ProfileBarContent.Register(catalogue);
        TutorialContent.Register(catalogue);
        GarageMenus.Register(catalogue);
        BoostShopContent.Register(catalogue);
        StoreContent.Register(catalogue);
    }

    /// <summary>Gives a scene the game's menu stack with every menu and dialog.</summary>
    public static TwMenuManager PlaceGameMenus(this SceneBuilder scene)
    {
        var manager = scene.PlaceMenuManager<TwMenuManager>(All);
        manager.PauseMenu = MenuTemplates.Of<TwPauseMenu>();
        manager.ShopMenu = MenuTemplates.Of<ShopMenu>();
        manager.BuyConfirmationContent = MenuTemplates.Of<BuyConfirmationMessageBoxContent>();
        manager.RewardReceivedContent = MenuTemplates.Of<RewardReceivedMessageBoxContent>();
        manager.LevelUpRewardContent = MenuTemplates.Of<LevelUpRewardMessageBoxContent>();
        manager.UpgradeInstallerNotifier = Library.Require<SceneObject>(ProfileBarContent.NotifierPath).Get<UpgradeInstalledNotifier>();
        return manager;
    }
}
