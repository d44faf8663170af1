using System;

namespace Tarnwick.Platform;

/// <summary>A scene load under way.</summary>
public sealed class SceneLoad : ICompletion
{
    internal SceneLoad(SceneBuilder? builder, bool isAdditive, bool isSpread) =>
        (Builder, IsAdditive, IsSpread) = (builder, isAdditive, isSpread);

    /// <summary>Raised once the load is done, also when the scene was missing.</summary>
    public event Action<SceneLoad>? Completed;

    public bool IsDone { get; private set; }

    /// <summary>
    /// While set, a load that is built waits, and the scenes stay as they are; later loads wait behind it. A screen that must show
    /// for a while can so have the next scene built behind it.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>0 to 1.</summary>
    public float Progress => IsDone ? 1 : Builder?.Progress ?? 0;

    /// <summary>The loaded scene; null until then, and for a missing one.</summary>
    public Scene? Scene => IsDone ? Builder?.Scene : null;

    internal SceneBuilder? Builder { get; }

    internal bool IsAdditive { get; }

    internal bool IsSpread { get; }

    internal void Complete()
    {
        IsDone = true;
        Completed.RaiseGuarded(this);
    }
}
