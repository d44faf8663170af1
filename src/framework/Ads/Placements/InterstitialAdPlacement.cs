/*
 * Answers whether a full-screen ad could start by having the ad manager's show module build a
 * command, without showing it, and reading whether that command is valid.
 */
using BrontalEngine.Ads.Showing;

namespace BrontalEngine.Ads.Placements;

/// <summary>A placement for a full-screen ad.</summary>
public class InterstitialAdPlacement : AdPlacement
{
    // Kept, because buttons ask every frame.
    private readonly AdShowCommand adShowCommand = new();
    private AdShowParameters? adShowParameters;

    public override bool CanShow() => CanShowInternal(ignoreRestrictions: false);

    protected bool CanShowInternal(bool ignoreRestrictions)
    {
        if (AdManager.Instance is not { IsShowingFullScreenAd: false } manager)
        {
            return false;
        }

        adShowParameters ??= new AdShowParameters(this, AdRestrictionMask.All) { SuppressLogging = true };
        if (ignoreRestrictions)
        {
            // The mask is not set back to All later, so an instance must pass the same
            // ignoreRestrictions at each call.
            adShowParameters.AdRestrictionMask = AdRestrictionMask.None;
        }

        return manager.AdShowModule.BuildShowCommand(adShowParameters, adShowCommand).IsValid;
    }
}
