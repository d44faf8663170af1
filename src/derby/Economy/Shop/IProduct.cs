using Tarnwick.Platform.Drawing;

namespace Tarnwick.Shop;

/// <summary>Something whose price a currency box can show.</summary>
public interface IProduct
{
    string Id { get; }

    string Name { get; }

    Sprite? Icon { get; }

    int GetPrice(CurrencyType currency);

    CurrencyAmount[] GetPrices();
}
