using BrontalEngine.Ads;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Garage;

namespace Tarnwick.Testing;

/// <summary>The screens between a mission's Start and its match: car selection, then the boost shop.</summary>
public static class ArcadeGarage
{
    /// <summary>Seconds for which a screen may take to open.</summary>
    private const double Patience = 10;

    public static CarSelectionMenu ReachCarSelection(this TestGame game)
    {
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is CarSelectionMenu, Patience);

        // The screen before it fades away first.
        game.RunFor(1);
        return (CarSelectionMenu)MenuManager.Instance.ActiveMenu!;
    }

    public static BoostShopMenu ReachBoostShop(this TestGame game)
    {
        game.ClickWidget(game.ReachCarSelection().ButtonNext);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is BoostShopMenu, Patience);
        game.RunFor(1);
        return (BoostShopMenu)MenuManager.Instance.ActiveMenu!;
    }

    /// <summary>Runs until the free boost's ad could be shown, before the boost shop opens: its button asks only as it is enabled.</summary>
    public static void AwaitFreeBoostAd(this TestGame game)
    {
        var placement = MenuManager.Instance.GetMenuPrefab<BoostShopMenu>()!.FreeBoostButton!.AdPlacement;
        game.RunUntil(() => AdManager.Instance?.BuildShowCommand(new AdShowParameters(placement, AdRestrictionMask.None)).IsValid == true, Patience);
    }

    /// <summary>Goes on in the selected car with the boosts stored.</summary>
    public static void PassArcadeGarage(this TestGame game) => game.ClickWidget(game.ReachBoostShop().ButtonStart);
}
