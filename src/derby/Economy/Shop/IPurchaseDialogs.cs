using System;

namespace Tarnwick.Shop;

/// <summary>The dialogs of a purchase. The scene's menu manager implements it.</summary>
public interface IPurchaseDialogs
{
    /// <summary>Asks whether to pay the price; <paramref name="onConfirmed"/> runs only on Yes.</summary>
    void ConfirmPurchase(CurrencyType currency, int price, Action onConfirmed);

    void ReportInsufficientCurrency(CurrencyType currency);
}
