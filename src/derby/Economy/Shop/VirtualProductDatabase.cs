using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Shop.VirtualProducts;

/// <summary>The real-money products, in the order in which the store shows them.</summary>
public sealed class VirtualProductDatabase : Asset
{
    [Authored] public List<VirtualProduct> Products = [];
}
