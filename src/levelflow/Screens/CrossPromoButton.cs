using System;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.UI;

namespace Orbel;

/// <summary>Makes the button on its object open the store page of another game.</summary>
public class CrossPromoButton : Component
{
    [Authored] public string androidPackageId = "";
    [Authored] public string iosAppId = "";

    /// <summary>The store's scheme and host, such as "https://store.example".</summary>
    [Authored] public string storeAddress = "";

    public string GetAppId() => androidPackageId;

    public string BuildAppUrl()
    {
        var source = PlayerData.UaSource is { Length: > 0 } known ? known : "Organic";
        return $"{storeAddress}/store/apps/details?id={Uri.EscapeDataString(androidPackageId)}"
            + "&referrer=utm_source%3DCrossPromo%26utm_medium%3DIcon%26utm_campaign%3D"
            + Uri.EscapeDataString($"{App.ProductName} ({source})");
    }

    public void OnClick()
    {
        AnalyticsService.TrackEvent("click_crossPromo", new() { ["cp_app_id"] = androidPackageId });
        App.OpenLink(BuildAppUrl());
    }

    protected override void OnFirstFrame() => ViziroButton.ClickOf(this)?.Listen(OnClick);
}
