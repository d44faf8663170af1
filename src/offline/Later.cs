using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tarnwick.Platform;

namespace Tarnwick.Offline;

/// <summary>Lets a stand-in answer as an outside service would: on a later frame, whatever the time scale and across scene loads.</summary>
public sealed class Later : Component
{
    private static Later? runner;

    static Later() => Statics.Track(typeof(Later));

    public static void Call(Action answer, float realSeconds = 0) => Start(CallAfterWait(answer, realSeconds));

    /// <summary>A task that ends with this result on the next frame.</summary>
    public static Task<T> Answer<T>(T result)
    {
        var work = new TaskCompletionSource<T>();
        Call(() => work.SetResult(result));
        return work.Task;
    }

    public static void Start(IEnumerator<Wait> routine)
    {
        if (!runner.Exists())
        {
            runner = new SceneObject("[Offline services]").Add<Later>();
            runner.SceneObject.KeepAlive();
        }

        runner.Run(routine);
    }

    private static IEnumerator<Wait> CallAfterWait(Action answer, float realSeconds)
    {
        yield return Wait.RealSeconds(realSeconds);
        answer();
    }
}
