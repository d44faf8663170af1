/*
 * Walks the player through one purchase as a chain of event handlers: a handler removes its
 * listener, clears the pointers, says the next text and points at the next button. Entering the
 * menu waits for the slot click, that for the purchase, and that for the timer. A click on the
 * timer or the removal of the paywall ends the lesson, and Back then moves to the next step. The
 * fields carry the menu, slot and buttons from one handler to the next.
 */
using BrontalEngine;
using BrontalEngine.Gui.Components;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Gui.Menus.Garage.Components;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Shop;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>The engine upgrade: pick it, buy it, learn its installation timer, and go back.</summary>
public sealed class Step010() : MainTutorialStep("MAIN_010", typeof(CarUpgradeMenu))
{
    public const string EngineUpgradeId = "ENGINE_001";

    private CarUpgradeMenu? carUpgradeMenu;
    private CarUpgradeSelector.UpgradeSlot? engineUpgradeSlot;
    private Button? buyButton;
    private Button? paywallTimerButton;
    /// <summary>
    /// Set by the first call of EndPaywallLesson, so a timer click and a paywall removal together
    /// still give one closing text and one pointer at Back.
    /// </summary>
    private bool paywallLessonCompleted;

    public override void OnEnteredContext()
    {
        carUpgradeMenu = GetMenu<CarUpgradeMenu>();
        if (carUpgradeMenu is null || GarageManager.Instance.GetCarUpgradeByID(EngineUpgradeId) is not { } engine)
        {
            return;
        }

        engineUpgradeSlot = carUpgradeMenu.CarUpgradeSelector.GetUpgradeSlot(engine);
        if (engineUpgradeSlot is null)
        {
            return;
        }

        // Removing the handler before adding it keeps a single subscription when the context is
        // entered again; two would run OnSlotClicked twice for one click.
        engineUpgradeSlot.Button.OnClicked -= OnSlotClicked;
        engineUpgradeSlot.Button.OnClicked += OnSlotClicked;
        Say("MAIN_010_1");
        // With a null callback the overlay presses the slot's own button, whose OnClicked carries
        // the lesson on.
        TutorialManager.PointToButton(engineUpgradeSlot.Button, true, null);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        StopListening();
    }

    private void OnSlotClicked(GuiComponent sender)
    {
        engineUpgradeSlot?.Button.OnClicked -= OnSlotClicked;
        TutorialManager.Instance?.DestroyPointers();
        if (carUpgradeMenu is not { } menu)
        {
            return;
        }

        menu.CarUpgradeSelector.OnUpgradePurchased -= OnUpgradePurchased;
        menu.CarUpgradeSelector.OnUpgradePurchased += OnUpgradePurchased;
        buyButton = menu.BuyBox.ButtonBuy;
        Say("MAIN_010_2");
        TutorialManager.PointToButton(buyButton, true, null);
    }

    private void OnUpgradePurchased(CarUpgrade upgrade)
    {
        carUpgradeMenu?.CarUpgradeSelector.OnUpgradePurchased -= OnUpgradePurchased;
        TutorialManager.Instance?.DestroyPointers();
        // Without a slot or a timer for its upgrade group there is nothing to explain, so the
        // lesson ends at once and the player is still led to Back.
        if (engineUpgradeSlot is not { } slot || carUpgradeMenu?.CarUpgradeSelector.GetPaywallTimer(slot.UpgradeGroup) is not { } timer)
        {
            BoDebug.LogWarning("No paywall timer found. Skipping paywall lesson.");
            EndPaywallLesson();
            return;
        }

        paywallTimerButton = timer.ButtonAvertPaywall;
        paywallTimerButton.OnClicked += OnPaywallTimerClicked;
        Say("MAIN_010_3");
        TutorialManager.PointToButton(paywallTimerButton, true, null);
        ShopManager.Instance.OnPaywallRemoved += OnPaywallRemoved;
    }

    private void OnPaywallTimerClicked(GuiComponent sender)
    {
        paywallTimerButton?.OnClicked -= OnPaywallTimerClicked;
        TutorialManager.Instance?.DestroyPointers();
        EndPaywallLesson();
    }

    private void OnPaywallRemoved(PurchaseInformation purchase)
    {
        ShopManager.Instance.OnPaywallRemoved -= OnPaywallRemoved;
        EndPaywallLesson();
    }

    private void EndPaywallLesson()
    {
        if (paywallLessonCompleted)
        {
            return;
        }

        paywallLessonCompleted = true;
        StopListening();
        TutorialManager.Instance?.DestroyPointers();
        Say("MAIN_010_4");
        if (carUpgradeMenu is { } menu)
        {
            PointAndPress(menu.ButtonBack, GoToNextStep);
        }
    }

    private void StopListening()
    {
        // Removing a handler that is not subscribed does nothing, and the null checks skip fields
        // not yet set, so this can run at any stage of the lesson.
        engineUpgradeSlot?.Button.OnClicked -= OnSlotClicked;
        carUpgradeMenu?.CarUpgradeSelector.OnUpgradePurchased -= OnUpgradePurchased;
        paywallTimerButton?.OnClicked -= OnPaywallTimerClicked;
        ShopManager.Instance?.OnPaywallRemoved -= OnPaywallRemoved;
    }
}
