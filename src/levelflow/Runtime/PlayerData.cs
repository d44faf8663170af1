using Tarnwick.Platform.Sound;
using Zarn.Core;

namespace Orbel;

/// <summary>The player's record and settings. Every change is saved at once, and starting the game over leaves them alone.</summary>
public static class PlayerData
{
    public const string AppSettingsContainer = "_appSettings";
    public const string StorageContainer = "_orbelPlayer";
    public const string KeyHapticsSettings = "_vibrations";
    public const string KeyAudioSettings = "_audio";
    public const string KeyVip = "vip";
    public const string KeyLevelsCompleted = "levelsCompleted";
    public const string KeyGamesCompleted = "gamesCompleted";

    public static bool SettingsHapticsEnabled
    {
        get => Dss.GetBool(AppSettingsContainer, KeyHapticsSettings, true);
        set => ChangeSetting(KeyHapticsSettings, value);
    }

    public static bool SettingsAudioEnabled
    {
        get => Dss.GetBool(AppSettingsContainer, KeyAudioSettings, true);
        set => ChangeSetting(KeyAudioSettings, value);
    }

    /// <summary>Such a player gets no banners.</summary>
    public static bool IsVip
    {
        get => Dss.GetBool(StorageContainer, KeyVip, false);
        set
        {
            Dss.SetBool(StorageContainer, KeyVip, value);
            Dss.Save(StorageContainer);
        }
    }

    /// <summary>Entries of any kind that were passed, over all plays of the flow.</summary>
    public static int LevelsCompleted => Dss.GetInt(StorageContainer, KeyLevelsCompleted, 0);

    public static int GamesCompleted => Dss.GetInt(StorageContainer, KeyGamesCompleted, 0);

    /// <summary>Where the install came from; empty when that is not known.</summary>
    public static string UaSource => DssRt.GetString(AnalyticsService.AttributionSourceKey, "");

    public static int AdViews => DssRt.GetInt(AdService.AdCountKey, 0);

    public static void Initialize() => UpdateSystemFromSettings();

    public static void UpdateSystemFromSettings()
    {
        Sounds.SetMuted(KeyAudioSettings, !SettingsAudioEnabled);
        OrbelHaptics.EnableHaptics(SettingsHapticsEnabled);
    }

    public static void NotifyLevelCompleted() => CountUp(KeyLevelsCompleted);

    public static void NotifyGameCompleted() => CountUp(KeyGamesCompleted);

    private static void ChangeSetting(string key, bool value)
    {
        Dss.SetBool(AppSettingsContainer, key, value);
        Dss.Save(AppSettingsContainer);
        UpdateSystemFromSettings();
    }

    private static void CountUp(string key)
    {
        Dss.CountUp(StorageContainer, key);
        Dss.Save(StorageContainer);
    }
}
