using Tarnwick.Platform;

namespace Zarn.Flow;

/// <summary>Loads the scenes of tasks, by way of a proxy scene when the application has set one.</summary>
public static class FlowSceneProxyUtil
{
    /// <summary>A scene that calls <see cref="LoadTargetSceneAsync"/> when it has done its own business.</summary>
    public static string? proxyScene = "";

    private static string _targetScene = "";

    static FlowSceneProxyUtil() => Statics.Track(typeof(FlowSceneProxyUtil));

    public static SceneLoad LoadSceneAsync(string sceneName)
    {
        _targetScene = sceneName;
        return string.IsNullOrEmpty(proxyScene) ? LoadTargetSceneAsync() : Scenes.LoadOverFrames(proxyScene);
    }

    public static SceneLoad LoadTargetSceneAsync()
    {
        var load = Scenes.LoadOverFrames(_targetScene);
        _targetScene = "";
        return load;
    }
}
