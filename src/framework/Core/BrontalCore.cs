using System;
using System.Collections.Generic;
using BrontalEngine.Core.Building;
using BrontalEngine.Core.Threading;
using BrontalEngine.Debugging;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Core;

/// <summary>The spine of the framework: it outlives every scene, owns the managers and the root objects, and loads levels.</summary>
public sealed partial class BrontalCore : Component
{
    public const string TemplateName = "BrontalCore";
    public const string MainMenuScene = "MainMenu";

    private const float PausedScale = 0.001f;

    public static readonly LogCategory Lc = new("core", "Core", null);

    private static readonly OrderedDictionary<CoreTransforms, string> RootNames = new()
    {
        [CoreTransforms.PersistentManagers] = "PersistentManagers",
        [CoreTransforms.TransientManagers] = "Managers",
        [CoreTransforms.UI] = "Gui",
        [CoreTransforms.Players] = "Players",
        [CoreTransforms.Networking] = "Networking",
    };

    private static BrontalCore? instance;

    /// <summary>Writes a line for each step of start-up and of a scene change.</summary>
    [Authored] public bool EnableLogging;
    [Authored] public string LoadingScene = "LoadingScreen";

    private readonly List<CoreComponent> components = new(20);
    private readonly Dictionary<CoreTransforms, Transform> roots = [];
    private readonly BuildInfo buildInfo = new();

    /// <summary>The scene for which the managers were last set up.</summary>
    private Scene? activeScene;

    static BrontalCore() => Statics.Track(typeof(BrontalCore));

    /// <summary>The one core, created on first use. Null only when first asked for while the application quits.</summary>
    public static BrontalCore Instance
    {
        get
        {
            Kickstart();
            return instance!;
        }
    }

    public static BuildInfo BuildInfo => Instance.buildInfo;

    /// <summary>The level that the loading scene is to load.</summary>
    public static string? PendingScene { get; set; }

    public static bool IsShuttingDown { get; private set; }

    public static bool IsPaused
    {
        get => MathF.Abs(Clock.Scale) < PausedScale;
        set => Clock.Scale = value ? 0 : 1;
    }

    public static bool IsDevelopmentBuild => App.IsDevelopment;

    public string Version { get; set; } = "";

    /// <summary>The screen's sleep time-out as found at start-up.</summary>
    public int DefaultScreenSleepTimeout { get; set; }

    /// <summary>False while a new scene wakes and the managers still hold what belonged to the old one.</summary>
    internal static bool IsCaughtUp => instance?.activeScene == Scenes.Active;

    /// <summary>Creates the core unless it exists.</summary>
    public static void Kickstart()
    {
        if (!instance.Exists() && !IsShuttingDown)
        {
            instance = Create();
        }
    }

    public static void Quit() => App.RequestQuit();

    /// <summary>The root object of that kind in the active scene; there is none for <see cref="CoreTransforms.AI"/>.</summary>
    public static Transform? GetTransform(CoreTransforms coreTransform) => CaughtUp()?.roots.GetValueOrDefault(coreTransform).OrNull();

    public static void ReplaceTransform(CoreTransforms coreTransform, Transform transform, bool destroyOld)
    {
        if (destroyOld)
        {
            GetTransform(coreTransform)?.SceneObject.Destroy();
        }

        CaughtUp()?.roots[coreTransform] = transform;
    }

    /// <summary>Loads a level through the loading scene and ends any pause.</summary>
    public void LoadLevel(string levelName)
    {
        IsPaused = false;
        PendingScene = levelName;
        Scenes.Load(LoadingScene);
    }

    public void LoadMainMenu() => LoadLevel(MainMenuScene);

    public void RestartLevel() => LoadLevel(Scenes.Active.Name);

    public void AddComponent(CoreComponent component)
    {
        // A component made by a waking scene belongs to that scene and must not be dropped with the previous one's.
        OnSceneChanged();
        components.Add(component);
    }

    /// <summary>Finds or creates each root object.</summary>
    public void LoadCoreTransforms()
    {
        foreach (var (kind, name) in RootNames)
        {
            roots[kind] = (Find.Named("/" + name) ?? new SceneObject(name)).Transform;
        }
    }

    protected override void OnWake()
    {
        SceneObject.KeepAlive();
        StartUp();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
            {
                components[i].Update();
            }
        }

        MainThreadDispatcher.Update();
    }

    protected override void OnAppQuit() => IsShuttingDown = true;

    protected override void OnDestruction() => Scenes.ActiveChanged -= OnActiveSceneChanged;

    private static BrontalCore Create()
    {
        if (ResourcesManager.Load<BrontalCore>(TemplateName)?.CreateCopy() is { } core)
        {
            core.SceneObject.Name = TemplateName;
            return core;
        }

        Log.Warning($"Core prefab not found. Please put {TemplateName}.prefab in the Resources folder. Using an empty core instead.");
        return new SceneObject(TemplateName).Add<BrontalCore>();
    }

    /// <summary>The core, set up for the active scene even while that scene is still waking.</summary>
    private static BrontalCore? CaughtUp()
    {
        var core = Instance.OrNull();
        core?.OnSceneChanged();
        return core;
    }

    private void StartUp()
    {
        Version = ResourcesManager.Load<TextResource>("Version")?.Text ?? "";
        Progress("--- Brontal Engine initialization started ---");
        DefaultScreenSleepTimeout = Device.SleepTimeout;
        BoDebug.Log($"Brontal Engine {Version}.");
        instance = this;
        ReadBuildInfo();
        Scenes.ActiveChanged += OnActiveSceneChanged;
        activeScene = Scenes.Active;
        CollectManagerTemplates();
        LoadCoreTransforms();
        LoadPersistentManagers();
        LoadTransientManagers();
        InitializeManagers(persistentManagers, "persistent");
        InitializeManagers(transientManagers, "transient");
        Progress("--- Halvane initialization finished ---");
    }

    private void ReadBuildInfo()
    {
        try
        {
            buildInfo.Read();
        }
        catch (Exception exception)
        {
            HvDebug.LogWarning(Lc, $"Unexpected {exception.GetType().Name} whilst deserializing game info.");
        }
    }

    private void OnActiveSceneChanged(Scene scene) => OnSceneChanged();

    private void OnSceneChanged()
    {
        if (activeScene == Scenes.Active || activeScene is null)
        {
            return;
        }

        activeScene = Scenes.Active;
        roots.Clear();
        components.Clear();
        UnloadTransientManagers();
        LoadCoreTransforms();
        LoadTransientManagers();
        persistentManagers.ForEach(static manager => manager.PrepareForNewScene());
        InitializeManagers(persistentManagers, "persistent");
        InitializeManagers(transientManagers, "transient");
        Progress("--- Scene change processed ---");
    }

    private void Progress(string line)
    {
        if (EnableLogging)
        {
            Log.Info(line);
        }
    }
}
