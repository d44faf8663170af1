/*
 * Routes products and amounts to the box of the matching currency and re-raises the boxes' clicks
 * and amount changes as its own events. OnWake fills the lookup from the authored array, so until
 * then GetCurrencyBox returns null and amounts set here reach no box.
 */
using System;
using System.Collections.Generic;
using BrontalEngine;
using Tarnwick.Platform;

namespace Tarnwick.Shop.Gui;

/// <summary>A group of currency boxes, one for each currency.</summary>
public class MultiCurrencyBox : Component
{
    [Authored] public CurrencyBox[] CurrencyBoxes = [];

    /// <summary>
    /// Keyed by the currency that a box had when it was registered; changing a box's currency later
    /// does not move its entry.
    /// </summary>
    private readonly SortedDictionary<CurrencyType, CurrencyBox> currencyBoxesByType = [];
    private IProduct? product;

    public event Action<CurrencyBox>? OnCurrencyBoxClicked;

    public event Action<CurrencyBox>? OnCurrencyBoxAmountChanged;

    public IProduct? Product { get => product; set => SetProduct(value); }

    public CurrencyBox? GetCurrencyBox(CurrencyType currency) => currencyBoxesByType.GetValueOrDefault(currency);

    public virtual void SetProduct(IProduct? shown)
    {
        product = shown;
        if (shown is null)
        {
            // Null only clears the stored product; the boxes keep the amounts they last showed.
            return;
        }

        foreach (var box in currencyBoxesByType.Values)
        {
            SetProduct(shown, box);
        }
    }

    public void SetAmount(int amount, CurrencyType currency) => GetCurrencyBox(currency)?.SetAmount(amount, currency);

    public void SetAmount(CurrencyAmount amount) => SetAmount(amount.Amount, amount.CurrencyType);

    public void SetAmounts(CurrencyAmount[] amounts) => Array.ForEach(amounts, SetAmount);

    protected override void OnWake() => Array.ForEach(CurrencyBoxes, Register);

    protected virtual void SetProduct(IProduct shown, CurrencyBox box) => box.SetProduct(shown);

    protected virtual void OnCurrencyBoxAmountChangedInternal(CurrencyBox box) => OnCurrencyBoxAmountChanged?.Invoke(box);

    protected virtual void OnCurrencyBoxClickedInternal(CurrencyBox box) => OnCurrencyBoxClicked?.Invoke(box);

    private void Register(CurrencyBox box)
    {
        // The first box for a currency wins; a later one gets no entry and no listeners, so it
        // neither receives amounts nor reports through this group.
        if (!currencyBoxesByType.TryAdd(box.CurrencyType, box))
        {
            BoDebug.LogWarningFormat(
                "MultiCurrencyBox \"{0}\" contains several currency boxes for currency type \"{1}\"!", ObjectName, box.CurrencyType);
            return;
        }

        box.OnClicked += OnCurrencyBoxClickedInternal;
        box.OnAmountChanged += OnCurrencyBoxAmountChangedInternal;
    }
}
