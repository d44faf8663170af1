using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Shop;

/// <summary>The cars as products. The garage has one slot for each.</summary>
public sealed class ShopProductDatabase : Asset
{
    [Authored] public List<ShopProduct> Products = [];
}
