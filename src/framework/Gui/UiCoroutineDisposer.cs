using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Gui;

/// <summary>Sits on the target of a UI routine while that runs, and stops it when the target is destroyed.</summary>
public sealed class UiCoroutineDisposer : Component
{
    private Routine? running;

    /// <summary>Tells a routine that ends whether it is still the current one: its completion callback may have started another.</summary>
    private int generation;

    /// <summary>Only a component that has woken hears of its destruction.</summary>
    private bool canStart;

    internal void Start(IEnumerator<Wait> routine, Component runner)
    {
        Stop();
        if (!canStart)
        {
            DestroyNow();
            return;
        }

        var own = generation;
        var handle = runner.Run(Watch(routine, own));
        if (own == generation)
        {
            running = handle;
        }
    }

    internal void Stop()
    {
        generation++;
        running?.Stop();
        running = null;
    }

    protected override void OnWake() => canStart = true;

    protected override void OnDestruction() => Stop();

    private IEnumerator<Wait> Watch(IEnumerator<Wait> routine, int own)
    {
        yield return Wait.For(routine);
        if (own == generation)
        {
            DestroyNow();
        }
    }
}
