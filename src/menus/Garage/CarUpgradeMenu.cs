/*
 * Shows one car slot at a time and keeps its stats, upgrades, car stage and purchase controls in
 * step. Paging, a purchase and outside callers all go through SetCarSlot(int), which checks the
 * index and then passes the slot to the child components. The slot's lock state decides between
 * the overlay that sells the car and the box that sells upgrades. Entering the menu stack starts
 * at the first slot, and leaving it destroys the displayed car.
 */
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gui.Menus.Garage.Components;
using Tarnwick.Gui.Menus.Shop;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus.Garage;

/// <summary>The upgrades of one car slot: buy them for coins, watch them install, wear the skins; a locked slot is sold here too.</summary>
public sealed class CarUpgradeMenu : Menu
{
    [Authored] public CarSelector CarSelector = null!;
    [Authored] public CarUpgradeSelector CarUpgradeSelector = null!;
    [Authored] public CarStatsDisplay CarStatsDisplay = null!;
    [Authored] public BuyBox BuyBox = null!;
    [Authored] public Button ButtonBack = null!;
    [Authored] public Button ButtonNext = null!;
    [Authored] public Button? ButtonShop;
    [Authored] public Sprite? PlayerProfileBarSprite;
    [Authored] public Transform BuyCarOverlay = null!;
    [Authored] public PriceBox BuyCarPriceBox = null!;

    private int carSlotIndex;

    public int CarSlotIndex => carSlotIndex;

    /// <summary>
    /// Null when the index lies outside the list, as with an empty garage, so callers have to check
    /// it.
    /// </summary>
    public CarSlot? CarSlot => GarageManager.Instance.CarSlots is var slots && carSlotIndex >= 0 && carSlotIndex < slots.Count
        ? slots[carSlotIndex]
        : null;

    /// <summary>
    /// Slot numbers count from one and the list from zero: slot number 3 is index 2.
    /// </summary>
    public void SetCarSlot(CarSlot slot) => SetCarSlot(slot.SlotNumber - 1);

    /// <summary>
    /// An index out of range changes nothing, so the previous and next buttons can pass their
    /// neighbour unchecked: from index 0, previous asks for -1 and the first car stays. The method
    /// itself does not make the slot the garage's selected one; a purchase does that separately.
    /// </summary>
    public void SetCarSlot(int index)
    {
        var garage = GarageManager.Instance;
        if (index < 0 || index >= garage.CarSlots.Count)
        {
            return;
        }

        carSlotIndex = index;
        var slot = garage.CarSlots[index];
        CarStatsDisplay.SetCarSlot(slot);
        CarUpgradeSelector.SetCarSlot(slot);
        CarSelector.SetCarSlot(slot);
        CarSelector.TextCarName?.Text = CarSelectionMenu.NameOf(slot);
        BuyCarOverlay.SceneObject.Active = !slot.IsUnlocked;
        BuyBox.SceneObject.Active = slot.IsUnlocked;
        if (garage.GetCarShopProduct(slot) is { } product)
        {
            BuyCarPriceBox.SetProduct(product);
        }
    }

    public void BuyCarSlot(CurrencyType currency)
    {
        if (CarSlot is not { } slot)
        {
            return;
        }

        // The outcome arrives through a callback, which holds on to the slot that was on show when
        // the purchase began. On success that car is selected and the screen is rebuilt, which
        // swaps the overlay for the upgrade box once the slot is unlocked; a failure leaves the
        // screen as it was.
        GarageManager.Instance.BuyCarSlot(slot, currency, bought =>
        {
            if (bought)
            {
                GarageManager.Instance.SetSelectedCarSlot(slot);
                SetCarSlot(slot);
            }
        });
    }

    public void ShowNextButton() => ButtonNext.SceneObject.Active = true;

    public void DeveloperTestCarSlot()
    {
        if (GarageManager.Instance.SelectedCarSlot is { } slot)
        {
            SetCarSlot(slot);
        }
    }

    public override void OnStacked()
    {
        base.OnStacked();
        // A caller that wants another slot sets it after activating the menu, as CarSelectionMenu
        // does; set earlier, it would be replaced by this first slot.
        SetCarSlot(0);
    }

    public override void OnUnstacked()
    {
        base.OnUnstacked();
        CarSelector.CarDisplay.DestroyCar();
    }

    protected override void OnWake()
    {
        base.OnWake();
        ButtonBack.OnClicked += static _ => MenuManager.Instance?.DeactivateMenu();
        ButtonShop?.OnClicked += static _ => MenuManager.Instance?.ActivateMenu<ShopMenu>();
        ButtonNext.OnClicked += static _ => MenuManager.Instance?.ActivateMenu<MissionSelectMenu>();
        // Hidden from the start; ShowNextButton brings it up when the menu is to lead on to
        // mission selection.
        ButtonNext.SceneObject.Active = false;
        CarSelector.ButtonPrevious.OnClicked += _ => SetCarSlot(carSlotIndex - 1);
        CarSelector.ButtonNext.OnClicked += _ => SetCarSlot(carSlotIndex + 1);
        BuyCarPriceBox.BoxCoins.Button?.OnClicked += _ => BuyCarSlot(CurrencyType.Dollars);
        BuyCarPriceBox.BoxVC.Button?.OnClicked += _ => BuyCarSlot(CurrencyType.VC);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlayerProfileBar.Instance?.SetTitleSprite(PlayerProfileBarSprite);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Checked each frame because focus can move while the menu stays open, and the car's
        // picture would otherwise lie over a dialog in front.
        CarSelector.CarDisplay.Camera.Enabled = HasFocus;
    }
}
