using System;
using System.Collections.Generic;
using Orbel.Levels;
using Skarvel.Gameplay.Missions;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Zarn.Core;

namespace Skarvel.Gameplay.Career;

/// <summary>
/// Walks the career: prepares the current level, judges every finished match, moves the player on, and tells every
/// <see cref="DerbyGameEventReceiver"/>. The first one to start lives for the rest of the run, so it needs a root object of its own.
/// </summary>
public sealed partial class DerbyGameFlowManager : Component
{
    [Authored] public DerbyGameFlow gameFlow = null!;
    [Authored] public CarDatabase carDatabase = null!;
    [Authored] public DerbyUpgradePathData upgradePath = null!;
    [Authored] public DerbyUpgradePathData? upgradePathAlt;

    /// <summary>Left empty, it is found at start-up.</summary>
    [Authored] public SkarvelMissionManager? _missionManager;

    private static DerbyGameFlowManager? _instance;

    static DerbyGameFlowManager() => Statics.Track(typeof(DerbyGameFlowManager));

    public static bool IsReady() => _instance.Exists();

    public static DerbyGameFlowManager? GetInstance() => _instance.OrNull();

    /// <summary>The upgrade path that the remote settings ask for.</summary>
    public static DerbyUpgradePathData ChooseUpgradePath(DerbyUpgradePathData standard, DerbyUpgradePathData? alternative) =>
        alternative is not null && SettingsService.GetVariableInt("game_upgradePath", 0) == 1 ? alternative : standard;

    /// <summary>Gives the league, which is created the first time it is needed.</summary>
    public DerbyProManager ActivateProHandling() => SceneObject.GetOrAdd<DerbyProManager>();

    public void StartNewSeason() => ActivateProHandling().StartNewSeason();

    public void OnStartupComplete() => Broadcast(receiver => receiver.OnStartupComplete());

    public void OnOrbelLevelStart(LevelDesigner level) => Broadcast(receiver => receiver.OnOrbelLevelStart(level));

    public void OnOrbelLevelEnd(LevelDesigner level) => Broadcast(receiver => receiver.OnOrbelLevelEnd(level));

    protected override void OnFirstFrame() => Run(StartUp());

    /// <summary>A receiver that throws must not cost the player the progress that is saved after the broadcast.</summary>
    private static void Broadcast(Action<DerbyGameEventReceiver> tell)
    {
        foreach (var receiver in Find.All<DerbyGameEventReceiver>())
        {
            try
            {
                tell(receiver);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private IEnumerator<Wait> StartUp()
    {
        if (IsReady())
        {
            SceneObject.Destroy();
            yield break;
        }

        SceneObject.KeepAlive();
        UpdateDataVersion();
        while (!_missionManager.Exists())
        {
            _missionManager = Find.First<SkarvelMissionManager>();
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        _instance = this;
        LoadPlace();
        if (AreWePro())
        {
            CatchUpWithLeague();
        }

        SkarvelCarUpgradeSystem.InitializeCarDatabase(
            carDatabase, ChooseUpgradePath(upgradePath, upgradePathAlt), GetLevelsCompleted(true));
        OnStartupComplete();
    }
}
