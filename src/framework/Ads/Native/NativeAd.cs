/*
 * Lets a display fetch an ad's images and texts by id and hands impressions and clicks back to the
 * provider's implementation; a clicked component is reduced to its Id, the key its content was
 * loaded under.
 */
using BrontalEngine.Ads.AdProviders;
using BrontalEngine.Ads.Native.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Ads.Native;

/// <summary>An ad whose images and texts the game lays out itself.</summary>
public abstract class NativeAd(AdPlacement placement, AdProvider provider)
{
    public AdPlacement Placement { get; set; } = placement;

    public AdProvider Provider { get; set; } = provider;

    public abstract Texture? GetImage(string imageId);

    public abstract string? GetText(string textId);

    public abstract void RecordImpression();

    public abstract void ProcessClick(string componentId);

    public void ProcessClick(NativeAdComponent? component)
    {
        // A click without an existing component is dropped here.
        if (component.Exists())
        {
            ProcessClick(component.Id);
        }
    }
}
