using Orbel.Levels;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;
using static Skarvel.Gameplay.Career.DerbyGameChapter;

namespace Skarvel.Gameplay.Career;

/// <summary>A component that hears the career's events for as long as its object is active.</summary>
public class DerbyGameEventReceiver : Component
{
    public virtual void OnStartupComplete()
    {
    }

    public virtual void OnDerbyMissionStart(DerbyMission mission)
    {
    }

    /// <summary>Comes before the verdict.</summary>
    public virtual void OnDerbyMissionEnd(DerbyMission mission, DerbyGameMode gameMode)
    {
    }

    public virtual void OnDerbyMissionFail(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
    }

    /// <summary>Comes before the progress moves on.</summary>
    public virtual void OnDerbyMissionSucceed(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
    }

    public virtual void OnDerbyChapterComplete()
    {
    }

    public virtual void OnDerbyGameFlowComplete()
    {
    }

    public virtual void OnOrbelLevelStart(LevelDesigner level)
    {
    }

    public virtual void OnOrbelLevelEnd(LevelDesigner level)
    {
    }
}
