using Skarvel.Gameplay.Career;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Garage;

/// <summary>Writes the level of one upgrade of the garage's car into the label on its object.</summary>
public sealed class UpgradeLevelLabel : Component
{
    [Authored] public DerbyGameMenuUI Menu = null!;
    [Authored] public UpgradeBarUI.UpgradeType Upgrade;

    protected override void OnWake()
    {
        Menu.OnActiveCar += Show;
        Menu.OnUpgradeCar += Show;
    }

    private void Show(DerbyCar car) =>
        Require<UiText>().Text = $"{SkarvelCarUpgradeSystem.GetUpgradeValue(car, Upgrade.ToString().ToLowerInvariant())}";
}
