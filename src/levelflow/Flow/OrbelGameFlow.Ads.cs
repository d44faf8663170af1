/*
 * Paces the ads around the flow's tasks. When a task starts, the ad logic fills the shared context
 * and derives a cooldown from it, which overrides the one of the ad service. When a task ends, the
 * count of completed levels decides whether an interstitial is placed at all, and the kind of task
 * and its result decide the mode.
 */
using Orbel.Levels;
using Zarn.Core;
using Zarn.Flow;
using static Zarn.Flow.FlowTaskResult;

namespace Orbel;

// Ad pacing: the cooldown is set when a task starts, and an interstitial is placed when one ends.
public partial class OrbelGameFlow
{
    private readonly AdContext _context = new();
    private AdLogicBase? _adLogic;

    public static AdModeConfiguration GetAdMode(string constantKey) => AdModeConfiguration.DefaultConfig.OrConstant(constantKey);

    /// <summary>The task that is ending does not count yet.</summary>
    public bool ShouldShowInterstitial(FlowTask task, FlowTaskResult result) =>
        PlayerData.LevelsCompleted >= (Constants.Lookup("orbelAdsFunnelStart")?.GetInt() ?? 0);

    /// <summary>
    /// The order of the cases matters: a task without a scripted level is settled first, and a skip
    /// is settled before the level's own modes are looked at.
    /// </summary>
    private static AdModeConfiguration AdModeAfter(FlowTask task, LevelResult result) => (task.Get<LevelDesigner>(), result) switch
    {
        (null, _) => task is ChapterReviewView ? AdModeConfiguration.None : AdModeConfiguration.Cooldown,
        (_, LevelResult.Skip) => GetAdMode("orbelAdModeSkip"),
        (var level, LevelResult.GiveUp) => level.giveUpAdMode.OrConstant("orbelAdModeGiveUp"),
        (var level, _) => level.levelCompleteAdMode.OrConstant("orbelAdModeComplete"),
    };

    private void UpdateAdCooldown()
    {
        if (_adLogic is not null)
        {
            _adLogic.BuildAdContext(_context);
            AdService.OverrideCooldownConfig(_adLogic.GetAdCooldown(_context));
        }
    }

    private void PlaceInterstitial(FlowTask task, FlowTaskResult result)
    {
        // With orbelAdsFunnelStart at 3, a count of 2 places nothing and a count of 3 does;
        // without the constant the limit is 0.
        if (ShouldShowInterstitial(task, result))
        {
            AdModeAfter(task, result.levelResult).PlaceInterstitial("level_end");
        }
    }
}
