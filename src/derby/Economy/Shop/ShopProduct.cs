using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Shop;

/// <summary>Something that is sold for the game's currencies. It lives on a template and is never copied.</summary>
public class ShopProduct : Component
{
    /// <summary>A car's product has the car's id.</summary>
    [Authored] public string ID = "";

    [Authored] public string Name = "";
    [Authored] public int PriceVC;
    [Authored] public int PriceDollars;

    /// <summary>Whether it takes time to install before it counts.</summary>
    [Authored] public bool HasPaywall;

    [Authored] public PaywallConfiguration PaywallSettings;
    [Authored] public SceneObject? Prefab;
    [Authored] public Sprite? Icon;

    public int GetPrice(CurrencyType currency) => currency switch
    {
        CurrencyType.VC => PriceVC,
        CurrencyType.Dollars => PriceDollars,
        _ => 0,
    };

    /// <param name="SkipPriceVC">What it costs to finish the installation at once.</param>
    public readonly record struct PaywallConfiguration(PaywallTimeSpan InstallationDuration, int SkipPriceVC);

    public readonly record struct PaywallTimeSpan(int Hours, int Minutes, int Seconds)
    {
        public TimeSpan ToTimeSpan() => new(Hours, Minutes, Seconds);
    }
}
