using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Management.CarManagement.Upgrading;

/// <summary>A product that adds upgrade levels to one car, dresses it in a skin, or both.</summary>
public sealed class CarUpgrade : ShopProduct, ISkinSource
{
    [Authored] public UpgradeLevels Levels;
    [Authored] public CarSkinTarget SkinTarget;

    [Authored] public Material? Skin { get; set; }

    public bool IsSelectableWhenUnlocked => Skin is not null;
}
