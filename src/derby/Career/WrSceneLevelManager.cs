using System.Collections.Generic;
using BrontalEngine.Core;
using Tarnwick.Platform;
using Zarn.Flow;

namespace Skarvel.Gameplay.Career;

/// <summary>
/// The game flow's task for the whole derby game. It never completes, so the flow stays on this entry for the rest of the run.
/// </summary>
public sealed class WrSceneLevelManager : SceneTaskManager
{
    private static bool InMainMenu => Scenes.Active.Name == BrontalCore.MainMenuScene;

    protected override void OnStartTask()
    {
        base.OnStartTask();

        // Every return from the title menu starts the entry anew.
        foreach (var earlier in Find.All<WrSceneLevelManager>())
        {
            if (earlier != this)
            {
                earlier.SceneObject.Destroy();
            }
        }

        SceneObject.KeepAlive();
        Run(Monitor());
    }

    private static IEnumerator<Wait> Monitor()
    {
        Log.Info("======== WR ENGINE LOADED ==========");
        while (InMainMenu)
        {
            yield return Wait.NextFrame;
        }

        Log.Info("======== START EVENT ==========");
        while (!InMainMenu)
        {
            yield return Wait.NextFrame;
        }
    }
}
