using Tarnwick.Platform;
using Zarn.UI;

namespace Zarn.Flow;

/// <summary>Finds or makes the level of a level scene. The request crosses the scene load in static fields, which outlast it.</summary>
public class LevelSceneManager : SceneManagerBase
{
    /// <summary>The level id for when the scene is opened without a request.</summary>
    [Authored] public string? testLevel;

    protected LevelBase? _level;
    protected GameFlowBase? _flowManager;

    private static string? _p_id;
    private static int _p_progress;
    private static LevelBase? _p_prefab;

    static LevelSceneManager() => Statics.Track(typeof(LevelSceneManager));

    public static void LoadLevel(string id, string sceneHandler, int progress) => Request(id, null, sceneHandler, progress);

    public static void LoadLevel(LevelBase template, string sceneHandler, int progress) => Request("", template, sceneHandler, progress);

    public static string? GetLastLevelId() => _p_id;

    public static LevelBase? GetLastLevelPrefab() => _p_prefab;

    public static int GetLastLevelProgressParameter() => _p_progress;

    public LevelBase? GetLevel() => _level;

    public GameFlowBase? GetGameFlow() => _flowManager;

    /// <summary>Looks in the flow's level folder, then in the default one.</summary>
    public LevelBase? CreateLevel(string? id)
    {
        var folder = _flowManager?.LevelResourcesPath() ?? GameFlowBase.DefaultLevelFolder;
        var separator = folder is "" or [.., '/' or '\\'] ? "" : "/";
        var level = CreateLevel(
            Library.Load<LevelBase>(folder + separator + id) ?? Library.Load<LevelBase>($"{GameFlowBase.DefaultLevelFolder}/{id}"));
        level?.SetTaskId(id ?? "");
        return level;
    }

    public LevelBase? CreateLevel(LevelBase? template)
    {
        if (!template.Exists())
        {
            return null;
        }

        _p_prefab = template;
        var level = template.CreateCopy();
        level.SetTaskId(template.ObjectName);
        return level;
    }

    /// <summary>Runs after the level has been told its progress.</summary>
    protected virtual void OnLoaded()
    {
    }

    protected virtual void OnLoadFail(string message)
    {
        if (_flowManager.Exists())
        {
            _flowManager.OnTaskError(new FlowTaskResult { id = _p_id ?? "", error = message });
        }
        else
        {
            Log.Error(message);
        }
    }

    /// <summary>A level placed in the scene wins over the one requested.</summary>
    protected override void OnFirstFrame()
    {
        _flowManager = Find.First<GameFlowBase>();
        _level = Find.First<LevelBase>() ?? CreateRequestedLevel();
        if (_level is null)
        {
            OnLoadFail("No level found");
            return;
        }

        _level.OnLoaded(_p_progress);
        OnLoaded();
    }

    private static void Request(string id, LevelBase? template, string sceneHandler, int progress)
    {
        (_p_id, _p_prefab, _p_progress) = (id, template, progress);
        if (Find.First<GameFlowBase>()?.OverrideLevelSceneLoading(id, template, sceneHandler, progress) != true)
        {
            FlowSceneProxyUtil.LoadSceneAsync(sceneHandler);
        }
    }

    private LevelBase? CreateRequestedLevel()
    {
        _p_id = string.IsNullOrEmpty(_p_id) ? testLevel : _p_id;
        return _p_prefab.Exists() ? CreateLevel(_p_prefab) : CreateLevel(_p_id);
    }
}
