/*
 * Holds the names, text color and sprites of one currency; ShopManager looks it up by
 * CurrencyType, and the later of two with the same type wins.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Shop;

/// <summary>How one currency is named and shown.</summary>
public sealed class Currency : Asset
{
    [Authored] public CurrencyType CurrencyType;
    [Authored] public string Name = "";
    [Authored] public string NamePlural = "";
    [Authored] public Color TextColor = Color.White;
    [Authored] public Sprite PlateSprite = null!;
    [Authored] public Sprite SmallIcon = null!;
    [Authored] public Sprite MediumIcon = null!;
    [Authored] public Sprite LargeIcon = null!;
}
