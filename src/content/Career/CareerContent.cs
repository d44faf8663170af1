using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;

namespace Tarnwick.Content.Career;

/// <summary>The career's data, and the objects that run it.</summary>
public static class CareerContent
{
    public const string FlowPath = "Career/Flow";
    public const string CarsPath = "Career/Cars";

    /// <summary>The cars in the order that the upgrade path's indices count.</summary>
    public static CarDatabase Cars => Library.Require<CarDatabase>(CarsPath);

    public static void Register(Catalogue catalogue)
    {
        catalogue.Asset(FlowPath, () => new DerbyGameFlow { chapters = Chapters.Create() });
        catalogue.Asset(CarsPath, () => new CarDatabase { Cars = [.. CarRoster.All.Select(model => model.Template)] });
        UpgradePaths.Register(catalogue);
    }

    /// <summary>For the career's menu scene. Each has a root of its own, because each keeps its object alive.</summary>
    public static void AddCareer(this SceneBuilder scene)
    {
        scene.Add("Career").Add<DerbyGameFlowManager>(career =>
        {
            (career.gameFlow, career.carDatabase) = (Library.Require<DerbyGameFlow>(FlowPath), Cars);
            (career.upgradePath, career.upgradePathAlt) = (UpgradePaths.Standard, UpgradePaths.Alternative);
        });
        scene.Add("Derby task").Add<WrSceneLevelManager>();
    }
}
