/*
 * Refines the base ad policy with a per-level banner choice and two ways to pace interstitials.
 * GetAdCooldown reads the mode setting and hands over to the progressive or the default
 * calculation, and the latter falls back on the base class's remote value.
 */
using System;
using Orbel.Levels;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.Flow;

namespace Orbel;

/// <summary>The usual pacing: a cooldown of its own for the first levels, or one that shrinks with every level.</summary>
public class AdLogicDefault : AdLogicBase
{
    public const string PROGRESSIVE = "progressive";

    /// <summary>
    /// A VIP never gets the banner, whatever the level says; a task without a level takes the
    /// setting.
    /// </summary>
    public override bool OnQueryShowBanner(FlowTask task, LevelDesigner? level) => !PlayerData.IsVip && level?.bannerAdMode switch
    {
        BooleanConfiguration.Yes => true,
        BooleanConfiguration.No => false,
        _ => GetVariableBool("orbelAdsBanner", false),
    };

    public override float GetAdCooldown(AdContext context) =>
        GetVariable("orbelAdCooldownMode", "intro").Equals(PROGRESSIVE, StringComparison.OrdinalIgnoreCase)
            ? GetProgressiveCooldown(context)
            : GetDefaultCooldown(context);

    public float GetProgressiveCooldown(AdContext context)
    {
        // With the defaults, 20 completed levels give 60 - 20 = 40 seconds, and from 45 levels on
        // the minimum of 15 holds.
        var shrunk = GetVariableDouble("orbelStartCooldown", 60) - (GetVariableDouble("orbelCooldownStep", 1) * context.levelsCompleted);
        var cooldown = (float)Math.Max(shrunk, GetVariableDouble("orbelMinCooldown", 15));
        Log.Info("cooldown: " + TextValues.Write(cooldown));
        return cooldown;
    }

    public float GetDefaultCooldown(AdContext context)
    {
        // Without the end constant the limit is 0, so no player counts as being in the intro.
        var isIntro = context.levelsCompleted < (Constants.Lookup("orbelAdsFunnelIntroEnd")?.GetInt() ?? 0);
        if (isIntro && Constants.Lookup("orbelAdsIntroCooldown") is { } intro)
        {
            return intro.GetVariableType() == IVariableType.Integer ? intro.GetInt() : (float)intro.GetDouble();
        }

        return base.GetAdCooldown(context);
    }
}
