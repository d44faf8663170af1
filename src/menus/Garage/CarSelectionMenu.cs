using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Garage.Components;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus.Garage;

/// <summary>
/// The arcade garage's first screen: page through the car slots, each car turning on its stage with its four stats; buy a locked
/// slot, open the upgrades of an owned one, or go on to the boost shop before a match.
/// </summary>
public sealed class CarSelectionMenu : Menu
{
    [Authored] public Button ButtonBack = null!;
    [Authored] public Button ButtonUpgrade = null!;
    [Authored] public Button ButtonNext = null!;
    [Authored] public Button ButtonPreviousCar = null!;
    [Authored] public Button ButtonNextCar = null!;
    [Authored] public SpriteVisual? HeaderCareer;
    [Authored] public SpriteVisual? HeaderEndless;
    [Authored] public Sprite? PlayerProfileBarSprite;
    [Authored] public CarDisplay CarDisplay = null!;
    [Authored] public CarStatsDisplay CarStatsDisplay = null!;
    [Authored] public WorldText? TextCarName;
    [Authored] public PriceBox PriceBox = null!;
    [Authored] public Carousel? Carousel;

    private int carSlotIndex;
    private bool showNextButton;

    /// <summary>What the screen leads to.</summary>
    public enum HeaderType
    {
        None,
        Career,
        Endless,
    }

    public int CarSlotIndex => carSlotIndex;

    public CarSlot? CarSlot => GarageManager.Instance.CarSlots is var slots && carSlotIndex >= 0 && carSlotIndex < slots.Count
        ? slots[carSlotIndex]
        : null;

    public void SetHeaderType(HeaderType header)
    {
        HeaderCareer?.SceneObject.Active = header == HeaderType.Career;
        HeaderEndless?.SceneObject.Active = header == HeaderType.Endless;
    }

    public void SetNextButtonVisible(bool visible)
    {
        showNextButton = visible;
        ButtonNext.SceneObject.Active = visible;
    }

    public void SetCarSlotIndex(int index)
    {
        if (index < 0 || index >= GarageManager.Instance.CarSlots.Count || index == carSlotIndex)
        {
            return;
        }

        carSlotIndex = index;
        RefreshCarSlot();
    }

    /// <summary>Back to the selected slot.</summary>
    public void Reset()
    {
        SetCarSlotIndex((GarageManager.Instance.SelectedCarSlot?.SlotNumber ?? 1) - 1);
        RefreshCarSlot();
    }

    /// <summary>An owned slot that is shown becomes the selected one; browsing a locked slot changes nothing.</summary>
    public void RefreshCarSlot()
    {
        if (CarSlot is not { } slot)
        {
            return;
        }

        var garage = GarageManager.Instance;
        if (slot.IsUnlocked)
        {
            garage.SetSelectedCarSlot(slot);
        }

        CarDisplay.SpawnCar(slot);
        CarStatsDisplay.SetCarSlot(slot);
        TextCarName?.Text = NameOf(slot);

        PriceBox.SceneObject.Active = !slot.IsUnlocked;
        ButtonUpgrade.SceneObject.Active = slot.IsUnlocked;
        ButtonNext.SceneObject.Active = showNextButton && slot.IsUnlocked;
        if (!slot.IsUnlocked && garage.GetCarShopProduct(slot) is { } product)
        {
            SetPriceBox(PriceBox, product);
        }

        ButtonPreviousCar.SceneObject.Active = carSlotIndex > 0;
        ButtonNextCar.SceneObject.Active = carSlotIndex < garage.CarSlots.Count - 1;
        Carousel?.SetPage(carSlotIndex);
    }

    /// <summary>The confirmation and the shortage dialogs are the garage's; the screen changes only on success.</summary>
    public void OnBuyClicked(CurrencyType currency)
    {
        if (CarSlot is { } slot)
        {
            GarageManager.Instance.BuyCarSlot(slot, currency, bought =>
            {
                if (bought)
                {
                    RefreshCarSlot();
                }
            });
        }
    }

    public void SetPriceBox(PriceBox box, ShopProduct product)
    {
        box.SceneObject.Active = true;
        box.SetProduct(product);
    }

    /// <summary>The handler of a slot box's Select.</summary>
    public void OnSlotSelectClicked(int slotNumber)
    {
        GarageManager.Instance.SetSelectedCarSlot(slotNumber);
        MenuManager.Instance?.ActivateMenu<BoostShopMenu>();
    }

    public override void OnStacked()
    {
        base.OnStacked();
        SetNextButtonVisible(false);
        SetHeaderType(HeaderType.None);
    }

    /// <summary>The shop product's name, which is the one the player knows the car by.</summary>
    internal static string NameOf(CarSlot slot) =>
        GarageManager.Instance.GetCarShopProduct(slot) is { Name.Length: > 0 } product ? product.Name : slot.Car?.ObjectName ?? "";

    protected override void OnWake()
    {
        base.OnWake();
        ButtonBack.OnClicked += static _ => MenuManager.Instance?.DeactivateMenu();
        ButtonUpgrade.OnClicked += _ => OpenUpgrades();
        ButtonNext.OnClicked += static _ => MenuManager.Instance?.ActivateMenu<BoostShopMenu>();
        ButtonPreviousCar.OnClicked += _ => SetCarSlotIndex(carSlotIndex - 1);
        ButtonNextCar.OnClicked += _ => SetCarSlotIndex(carSlotIndex + 1);
        PriceBox.BoxCoins.Button?.OnClicked += _ => OnBuyClicked(CurrencyType.Dollars);
        PriceBox.BoxVC.Button?.OnClicked += _ => OnBuyClicked(CurrencyType.VC);
        if (Carousel is { } carousel)
        {
            carousel.PageCount = GarageManager.Instance.CarSlots.Count;
            carousel.OnPageSelected += SetCarSlotIndex;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlayerProfileBar.Instance?.SetTitleSprite(PlayerProfileBarSprite);
        Reset();
    }

    /// <summary>The stage's picture lies over the menus, so it shows only while no dialog stands in front of this screen.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        CarDisplay.Camera.Enabled = HasFocus;
    }

    private void OpenUpgrades()
    {
        if (MenuManager.Instance?.ActivateMenu<CarUpgradeMenu>() is { } upgrades && CarSlot is { } slot)
        {
            upgrades.SetCarSlot(slot);
        }
    }
}
