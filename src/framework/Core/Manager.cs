using Tarnwick.Platform;

namespace BrontalEngine.Core;

/// <summary>
/// The base of every manager. The core creates one from each template of the "Managers" folders and adopts those that a scene
/// places under its root "Managers".
/// </summary>
public abstract class Manager<T> : ManagerHandle where T : Manager<T>
{
    private static T? instance;

    static Manager() => Statics.Track(typeof(Manager<T>));

    /// <summary>
    /// The registered manager. There is none when the content lacks it and while its scene or the application is torn down,
    /// so optional users and destruction callbacks write <c>Instance?.</c>.
    /// </summary>
    public static T Instance => (instance.Exists() && BrontalCore.IsCaughtUp ? instance : instance = BrontalCore.GetManager<T>())!;

    public static Transform VerifyTransformChild(CoreTransforms coreTransform, string childName) =>
        VerifyTransformChild(BrontalCore.GetTransform(coreTransform)!, childName);

    /// <summary>The child of that name, created at the parent's pose when it is missing.</summary>
    public static Transform VerifyTransformChild(Transform transform, string childName) =>
        transform.Child(childName) ?? transform.AddChild(childName).Transform;

    public static TComponent VerifyTransformComponent<TComponent>(CoreTransforms coreTransform) where TComponent : Component, new() =>
        VerifyTransformComponent<TComponent>(BrontalCore.GetTransform(coreTransform)!);

    public static TComponent VerifyTransformComponent<TComponent>(Transform transform) where TComponent : Component, new() =>
        transform.SceneObject.GetOrAdd<TComponent>();

    public static void Log(string msg, Entity? context = null) => BoDebug.Log(GetDebugString(msg), context);

    public static void LogWarning(string msg, Entity? context = null) => BoDebug.LogWarning(GetDebugString(msg), context);

    public static void LogError(string msg, Entity? context = null) => BoDebug.LogError(GetDebugString(msg), context);

    public static void LogFormat(string msg, params object?[] args) => Log(string.Format(msg, args));

    public static void LogWarningFormat(string msg, params object?[] args) => LogWarning(string.Format(msg, args));

    public static void LogErrorFormat(string msg, params object?[] args) => LogError(string.Format(msg, args));

    public static string GetDebugString(string msg) => $"[{typeof(T).Name}] {msg}";

    public override void Initialize()
    {
        if (HasInitialized)
        {
            return;
        }

        // After an exception the flag stays set, so that lookups do not run a broken set-up over and over.
        IsInitializing = true;
        if (!HasAwoken)
        {
            AwakeManager();
            HasAwoken = true;
        }

        if (!HasProcessedSceneChange)
        {
            OnSceneChanged();
            HasProcessedSceneChange = true;
        }

        IsInitializing = false;
    }

    /// <summary>One-time set-up; other managers may be asked for.</summary>
    protected virtual void AwakeManager()
    {
    }

    /// <summary>On the manager's first frame.</summary>
    protected virtual void StartManager()
    {
    }

    protected override void FlushInstance() => instance = null;

    /// <summary>A manager of one scene that stayed registered here would hold all of that scene after it has gone.</summary>
    protected sealed override void OnDestruction()
    {
        if (instance == this)
        {
            instance = null;
        }

        DestroyManager();
    }

    /// <summary>When the manager's object is destroyed, if it has woken.</summary>
    protected virtual void DestroyManager()
    {
    }

    protected override void OnWake() => BrontalCore.Kickstart();

    protected override void OnFirstFrame() => StartManager();
}
