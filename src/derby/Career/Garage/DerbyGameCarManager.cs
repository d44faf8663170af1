using System.Collections.Generic;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;

namespace Skarvel.Gameplay.Career;

/// <summary>Hands the cars and the upgrade path to the upgrade system, which takes only the first that it is given.</summary>
public sealed class DerbyGameCarManager : Component
{
    [Authored] public CarDatabase carDatabase = null!;
    [Authored] public DerbyUpgradePathData upgradePath = null!;
    [Authored] public DerbyUpgradePathData? upgradePathAlt;

    protected override void OnFirstFrame() => Run(HandOver());

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Until(DerbyGameFlowManager.IsReady);
        var path = DerbyGameFlowManager.ChooseUpgradePath(upgradePath, upgradePathAlt);
        SkarvelCarUpgradeSystem.InitializeCarDatabase(carDatabase, path, DerbyGameFlowManager.GetLevelsCompleted(true));
    }
}
