using BrontalEngine;
using BrontalEngine.Gui.Components;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Management.Statistics;
using Tarnwick.Shop;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>
/// The boost shop: a nitro bottle, bought with diamonds, then Start. Boosts already stored are refunded and the diamonds topped
/// up first, so that the purchase cannot fail.
/// </summary>
public sealed class Step005() : MainTutorialStep("MAIN_005", typeof(BoostShopMenu))
{
    public const string NitroBoostId = "NITRO_001";

    /// <summary>Diamonds handed back for each boost that the tutorial clears, which is also what the nitro costs.</summary>
    private const int RefundPerBoost = 10;

    /// <summary>The most diamonds that are still too few for the nitro: a player holding no more is given one boost's worth.</summary>
    private const int LeastDiamonds = 9;

    private BoostShopMenu? boostShopMenu;
    private Button? buttonBuyNitro;

    public override void OnEnteredContext()
    {
        boostShopMenu = GetMenu<BoostShopMenu>();
        if (boostShopMenu is null)
        {
            return;
        }

        if (GarageManager.Instance.GetCarBoostByID(NitroBoostId) is { } nitro
            && System.Array.Find(boostShopMenu.BoostDisplays, display => display.Boost == nitro) is { } display)
        {
            buttonBuyNitro?.OnClicked -= OnNitroBought;
            buttonBuyNitro = display.ButtonBuy;
            buttonBuyNitro.OnClicked += OnNitroBought;
        }

        MakeRoomForNitro(boostShopMenu);
        Say();
        if (buttonBuyNitro is not null)
        {
            TutorialManager.PointToButton(buttonBuyNitro, true, null);
        }
    }

    public override void OnDisable()
    {
        base.OnDisable();
        buttonBuyNitro?.OnClicked -= OnNitroBought;
    }

    /// <summary>The storage is emptied, at 10 diamonds a boost, and at least 10 diamonds are in hand.</summary>
    public static void MakeRoomForNitro(BoostShopMenu? shop)
    {
        var storage = GarageManager.Instance.BoostStorage;
        var profile = PlayerProfile.Instance;
        if (storage.BoostCount > 0)
        {
            var refund = storage.BoostCount * RefundPerBoost;
            BoDebug.Log("Refunding " + refund + " " + ShopManager.Instance.VCNamePlural + " for clearing boosts.");
            storage.Clear();
            storage.SaveToPlayerPrefs();
            profile.VCAmount += refund;
            profile.Save();
            shop?.Refresh();
        }

        if (profile.VCAmount <= LeastDiamonds)
        {
            profile.VCAmount += RefundPerBoost;
            profile.Save();
        }
    }

    private void OnNitroBought(GuiComponent sender)
    {
        TutorialManager.Instance?.DestroyPointers();
        buttonBuyNitro?.OnClicked -= OnNitroBought;
        Say("MAIN_005_CONT");
        if (boostShopMenu is { } shop)
        {
            PointAndPress(shop.ButtonStart, GoToNextStep);
        }
    }
}
