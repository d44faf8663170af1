using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>A product that improves the player's car for one match.</summary>
public abstract class CarBoost : ShopProduct
{
    /// <summary>The picture that explains it in the shop.</summary>
    [Authored] public Sprite? Description;

    public abstract void ApplyToCar(DerbyCar car);
}
