using BrontalEngine.Audio;
using BrontalEngine.Gui;
using Orbel;
using Tarnwick.Ads;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Rookie;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Zarn.Core;

namespace Tarnwick.Content.LevelFlow;

/// <summary>How the game starts: the first scene, and a flow whose one chapter, "Rookie Day", leads to the derby.</summary>
public static class LevelFlowContent
{
    /// <summary>The scene in which the derby career takes over.</summary>
    public const string DerbyScene = "MainMenu";

    public const string GlobalsPath = "LevelFlow/globals";
    public const string ConstantsPath = "LevelFlow/" + Constants.SetName;
    public const string ActionVariablesPath = "LevelFlow/levelAction";

    /// <summary>Saved progress names the entry by this id; it must never change.</summary>
    public const string DerbyEntryId = "6f1d2c84-3b57-4e0a-9a41-7c5e8d20b913";

    public static void Register(Catalogue catalogue)
    {
        catalogue.Scene(GameContent.FirstScene, BuildFirstScene);
        catalogue.Scene(OrbelProxyScene.SceneName, BuildProxyScene);
        catalogue.Scene(OrbelGameFlow.LevelScene, LevelScene.Build);
        catalogue.Scene(MainMenuManager.SceneName, TitleMenu.Build);
        catalogue.Template(TitleScreen.Path, TitleScreen.Build);
        catalogue.Template(TitleHorn.Path, TitleHorn.Build);

        catalogue.Asset<OrbelConfig>(OrbelRt.DefaultConfigName, Configure);
        catalogue.Asset(GlobalsPath, () => new GlobalVars());
        catalogue.Asset(ActionVariablesPath, () => new LevelActionVariables());
        // A new player's first day is the gate and the yard's tour, and none of it is broken by an interstitial: none is placed
        // before every level of the day has passed, and a retry or a declined rescue arms none. From the garage on the career's
        // own rule decides when ads begin; the cooldown between them is the ad service's own.
        catalogue.Asset<Constants>(ConstantsPath, set => set.constants =
        [
            GlobalVarMeta.Of("orbelAdsFunnelStart", RookieContent.FirstDayLevels),
            GlobalVarMeta.Of("orbelAdsBanner", false),
            GlobalVarMeta.Of("orbelAdModeComplete", "cooldown"),
            GlobalVarMeta.Of("orbelAdModeGiveUp", "cooldown"),
            GlobalVarMeta.Of("orbelAdModeSkip", "cooldown"),
            GlobalVarMeta.Of("orbelAdModeRetry", "none"),
            GlobalVarMeta.Of("orbelCanGiveUp", true),
        ]);
    }

    /// <summary>Under every other camera, and in the colour of the transition, so that nothing flashes between scenes.</summary>
    internal static SceneObject AddBlankCamera(SceneBuilder scene)
    {
        var camera = scene.Add("Blank").Add<SceneCamera>();
        (camera.Clear, camera.Background) = (CameraClear.Color, Theme.Panel);
        (camera.LayerMask, camera.Depth) = (0, SceneCamera.WorldDepth - 1);
        return camera.SceneObject;
    }

    /// <summary>
    /// The shipped configuration, whose chapter a caller may replace afterwards. A new player meets the yard boss at the gate; a
    /// returning one resumes where the saved progress says, which for everybody who played before the gate existed is the derby.
    /// </summary>
    public static void Configure(OrbelConfig config)
    {
        config.chapters = [Library.Require<ChapterGraph>(RookieContent.ChapterPath)];
        config.transitionUi = Library.Require<SceneObject>(TransitionContent.Path);
        config.startInMenu = OrbelConfig.MenuStart.Never;
        config.globalVars = Library.Require<GlobalVars>(GlobalsPath);
        config.variableSets = [Library.Require<Constants>(ConstantsPath), Library.Require<LevelActionVariables>(ActionVariablesPath)];
    }

    /// <summary>The framework is awake on a return from the garage, and expects a main camera in every scene.</summary>
    private static void BuildProxyScene(SceneBuilder scene)
    {
        var blank = AddBlankCamera(scene);
        blank.Require<SceneCamera>().IsMain = true;
        blank.Add<OrbelProxyScene>();
    }

    private static void BuildFirstScene(SceneBuilder scene)
    {
        scene.Add("Sound switch").Add<StoredSoundSwitch>();
        scene.Add("Save trouble").Add<SaveTroubleWatch>().Notice = Library.Require<SaveTroubleNotice>(GuiContent.SaveTroubleNoticePath);
        var services = scene.Add("Services");
        services.Add<ZarnCore>().servicesProfile = Library.Require<ServicesProfile>(ServicesContent.ProfilePath);
        services.Add<OfflineHaptics>();
        services.Add<OfflineReviewClient>();
        Library.Require<SceneObject>(ResumeView.Path).CreateCopy(services.Transform);

        scene.Add("In-game ads").Add<GadsmeManager>().sdk = new OfflineInGameAds();
        scene.Add("Level flow").Add<OrbelRt>();
        scene.Add("Event system").Add<UiEventSystem>();
        AddBlankCamera(scene).Add<TitleBehindConsent>();
    }
}
