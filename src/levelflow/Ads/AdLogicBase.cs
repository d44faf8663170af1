/*
 * Supplies ad pacing and banner visibility, with virtual methods that a subclass can override to
 * change the policy. The static getters give one lookup order for settings: a constant first, then
 * the remote setting, then the caller's default. On its first frame the component subscribes to
 * the game flow, and from then on each started task makes it compare the wanted banner state with
 * the actual one.
 */
using Orbel.Levels;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.Flow;

namespace Orbel;

/// <summary>
/// Decides the interstitial cooldown and the banner for each task. Its values are constants or, failing those, remote settings.
/// </summary>
public class AdLogicBase : Component
{
    private const float DefaultCooldown = 30;

    /// <summary>
    /// A constant that exists but yields a null string also falls through to the remote setting.
    /// </summary>
    public static string GetVariable(string key, string defaultValue) =>
        Constants.Lookup(key)?.GetString() ?? SettingsService.GetVariable(key, defaultValue);

    /// <summary>
    /// A constant keeps double precision, while the remote path, default included, goes through
    /// float.
    /// </summary>
    public static double GetVariableDouble(string key, double defaultValue) =>
        Constants.Lookup(key)?.GetDouble() ?? SettingsService.GetVariableFloat(key, (float)defaultValue);

    public static int GetVariableInt(string key, int defaultValue) =>
        Constants.Lookup(key)?.GetInt() ?? SettingsService.GetVariableInt(key, defaultValue);

    public static bool GetVariableBool(string key, bool defaultValue) =>
        Constants.Lookup(key)?.GetBool() ?? SettingsService.GetVariableBool(key, defaultValue);

    public static bool HasVariable(string key) => Constants.Lookup(key) is not null || SettingsService.HasVariable(key);

    /// <summary>
    /// Overwrites all four fields of the caller's context, the level count from PlayerData and the
    /// rest from the stored flow progress.
    /// </summary>
    public void BuildAdContext(AdContext context)
    {
        var stored = new FlowProgress().WithStored();
        context.levelsCompleted = PlayerData.LevelsCompleted;
        (context.funnelStep, context.chapter, context.chapterId) = (stored.FunnelStep, stored.Chapter, stored.ChapterId);
    }

    public virtual bool OnQueryShowBanner(FlowTask task, LevelDesigner? level) => !PlayerData.IsVip;

    /// <summary>Seconds.</summary>
    public virtual float GetAdCooldown(AdContext context) =>
        SettingsService.GetVariableFloat(SettingsService.SYSVAR_AD_COOLDOWN, DefaultCooldown);

    protected override void OnFirstFrame() => Find.First<OrbelGameFlow>()?.onStartedTask += UpdateBanner;

    private void UpdateBanner(FlowTask task)
    {
        // Acts only when wish and state differ; if both are true or both false, no case matches
        // and the banner is left alone.
        switch (OnQueryShowBanner(task, task.Get<LevelDesigner>()), AdService.IsBannerShowing())
        {
            case (true, false):
                Log.Info("Show Banner");
                AdService.ShowBanner();
                break;
            case (false, true):
                Log.Info("Hide Banner");
                AdService.HideBanner();
                break;
        }
    }
}
