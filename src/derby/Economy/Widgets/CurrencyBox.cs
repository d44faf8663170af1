/*
 * Holds one amount and its currency and keeps the text, icon and plate in step with them. The
 * SetProduct and SetAmount overloads all end in SetAmount(int, CurrencyType), which stores,
 * redraws and then raises OnAmountChanged. Clicks on the optional button are passed on with the
 * box itself as argument.
 */
using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Shop.Gui;

/// <summary>Shows an amount on the canvas, with its currency's icon and plate.</summary>
public class CurrencyBox : Component
{
    [Authored] public UiText CurrencyAmountText = null!;
    [Authored] public UiImage? CurrencyIconImage;
    [Authored] public UiImage? PlateImage;
    [Authored] public HvButton? Button;
    [Authored] public string AmountFormat = "{0:N0}";

    /// <summary>As authored; change it through <see cref="CurrencyType"/>, which also changes the pictures.</summary>
    [Authored] public CurrencyType currencyType;

    public event Action<CurrencyBox>? OnClicked;

    public event Action<CurrencyBox>? OnAmountChanged;

    public int CurrencyAmount { get; private set; }

    public IProduct? Product { get; private set; }

    public CurrencyType CurrencyType { get => currencyType; set => SetCurrencyType(value); }

    public virtual void UpdateUi() => CurrencyAmountText.Text = string.Format(AmountFormat, CurrencyAmount);

    public void SetProduct(IProduct product) => SetProduct(product, currencyType);

    public virtual void SetProduct(IProduct product, CurrencyType currency)
    {
        // Stored first, so that a listener to OnAmountChanged already sees the product whose price
        // it is told of.
        Product = product;
        SetAmount(product.GetPrice(currency), currency);
    }

    public void SetAmount(int amount) => SetAmount(amount, currencyType);

    public void SetAmount(CurrencyAmount amount) => SetAmount(amount.Amount, amount.CurrencyType);

    public void SetAmount(int amount, CurrencyType currency)
    {
        CurrencyAmount = amount;
        SetCurrencyType(currency);
        UpdateUi();
        // Comes last, when amount, currency and text agree; it runs even if the amount is
        // unchanged.
        OnAmountUpdatedInternal();
    }

    /// <summary>
    /// Changes only the stored currency and the pictures: the amount is not converted, and a
    /// product's price is not read again.
    /// </summary>
    public virtual void SetCurrencyType(CurrencyType currency)
    {
        currencyType = currency;
        var look = ShopManager.Instance.GetCurrencyInfo(currency);
        CurrencyIconImage?.Sprite = look.MediumIcon;
        PlateImage?.Sprite = look.PlateSprite;
    }

    protected override void OnWake() => Button?.Clicked.Listen(OnClickedInternal);

    protected virtual void OnClickedInternal() => OnClicked?.Invoke(this);

    protected virtual void OnAmountUpdatedInternal() => OnAmountChanged?.Invoke(this);
}
