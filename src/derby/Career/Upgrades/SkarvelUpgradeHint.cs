using Tarnwick.Platform;

namespace Skarvel.Gameplay.Career;

/// <summary>Hides its object unless exactly so many upgrades have been bought and the next one is free.</summary>
public sealed class SkarvelUpgradeHint : Component
{
    [Authored] public int upgradeCount;

    protected override void OnFrame() =>
        SceneObject.Active = SkarvelStats.Upgrades == upgradeCount && SkarvelCarUpgradeSystem.GetFreeUpgradeCount() > 0;
}
