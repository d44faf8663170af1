/*
 * Fills the catalogue with what the framework looks up at start: the core's template, its text
 * files, a store for billing and the managers. Register runs from top to bottom, and the order of
 * its manager calls is the order in which they initialise. GuiContent and GameServiceContent add
 * their own entries from within that sequence, so moving either call moves everything it
 * registers.
 */
using BrontalEngine.Ads;
using BrontalEngine.Analytics;
using BrontalEngine.Audio;
using BrontalEngine.Billing;
using BrontalEngine.Camera;
using BrontalEngine.Core;
using BrontalEngine.Core.Building;
using BrontalEngine.Core.Pooling;
using BrontalEngine.Core.Settings;
using BrontalEngine.Debugging;
using BrontalEngine.Gameplay.Achievements;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gameplay.Missions;
using BrontalEngine.Privacy;
using BrontalEngine.RC;
using BrontalEngine.World.Level;
using Tarnwick.Offline;
using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

/// <summary>What the framework needs to start: the core, its texts and its managers, which initialise in this order.</summary>
public static class FrameworkContent
{
    public static void Register(Catalogue catalogue)
    {
        catalogue.Template($"EngineAssets/{BrontalCore.TemplateName}", root => root.Add<BrontalCore>());
        catalogue.TextFile("EngineAssets/Version", "Version.txt");
        catalogue.TextFile(BuildInfo.XmlFileName, "BuildInfo.xml");
        catalogue.TextFile(SettingsManager.SettingsFileName, "Settings.xml");
        // The path starts with BillingManager's own folder constant, so that the store lies where
        // that manager looks for billers.
        catalogue.Template($"Assets/{BillingManager.BillersResourcePath}/Test store", root => root.Add<TestStore>());
        GameLayers.Register(catalogue);
        // Registers the two camera templates that CarCameraContent.Controllers later requires by
        // path.
        CarCameraContent.Register(catalogue);

        catalogue.FrameworkManager<DebugManager>();
        catalogue.FrameworkManager<SettingsManager>();
        catalogue.FrameworkManager<RemoteSettingsManager>();
        // The provider is added to the manager's own object, so the two live and go together.
        catalogue.FrameworkManager<RemoteConfigManager>(manager => manager.remoteConfigProvider = manager.SceneObject.Add<OfflineRemoteConfig>());
        catalogue.FrameworkManager<DeviceManager>();
        GuiContent.Register(catalogue);
        catalogue.FrameworkManager<PoolingManager>();
        catalogue.FrameworkManager<LevelManager>();
        catalogue.FrameworkManager<MissionManager>(missions => missions.TestMissionIndex = -1);
        catalogue.FrameworkManager<AchievementManager>();
        // Both fields get the same clip, as ClickSounds.Button is read once and assigned to each.
        catalogue.FrameworkManager<AudioManager>(audio => audio.SoundButton = audio.ButtonClickClip = ClickSounds.Button);
        catalogue.FrameworkManager<CameraManager>();
        catalogue.FrameworkManager<GameModeManager>();
        catalogue.FrameworkManager<PrivacyManager>();
        catalogue.FrameworkManager<AnalyticsManager>();
        catalogue.FrameworkManager<AdManager>(ads => ads.PrivacySettings.RequirePersonalizationChoice = false);
        catalogue.FrameworkManager<BillingManager>();
        GameServiceContent.Register(catalogue);
    }
}
