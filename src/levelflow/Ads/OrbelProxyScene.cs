using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Zarn.Core;
using Zarn.Flow;

namespace Orbel;

/// <summary>The empty scene between two of the flow's scenes, in which memory is freed and a pending interstitial is shown.</summary>
public class OrbelProxyScene : Component
{
    public const string SceneName = "proxy_scene";

    private const string SlotKey = "_orbel.promoSlot";

    /// <summary>The slot of the game's own store offer, which comes before the children of <see cref="rootFallBackAds"/>.</summary>
    private const int StoreSlot = -1;

    /// <summary>Real seconds for which an interstitial holds the next scene back.</summary>
    private const float AdPatience = 2;

    private static string _interstitialPlacement = "";
    private static bool _memTracking;
    private static int _lowMemCount;

    [Authored] public bool showIapAdsDefault = true;

    /// <summary>Its children are the fallback promo slots.</summary>
    [Authored] public SceneObject? rootFallBackAds;

    static OrbelProxyScene() => Statics.Track(typeof(OrbelProxyScene));

    private int SlotCount => rootFallBackAds?.Transform.Children.Count ?? 0;

    /// <summary>Leaves an interstitial pending until the next pass through this scene.</summary>
    public static void SetAdLogic(string placement) => _interstitialPlacement = placement;

    public bool HasFallbackSlots() => SlotCount > 0;

    public int GetCurrentSlot()
    {
        var slot = DssRt.GetInt(SlotKey, StoreSlot);
        if (slot < 0 && !SettingsService.GetVariableBool("orbelShowIapAd", showIapAdsDefault))
        {
            slot = 0;
        }

        return HasFallbackSlots() && slot >= SlotCount ? StoreSlot : slot;
    }

    public void SetNextSlot()
    {
        if (HasFallbackSlots())
        {
            var next = GetCurrentSlot() + 1;
            DssRt.SetInt(SlotKey, next < SlotCount ? next : StoreSlot);
            DssRt.Save();
        }
    }

    protected override void OnFirstFrame() => Run(PassThrough());

    private static void ClearMemory()
    {
        Library.FreeUnused();
        _lowMemCount = 0;
    }

    private IEnumerator<Wait> PassThrough()
    {
        if (!_memTracking)
        {
            _memTracking = true;
            Device.LowMemory += static () => _lowMemCount++;
        }

        if (_lowMemCount > 0)
        {
            ClearMemory();
        }

        foreach (var slot in rootFallBackAds?.Transform.Children ?? [])
        {
            slot.SceneObject.Active = false;
        }

        if (!string.IsNullOrEmpty(_interstitialPlacement) && AdService.IsInterstitialAdReady(checkCooldown: true))
        {
            AdService.ShowInterstitialAd(_interstitialPlacement);
            for (var left = AdPatience; left > 0 && AdService.IsFullScreenAdActiveOrPending(); left -= Clock.RealDelta)
            {
                yield return Wait.NextFrame;
            }
        }

        _interstitialPlacement = "";
        FlowSceneProxyUtil.LoadTargetSceneAsync();
    }
}
