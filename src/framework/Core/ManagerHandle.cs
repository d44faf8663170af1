using Tarnwick.Platform;

namespace BrontalEngine.Core;

/// <summary>What the core knows of a manager, whatever its type.</summary>
public abstract class ManagerHandle : Component
{
    public bool HasAwoken { get; protected set; }

    public bool HasProcessedSceneChange { get; protected set; }

    public bool IsInitializing { get; protected set; }

    public bool HasInitialized => HasAwoken && HasProcessedSceneChange;

    /// <summary>True for a manager that lives for the whole run, false for one that is made anew in every scene.</summary>
    public abstract bool IsPersistentManager { get; }

    public virtual void Initialize()
    {
    }

    public void PrepareForNewScene()
    {
        HasProcessedSceneChange = false;
        FlushInstance();
    }

    /// <summary>Once for every scene that the manager sees, the first included.</summary>
    protected virtual void OnSceneChanged()
    {
    }

    protected abstract void FlushInstance();
}
