using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Gui.Components;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Gui.Menus.BoostShop;

/// <summary>
/// The last screen before a match: fill the garage's boost slots with one-match boosts for diamonds, give one back for its price,
/// take one free boost for watching an ad, and start the match.
/// </summary>
public sealed class BoostShopMenu : Menu
{
    /// <summary>Diamonds that any boost costs; a boost given back returns its own price.</summary>
    public const int BoostPrice = 10;

    [Authored] public Transform BoostsRoot = null!;
    [Authored] public Transform BoostSlotsRoot = null!;
    [Authored] public BoostDisplay BoostDisplayPrefab = null!;
    [Authored] public BoostSlotDisplay BoostSlotDisplayPrefab = null!;
    [Authored] public Button ButtonBack = null!;
    [Authored] public Button ButtonStart = null!;

    /// <summary>One for each boost slot, by slot index.</summary>
    [Authored] public List<Sprite> BoostDisplaySlotTitles = [];

    [Authored] public Sprite? PlayerBarSprite;
    [Authored] public BoostRewardedMessageBoxContent? RewardedMessageBoxContent;
    [Authored] public RewardedAdButton? FreeBoostButton;

    /// <summary>World units between two displays.</summary>
    [Authored] public float SlotSpacing = 0.1f;

    public BoostDisplay[] BoostDisplays { get; private set; } = [];

    public BoostSlotDisplay[] BoostSlotDisplays { get; private set; } = [];

    private static CarBoostStorage Storage => GarageManager.Instance.BoostStorage;

    /// <summary>
    /// Spreads components along x around where they stood: the first and the last lie (width + spacing) times their number apart,
    /// so n components share one pitch more than n − 1 gaps would need. A single component stays put.
    /// </summary>
    public static void CenterHorizontally(IReadOnlyList<GuiComponent> components, float spacing)
    {
        if (components.Count < 2)
        {
            return;
        }

        var width = components[0].Bounds.Size.X;
        var half = (width + spacing) * components.Count * 0.5f;
        for (var i = 0; i < components.Count; i++)
        {
            var t = Maths.Clamp01((float)i / (components.Count - 1));
            components[i].Transform.Position += new Vector3((2 * half * t) - half, 0, 0);
        }
    }

    public void Refresh()
    {
        RefreshBoostSlotDisplays();
        RefreshBoostDisplays();
    }

    public void RefreshBoostSlotDisplays()
    {
        for (var i = 0; i < BoostSlotDisplays.Length; i++)
        {
            BoostSlotDisplays[i].SetCarBoost(i < Storage.MaxSlots ? Storage.GetBoost(i) : null);
        }
    }

    public void RefreshBoostDisplays()
    {
        foreach (var display in BoostDisplays)
        {
            display.RefreshDisplay();
        }
    }

    public BoostSlotDisplay? FindSlotWithBoost(CarBoost boost) => BoostSlotDisplays.FirstOrDefault(slot => slot.CarBoost == boost);

    public BoostDisplay? FindDisplay(string boostId) => BoostDisplays.FirstOrDefault(display => display.Boost?.ID == boostId);

    public void OnButtonBuyClicked(BoostDisplay display)
    {
        if (display.Boost is not { } boost)
        {
            return;
        }

        if (Storage.IsFull)
        {
            Log.Info("Can't add another boost: storage is full.");
            FrameworkBox.Show("No empty boost slots left.", MessageBoxOptions.Ok);
            return;
        }

        if (Storage.ContainsBoost(boost))
        {
            FrameworkBox.Show("Boost is already active.", MessageBoxOptions.Ok);
            return;
        }

        var profile = PlayerProfile.Instance;
        if (profile.VCAmount < BoostPrice)
        {
            TwMenuManager.ShowInsufficientCurrency(CurrencyType.VC);
            return;
        }

        // The price and the boost reach the disk together.
        using (SaveBatch.Open())
        {
            profile.DeductCurrency(BoostPrice, CurrencyType.VC);
            AddBoost(boost);
            profile.Save();
        }
    }

    /// <param name="isGift">Given for nothing, so that giving it back returns nothing.</param>
    public void AddBoost(CarBoost boost, bool isGift = false)
    {
        using (SaveBatch.Open())
        {
            Storage.AddBoost(boost, isGift);
            Storage.SaveToPlayerPrefs();
            Preferences.Save();
        }

        Refresh();
        FindSlotWithBoost(boost)?.Pulsate();
    }

    /// <summary>Gives the slot's boost back: a bought one for its own price, one given for an ad for nothing.</summary>
    public void OnButtonDeleteClicked(BoostSlotDisplay slot)
    {
        if (slot.CarBoost is not { } boost || !Storage.ContainsBoost(boost))
        {
            return;
        }

        var refund = Storage.IsGift(System.Array.IndexOf(Storage.Boosts, boost)) ? 0 : boost.PriceVC;
        using (SaveBatch.Open())
        {
            Storage.DeleteBoost(boost);
            Storage.SaveToPlayerPrefs();
            if (refund > 0)
            {
                PlayerProfile.Instance.AddCurrency(new CurrencyAmount(CurrencyType.VC, refund));
            }

            PlayerProfile.Instance.Save();
        }

        Refresh();
    }

    /// <summary>The reward of the free-boost ad: one boost that is not stored yet, drawn at random.</summary>
    public void UnlockFreeBoost()
    {
        if (Storage.IsFull)
        {
            return;
        }

        var candidates = GarageManager.Instance.CarBoostDatabase.Boosts.ToList();
        foreach (var stored in Storage.Boosts.OfType<CarBoost>())
        {
            candidates.Remove(stored);
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var boost = Rng.Pick(candidates);
        AddBoost(boost, isGift: true);
        if (RewardedMessageBoxContent is { } template && FrameworkBox.Show(template) is { } content)
        {
            content.MessageBox.ShowTitle = false;
            content.SetRewardedBoost(boost);
        }
    }

    public void StartMission() => TwMissionManager.StartMission();

    public override void OnStacked()
    {
        base.OnStacked();
        Refresh();
    }

    protected override void OnWake()
    {
        base.OnWake();
        var boosts = GarageManager.Instance.CarBoostDatabase.Boosts;
        BoostDisplays = [.. boosts.Select(boost => MakeDisplay(boost))];
        CenterHorizontally(BoostDisplays, SlotSpacing);

        BoostSlotDisplays = [.. Enumerable.Range(0, GarageManager.Instance.MaxBoostSlots).Select(MakeSlot)];
        CenterHorizontally(BoostSlotDisplays, SlotSpacing);

        ButtonBack.OnClicked += static _ => MenuManager.Instance?.DeactivateMenu();
        ButtonStart.OnClicked += _ => StartMission();
        FreeBoostButton?.OnRewarded += UnlockFreeBoost;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlayerProfileBar.Instance?.SetTitleSprite(PlayerBarSprite);
    }

    private BoostDisplay MakeDisplay(CarBoost boost)
    {
        var display = Place(BoostDisplayPrefab, BoostsRoot);
        display.SetCarBoost(boost);
        display.OnClicked += OnButtonBuyClicked;
        return display;
    }

    private BoostSlotDisplay MakeSlot(int index)
    {
        var slot = Place(BoostSlotDisplayPrefab, BoostSlotsRoot);
        slot.SpriteRendererTitle?.Sprite = BoostDisplaySlotTitles.ElementAtOrDefault(index);
        slot.Button.OnClicked += _ => OnButtonDeleteClicked(slot);
        return slot;
    }

    private static T Place<T>(T template, Transform parent) where T : Component
    {
        var copy = template.CreateCopy(parent);
        copy.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.One;
        copy.SceneObject.Active = true;
        return copy;
    }
}
