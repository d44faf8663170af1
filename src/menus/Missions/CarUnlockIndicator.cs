/*
 * Checks the car's achievement once, at wake, and either hides SpriteUnlock or darkens the car's
 * picture, so an achievement won later does not change a mark that is already awake.
 */
using BrontalEngine.Gameplay.Achievements;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>A small mark on the map that shows whether a car has been won.</summary>
public sealed class CarUnlockIndicator : Component
{
    private static readonly Color Locked = new(66f / 255, 66f / 255, 66f / 255);

    [Authored] public Achievement? CarAchievement;
    [Authored] public SpriteVisual SpriteUnlock = null!;
    [Authored] public SpriteVisual SpriteCar = null!;

    protected override void OnWake()
    {
        // Without an achievement the car counts as locked.
        if (CarAchievement is not null && AchievementManager.IsAchievementUnlocked(CarAchievement))
        {
            SpriteUnlock.Enabled = false;
        }
        else
        {
            SpriteCar.Color = Locked;
        }
    }
}
