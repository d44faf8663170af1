using System.Collections.Generic;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Managers;

/// <summary>Lives in the loading scene: loads the core's pending scene and shows the progress.</summary>
public class SceneLoadingManager : Component
{
    private const float StartDelay = 0.5f;
    private const string CityScene = "TheCity";

    /// <summary>Most of the city is streamed in afterwards, behind a bar that carries on from here.</summary>
    private const float CityShare = 0.25f;

    /// <summary>Loaded when no scene is pending.</summary>
    [Authored] public string FallbackScene = "wr";

    [Authored] public Bar? ProgressBar;

    protected override void OnWake()
    {
        ProgressBar?.Progress = 0;
        Library.FreeUnused();
        Run(Load());
    }

    /// <summary>
    /// The scene is built behind the screen while it waits, a stage a frame, and replaces it once the wait is over; the bar follows
    /// the build from the start, which is most of what the player waits for.
    /// </summary>
    private IEnumerator<Wait> Load()
    {
        var isPending = !string.IsNullOrEmpty(BrontalCore.PendingScene);
        var scene = isPending ? BrontalCore.PendingScene! : FallbackScene;
        var load = Scenes.LoadOverFrames(scene);
        load.IsHeld = true;
        Run(ShowProgress(load, scene == CityScene ? CityShare : 1));
        yield return Wait.Seconds(StartDelay);
        if (!isPending)
        {
            Log.Error($"Pending scene not set! Loading fallback scene \"{FallbackScene}\"...");
        }

        load.IsHeld = false;
    }

    /// <summary>Until the loaded scene replaces this one.</summary>
    /// <param name="share">Of the whole bar, which the built scene fills.</param>
    private IEnumerator<Wait> ShowProgress(SceneLoad load, float share)
    {
        while (!load.IsDone)
        {
            ProgressBar?.Progress = Maths.Clamp01(load.Progress * share);
            yield return Wait.NextFrame;
        }
    }
}
