namespace Tarnwick.Shop;

public enum CurrencyType
{
    /// <summary>Coins, earned in matches.</summary>
    Dollars,

    /// <summary>The premium currency, shown as diamonds.</summary>
    VC,
}

public readonly record struct CurrencyAmount(CurrencyType CurrencyType, int Amount)
{
    public static CurrencyAmount Empty => default;
}
