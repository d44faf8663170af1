using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.Native.Components;

/// <summary>Fills its images and texts from a native ad and passes their clicks back to it.</summary>
public class NativeAdDisplay : Component
{
    [Authored] public NativeAdImage[] Images = [];
    [Authored] public NativeAdText[] Texts = [];

    private NativeAd? ad;

    public NativeAd? Ad
    {
        get => ad;
        set => SetAd(value);
    }

    private IEnumerable<NativeAdComponent> Components => Images.Concat<NativeAdComponent>(Texts);

    /// <summary>A component for which the ad has nothing keeps what it showed.</summary>
    public void SetAd(NativeAd? newAd)
    {
        ad = newAd;
        if (newAd is null)
        {
            return;
        }

        foreach (var component in Components)
        {
            component.Load(newAd);
        }
    }

    protected override void OnWake()
    {
        foreach (var component in Components)
        {
            component.OnClicked += clicked => ad?.ProcessClick(clicked);
        }
    }
}
