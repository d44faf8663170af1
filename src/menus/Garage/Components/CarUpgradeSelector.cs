/*
 * Builds upgrade buttons once from the upgrade database and reshapes those same buttons for
 * whichever car slot is set. A click runs SetSelectedUpgrade, which previews the upgrade and loads
 * the buy box; Buy runs OnBuyClicked, which records the purchase and configures the button again.
 * An owned upgrade that the shop does not yet call available gets a countdown, kept in
 * paywallTimers with at most one per group. When it ends or is paid off, OnTimeReached drops it
 * and configures the whole group anew.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>
/// The upgrade buttons of one car slot in five groups: what the slot owns, what it can buy for coins, what is still being
/// installed (with a countdown in its group), and which skins it wears.
/// </summary>
public sealed class CarUpgradeSelector : Component
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    [Authored] public List<UpgradeGroup> ButtonRootGroups = [];
    [Authored] public CarStatsDisplay? CarStatsDisplay;
    [Authored] public CarSelector? CarSelector;
    [Authored] public SceneObject BorderGlow = null!;
    [Authored] public SceneObject BorderGlowSelected = null!;
    [Authored] public PaywallTimer PaywallTimer = null!;
    [Authored] public Transform EngineUpgrades = null!;
    [Authored] public Transform WheelUpgrades = null!;
    [Authored] public Transform ArmorUpgrades = null!;
    [Authored] public Transform BrakeUpgrades = null!;
    [Authored] public Transform SkinUpgrades = null!;
    [Authored] public BuyBox BuyBox = null!;
    [Authored] public SceneObject? UpgradeSlotPurchasable;
    [Authored] public SceneObject? UpgradeSlotPurchased;

    /// <summary>The face of one upgrade button, with a sprite child named "Icon" for the upgrade's icon.</summary>
    [Authored] public Button UpgradeButtonPrefab = null!;

    /// <summary>
    /// Finds the button of an upgrade; the list below holds the same slots in the order they were
    /// made, which decides what is selected next.
    /// </summary>
    private readonly Dictionary<CarUpgrade, UpgradeSlot> upgradeSlotsByUpgrade = [];
    private readonly List<UpgradeSlot> slotsInOrder = [];
    /// <summary>
    /// An entry means that the group is installing something: SelectNextAvailableUpgrade passes
    /// over such a group and StartTimer refuses it a second timer.
    /// </summary>
    private readonly Dictionary<UpgradeGroup, PaywallTimer> paywallTimers = [];
    private readonly Dictionary<Transform, UpgradeGroup> upgradeGroupsByTransform = [];
    private readonly List<UpgradeGroup> upgradeGroups = [];
    private bool initialized;
    /// <summary>
    /// The frame of the selected upgrade. The two below mark the worn body and wheel skins, and are
    /// separate because both can be worn at once.
    /// </summary>
    private SceneObject borderGlow = null!;
    private SceneObject borderGlowSelectedBody = null!;
    private SceneObject borderGlowSelectedWheels = null!;

    public event Action<CarUpgrade>? OnUpgradePurchased;

    public CarSlot? SelectedCarSlot { get; private set; }

    public CarUpgrade? SelectedUpgrade { get; private set; }

    public IReadOnlyList<UpgradeGroup> UpgradeGroups => upgradeGroups;

    private static ShopManager Shop => ShopManager.Instance;

    public void SetCarSlot(CarSlot slot)
    {
        SelectedCarSlot = slot;
        // The order matters. Initialize makes the buttons and frames if OnWake has not run yet,
        // ConfigureUpgradeButtons fills paywallTimers, and SelectNextAvailableUpgrade reads them
        // to pass over groups that are installing.
        Initialize();
        ConfigureUpgradeButtons();
        SelectNextAvailableUpgrade();
        BuyBox.BindBuyEvent(OnBuyClicked);
    }

    public UpgradeSlot? GetUpgradeSlot(CarUpgrade upgrade) => upgradeSlotsByUpgrade.GetValueOrDefault(upgrade);

    public PaywallTimer? GetPaywallTimer(UpgradeGroup group) => paywallTimers.GetValueOrDefault(group);

    public UpgradeSlot? FindUpgradeSlot(string upgradeId) => slotsInOrder.FirstOrDefault(slot => slot.Upgrade.ID == upgradeId);

    public void ConfigureUpgradeButtons()
    {
        // Configuring a button can show a frame but never hides one, so frames left from the slot
        // before must go first. The selection frame comes back with the next SetSelectedUpgrade.
        borderGlow.Active = borderGlowSelectedBody.Active = borderGlowSelectedWheels.Active = false;
        foreach (var timer in paywallTimers.Values)
        {
            timer.SceneObject.Destroy();
        }

        // The timers belong to the slot shown before. Left in the dictionary, they would make
        // StartTimer refuse the new slot's own.
        paywallTimers.Clear();
        if (SelectedCarSlot is not { IsUnlocked: true })
        {
            foreach (var slot in slotsInOrder)
            {
                DestroyOverlay(ref slot.OverlayPurchasable);
                DestroyOverlay(ref slot.OverlayPurchased);
                // The selection must not move here: it is cleared once after the loop, instead of
                // being sought anew for a button that goes dark.
                EnableButton(slot, false, mayMoveSelection: false);
            }

            ClearSelection();
            return;
        }

        foreach (var group in upgradeGroups)
        {
            group.Upgrades.ForEach(ConfigureUpgradeButton);
        }
    }

    /// <summary>
    /// Brings one button in line with the slot and the shop: overlay, countdown, worn frame and
    /// whether it can be clicked. It can be called again after any change, since an overlay already
    /// in place is kept. An upgrade without a button is ignored.
    /// </summary>
    public void ConfigureUpgradeButton(CarUpgrade upgrade)
    {
        if (SelectedCarSlot is not { } carSlot || GetUpgradeSlot(upgrade) is not { } slot)
        {
            return;
        }

        var owned = carSlot.HasUpgrade(upgrade);
        var available = Shop.IsAvailable(upgrade, carSlot.ShopID);
        if (owned)
        {
            DestroyOverlay(ref slot.OverlayPurchasable);
            slot.OverlayPurchased ??= PlaceOverlay(UpgradeSlotPurchased, slot.Transform);
            // Owned but not available means still installing. After a purchase with a waiting
            // time, this is where the countdown starts.
            if (!available)
            {
                StartTimer(carSlot, upgrade, slot);
            }
        }
        else
        {
            slot.OverlayPurchasable ??= PlaceOverlay(UpgradeSlotPurchasable, slot.Transform);
            DestroyOverlay(ref slot.OverlayPurchased);
        }

        if (upgrade == carSlot.SelectedBodySkin)
        {
            PlaceFrame(borderGlowSelectedBody, slot.Transform);
        }
        else if (upgrade == carSlot.SelectedWheelsSkin)
        {
            PlaceFrame(borderGlowSelectedWheels, slot.Transform);
        }

        // Only an upgrade that is owned, available and no skin goes dark, as nothing is left to do
        // with it. One that is missing or still installing stays clickable, and so does a skin,
        // which can be put on again later.
        EnableButton(slot, upgrade.Skin is not null || !(owned && available), mayMoveSelection: true);
    }

    /// <summary>The first upgrade, group by group, that the slot does not own, whose group installs nothing and that is no skin.</summary>
    public void SelectNextAvailableUpgrade()
    {
        // Depends on paywallTimers being up to date, so configure the buttons first. If engine
        // parts 1 and 2 are owned and no timer runs in their group, part 3 is next; with a timer
        // there, the search goes on to the first missing part of another group.
        if (SelectedCarSlot is not { IsUnlocked: true } carSlot
            || slotsInOrder.FirstOrDefault(slot =>
                !carSlot.HasUpgrade(slot.Upgrade) && !paywallTimers.ContainsKey(slot.UpgradeGroup) && slot.Upgrade.Skin is null) is not
                { } next)
        {
            ClearSelection();
            return;
        }

        SetSelectedUpgrade(next.Upgrade);
    }

    /// <summary>An owned skin is worn at once; an upgrade that the slot lacks goes into the buy box.</summary>
    public void SetSelectedUpgrade(CarUpgrade upgrade)
    {
        SelectedUpgrade = upgrade;
        var carSlot = SelectedCarSlot;
        // Both the slot's own list and the shop's purchase record must know the upgrade before it
        // counts as owned here.
        if (carSlot is null || !carSlot.HasUpgrade(upgrade) || !Shop.IsPurchased(upgrade, carSlot.ShopID))
        {
            BuyBox.SetProductInformation(upgrade);
            BuyBox.BindBuyEvent(OnBuyClicked);
        }
        else if (upgrade.Skin is not null)
        {
            BuyBox.SetDisplayMode(BuyBox.DisplayMode.LargeVertical);
            if (BuyBox.GetDisplay(BuyBox.DisplayMode.LargeVertical) is { } display)
            {
                display.TextName?.Text = upgrade.Name;
                display.TextPrice?.Text = "Owned";
            }

            BuyBox.BindBuyEvent(() => SetSelectedSkin(upgrade));
            BuyBox.ButtonBuy.SceneObject.Active = false;
            // Wears and saves the skin at once, so the stage reset further down already puts this
            // skin on the car.
            SetSelectedSkin(upgrade);
        }
        else
        {
            // Owned and installing, or installed: the buy box says so, and Buy stays away.
            BuyBox.SetDisplayMode(BuyBox.DisplayMode.LargeVertical);
            if (BuyBox.GetDisplay(BuyBox.DisplayMode.LargeVertical) is { } display)
            {
                display.TextName?.Text = upgrade.Name;
                display.TextPrice?.Text = "Owned";
            }

            BuyBox.ButtonBuy.SceneObject.Active = false;
        }

        if (GetUpgradeSlot(upgrade) is { } slot)
        {
            PlaceFrame(borderGlow, slot.Transform);
        }

        // Takes off the last preview before the new one goes on. Otherwise, looking at a body skin
        // and then at a wheel skin would leave both on the car, though neither was bought.
        CarSelector?.ResetBodySkin();
        CarStatsDisplay?.ShowUpgradeEffects(upgrade);
        // The preview changes only the car on the stage, not the slot, so the next ResetBodySkin
        // can undo it.
        if (upgrade.Skin is { } skin && CarSelector?.CarDisplay is { } stage)
        {
            switch (upgrade.SkinTarget)
            {
                case CarSkinTarget.Wheels:
                    stage.SetWheelSkin(skin);
                    break;
                case CarSkinTarget.Body:
                    stage.SetBodySkin(skin);
                    break;
            }
        }
    }

    /// <summary>
    /// Makes a skin the slot's choice and saves it, then updates the bars and frames. It does not
    /// touch the car on the stage; SetSelectedUpgrade does that.
    /// </summary>
    public void SetSelectedSkin(CarUpgrade upgrade)
    {
        if (upgrade.Skin is null || SelectedCarSlot is not { } carSlot)
        {
            return;
        }

        Wear(carSlot, upgrade);
        carSlot.SaveToPlayerPrefs();
        Preferences.Save();
        CarStatsDisplay?.Reset();
        RefreshSkinFrames();
        ConfigureUpgradeButton(upgrade);
    }

    /// <summary>
    /// With no upgrade selected, OnBuyClicked returns at once, so a Buy click that still arrives
    /// has no effect.
    /// </summary>
    public void ClearSelection()
    {
        BuyBox.Clear();
        SelectedUpgrade = null;
        borderGlow.Active = false;
    }

    /// <summary>Coins pay at once; the charge, the record and the slot's ownership reach the disk together.</summary>
    public void OnBuyClicked()
    {
        if (SelectedUpgrade is not { } upgrade || SelectedCarSlot is not { } carSlot)
        {
            return;
        }

        // An upgrade that the slot owns is never sold again: that would charge twice and start its timer anew.
        if (carSlot.HasUpgrade(upgrade))
        {
            return;
        }

        if (!Shop.CanPlayerAfford(upgrade, CurrencyType.Dollars))
        {
            TwMenuManager.ShowInsufficientCurrency(CurrencyType.Dollars);
            return;
        }

        bool staysSelected;
        // The batch spans the purchase, the slot's new upgrade and the worn skin. It is also
        // closed when the failed purchase returns early.
        using (SaveBatch.Open())
        {
            if (!Shop.Purchase(upgrade, carSlot.ShopID, CurrencyType.Dollars))
            {
                Log.Warning($"Purchase of upgrade with id \"{upgrade.ID}\" was unsuccessful.");
                return;
            }

            Log.Info($"Bought {upgrade.Name} for {upgrade.PriceDollars}");
            carSlot.AddUpgrade(upgrade);
            // A skin that is ready at once is worn and stays selected. One with a waiting time is
            // neither: it gets its countdown below and the selection moves on.
            staysSelected = upgrade.Skin is not null && Shop.IsAvailable(upgrade, carSlot.ShopID);
            if (staysSelected)
            {
                Wear(carSlot, upgrade);
            }

            carSlot.SaveToPlayerPrefs();
            Preferences.Save();
        }

        CarStatsDisplay?.Reset();
        CarSelector?.ResetBodySkin();
        RefreshSkinFrames();
        // Must run before the next upgrade is chosen: it may start the group's timer, and the
        // search skips groups that have one.
        ConfigureUpgradeButton(upgrade);
        if (staysSelected)
        {
            SetSelectedUpgrade(upgrade);
        }
        else
        {
            SelectNextAvailableUpgrade();
        }

        // Raised last, so that subscribers find the purchase saved and the buttons and selection
        // already updated.
        OnUpgradePurchased?.Invoke(upgrade);
    }

    protected override void OnWake() => Initialize();

    private void Initialize()
    {
        // Both OnWake and SetCarSlot come here, in either order; a second run would make every
        // button twice.
        if (initialized)
        {
            return;
        }

        initialized = true;
        foreach (var group in ButtonRootGroups)
        {
            // A group can own several roots, and each of them leads back to it. MakeButtons looks
            // its root up here, so this loop has to come first.
            group.Transforms.ForEach(root => upgradeGroupsByTransform[root] = group);
            upgradeGroups.Add(group);
        }

        var database = GarageManager.Instance.CarUpgradeDatabase;
        // The order of these calls is the order in which upgrades are offered: engine, wheels,
        // armour, brakes, then skins.
        MakeButtons(EngineUpgrades, database.Engine);
        MakeButtons(WheelUpgrades, database.Wheels);
        MakeButtons(ArmorUpgrades, database.Armor);
        MakeButtons(BrakeUpgrades, database.Brakes);
        MakeButtons(SkinUpgrades, database.Skins);

        borderGlow = MakeFrame(BorderGlow);
        borderGlowSelectedBody = MakeFrame(BorderGlowSelected);
        borderGlowSelectedWheels = MakeFrame(BorderGlowSelected);
    }

    private void MakeButtons(Transform root, List<CarUpgrade> upgrades)
    {
        // Without a group these upgrades get no button, and GetUpgradeSlot returns null for them.
        if (!upgradeGroupsByTransform.TryGetValue(root, out var group))
        {
            Log.Warning($"Unable to find button group for root {root.ObjectName}.");
            return;
        }

        foreach (var (index, upgrade) in upgrades.Index())
        {
            var button = UpgradeButtonPrefab.CreateCopy(root);
            button.SceneObject.Name = $"{index}_{upgrade.Name}";
            button.SceneObject.Layer = GuiManager.Instance?.GuiLayer ?? Layers.Ui;
            button.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            button.Transform.LocalScale = Vector3.One;
            button.SceneObject.Active = true;
            // A prefab without an "Icon" child shows the icon on the button's own sprite, which
            // must then exist.
            var icon = button.Transform.Child("Icon")?.Get<SpriteVisual>() ?? button.Require<SpriteVisual>();
            icon.Sprite = upgrade.Icon;
            button.OnClicked += _ => SetSelectedUpgrade(upgrade);
            group.Upgrades.Add(upgrade);
            // Made before any button is tinted, because the slot records the face's present colour
            // as its enabled colour.
            var slot = new UpgradeSlot(button.Transform, button, icon, upgrade, group);
            upgradeSlotsByUpgrade[upgrade] = slot;
            slotsInOrder.Add(slot);
        }

        root.Get<GuiComponent>()?.Refresh();
    }

    /// <summary>
    /// The copy starts hidden under this component, and PlaceFrame later moves it from button to
    /// button.
    /// </summary>
    private SceneObject MakeFrame(SceneObject template)
    {
        var frame = template.CreateCopy(Transform);
        frame.Transform.LocalScale = template.Transform.LocalScale;
        frame.Layer = GuiManager.Instance?.GuiLayer ?? Layers.Ui;
        frame.Active = false;
        return frame;
    }

    private void StartTimer(CarSlot carSlot, CarUpgrade upgrade, UpgradeSlot slot)
    {
        if (Shop.GetPurchaseInformation(upgrade, carSlot.ShopID) is not { } purchase)
        {
            Log.Warning(
                $"Can't set PaywallTimer for upgrade {upgrade.Name} because no associated PurchaseInformation could be found.");
            return;
        }

        // One countdown per group. Configuring an upgrade whose timer already runs also ends here,
        // with the warning, and leaves that timer alone.
        if (paywallTimers.ContainsKey(slot.UpgradeGroup))
        {
            Log.Warning($"Upgrade {upgrade.Name} has a paywall but another paywall timer is already active in upgrade group "
                + $"{slot.UpgradeGroup.Name}.");
            return;
        }

        // A group without a timer root of its own shows its countdown on this component.
        var timer = PaywallTimer.CreateCopy(slot.UpgradeGroup.TimerRoot ?? Transform);
        timer.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        timer.Transform.LocalScale = Vector3.One;
        timer.SceneObject.Active = true;
        timer.SetUpgrade(purchase, slot.UpgradeGroup, slot.Button);
        timer.OnTimeReached += OnTimeReached;
        timer.OnFastBuyClicked += OnFastBuyClicked;
        paywallTimers[slot.UpgradeGroup] = timer;
    }

    /// <summary>
    /// Ends a countdown, whether it ran out or was paid off by OnFastBuyClicked.
    /// </summary>
    private void OnTimeReached(PaywallTimer timer)
    {
        if (timer.UpgradeGroup is not { } group)
        {
            return;
        }

        // The entry must go before the group is configured, or StartTimer would refuse a timer to
        // another upgrade of the group that is still installing. A timer no longer registered is
        // not destroyed again.
        if (paywallTimers.Remove(group))
        {
            timer.SceneObject.Destroy();
        }

        group.Upgrades.ForEach(ConfigureUpgradeButton);
        CarStatsDisplay?.Reset();
        // The reset wiped the preview from the bars, so it is drawn again for the upgrade still
        // selected.
        if (SelectedUpgrade is { } selected)
        {
            CarStatsDisplay?.ShowUpgradeEffects(selected);
        }
        else
        {
            SelectNextAvailableUpgrade();
        }
    }

    /// <summary>
    /// Pays to skip the wait for an upgrade that is already bought.
    /// </summary>
    private void OnFastBuyClicked(PaywallTimer timer)
    {
        if (timer.Upgrade is not { } upgrade || timer.PurchaseInformation is not { } purchase)
        {
            return;
        }

        var price = upgrade.PaywallSettings.SkipPriceVC;
        var profile = PlayerProfile.Instance;
        // Having exactly the price is enough: with a price of 5, an amount of 5 passes and 4 is
        // refused.
        if (profile.VCAmount < price)
        {
            TwMenuManager.ShowInsufficientCurrency(CurrencyType.VC);
            return;
        }

        using (SaveBatch.Open())
        {
            profile.DeductCurrency(price, CurrencyType.VC);
            // Marked before OnTimeReached, which asks the shop again whether the group's upgrades
            // are available.
            purchase.PaywallAverted = true;
            profile.Save();
        }

        // A skin was not worn when it was bought with a waiting time, so it is put on and selected
        // now.
        if (upgrade.Skin is not null)
        {
            SetSelectedSkin(upgrade);
            SetSelectedUpgrade(upgrade);
        }

        OnTimeReached(timer);
    }

    private void RefreshSkinFrames()
    {
        if (SelectedCarSlot is not { } carSlot)
        {
            return;
        }

        // Hidden first, because a frame whose skin is no longer worn, or has no button, is not
        // placed again below.
        borderGlowSelectedBody.Active = borderGlowSelectedWheels.Active = false;
        if (carSlot.SelectedBodySkin is { } body && GetUpgradeSlot(body) is { } bodySlot)
        {
            PlaceFrame(borderGlowSelectedBody, bodySlot.Transform);
        }

        if (carSlot.SelectedWheelsSkin is { } wheels && GetUpgradeSlot(wheels) is { } wheelsSlot)
        {
            PlaceFrame(borderGlowSelectedWheels, wheelsSlot.Transform);
        }
    }

    private void EnableButton(UpgradeSlot slot, bool enabled, bool mayMoveSelection)
    {
        slot.IconSpriteRenderer.Color = enabled ? Color.White : Grey;
        // Tinting starts from the recorded FaceColor, not the present colour, so disabling a
        // button twice does not darken it twice. It follows the icon's colour, so where both are
        // one sprite the face's colour wins.
        slot.Button.Get<SpriteVisual>()?.Color = enabled ? slot.FaceColor : slot.FaceColor * Grey;
        slot.Button.Get<BoxCollider>()?.Enabled = enabled;
        slot.Button.Enabled = enabled;
        // A selected upgrade that goes dark, such as one just installed, hands the selection on.
        // That cannot loop, since the next one is not owned and selecting it configures no button.
        if (!enabled && mayMoveSelection && SelectedUpgrade == slot.Upgrade)
        {
            SelectNextAvailableUpgrade();
        }
    }

    /// <summary>A driver's skin is worn nowhere.</summary>
    private static void Wear(CarSlot carSlot, CarUpgrade skin)
    {
        switch (skin.SkinTarget)
        {
            case CarSkinTarget.Wheels:
                carSlot.SetSelectedWheelsSkin(skin);
                break;
            case CarSkinTarget.Body:
                carSlot.SetSelectedBodySkin(skin);
                break;
        }
    }

    private static void PlaceFrame(SceneObject frame, Transform button)
    {
        frame.Active = true;
        // The world pose is dropped so that the frame lands on its new button instead of staying
        // at the last one.
        frame.Transform.SetParent(button, keepWorldPose: false);
        // A small step in depth keeps the frame out of the button's own plane.
        frame.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
    }

    private static SceneObject? PlaceOverlay(SceneObject? template, Transform parent)
    {
        // Without a template the slot's field stays null, and the button simply has no overlay.
        if (template is null)
        {
            return null;
        }

        var overlay = template.CreateCopy(parent);
        // Keeps the template's offset, so an overlay can sit in a corner of the button, but not
        // its rotation or scale.
        overlay.Transform.SetLocalPose(template.Transform.LocalPosition, Quaternion.Identity);
        overlay.Transform.LocalScale = Vector3.One;
        overlay.Active = true;
        return overlay;
    }

    private static void DestroyOverlay(ref SceneObject? overlay)
    {
        if (overlay.Exists())
        {
            overlay.Destroy();
        }

        // Clearing the caller's field lets the ??= in ConfigureUpgradeButton place a new overlay
        // when the state changes back.
        overlay = null;
    }

    /// <summary>One upgrade's button and what lies on it.</summary>
    public sealed class UpgradeSlot(Transform transform, Button button, SpriteVisual icon, CarUpgrade upgrade, UpgradeGroup group)
    {
        /// <summary>
        /// Null while the overlay is not shown. These two are fields, not properties, because
        /// DestroyOverlay takes them by reference.
        /// </summary>
        public SceneObject? OverlayPurchasable;
        public SceneObject? OverlayPurchased;

        public Transform Transform { get; } = transform;

        public Button Button { get; } = button;

        /// <summary>The colour of the button's face when it is enabled.</summary>
        public Color FaceColor { get; } = button.Get<SpriteVisual>()?.Color ?? Color.White;

        public SpriteVisual IconSpriteRenderer { get; } = icon;

        public CarUpgrade Upgrade { get; } = upgrade;

        public UpgradeGroup UpgradeGroup { get; } = group;
    }
}
