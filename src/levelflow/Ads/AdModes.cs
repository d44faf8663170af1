using System;
using Orbel.Levels;
using Zarn.Core;

namespace Orbel;

/// <summary>How a level's interstitial policy is settled and acted on.</summary>
internal static class AdModes
{
    /// <summary>The mode itself or, where it leaves the choice open, what the constant says.</summary>
    public static AdModeConfiguration OrConstant(this AdModeConfiguration mode, string constantKey) =>
        (Constants.Lookup(constantKey)?.GetString() ?? "") switch
        {
            _ when mode != AdModeConfiguration.DefaultConfig => mode,
            var text when text.Contains("none", StringComparison.OrdinalIgnoreCase) => AdModeConfiguration.None,
            var text when text.Contains("always", StringComparison.OrdinalIgnoreCase) => AdModeConfiguration.Always,
            _ => AdModeConfiguration.Cooldown,
        };

    /// <summary>Leaves the placement for the next pass through the proxy scene.</summary>
    public static void PlaceInterstitial(this AdModeConfiguration mode, string placement)
    {
        if (mode == AdModeConfiguration.Always)
        {
            AdService.ClearCooldown();
        }

        if (mode != AdModeConfiguration.None)
        {
            OrbelProxyScene.SetAdLogic(placement);
        }
    }
}
