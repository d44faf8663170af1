/*
 * Carries a scene id and a parameter across a scene load in static fields, then turns the opened
 * scene into a flow task. LoadScene fills the statics before it starts the load; on its first
 * frame the new scene's instance moves them into its own fields and reports its start. The getters
 * read the instance's copy, so they have the parameter only from then on.
 */
using Tarnwick.Platform;
using Zarn.Core;

namespace Zarn.Flow;

/// <summary>Makes its whole scene a task of the game flow. It stays silent when the scene was opened some other way.</summary>
public class SceneTaskManager : FlowTask
{
    [Authored] public string? analyticsType;
    [Authored] public string? analyticsContent;
    [Authored] public string? analyticsTag;

    private static string? _p_id;
    private static string? _p_param;

    private string? _param;

    static SceneTaskManager() => Statics.Track(typeof(SceneTaskManager));

    public static void LoadScene(string sceneId, string? parameter)
    {
        (_p_id, _p_param) = (sceneId, parameter);
        FlowSceneProxyUtil.LoadSceneAsync(sceneId);
    }

    public string? GetSceneParameter() => _param;

    public int GetSceneParameterAsInt(int defaultValue) => TextValues.ReadInt(_param, defaultValue);

    public float GetSceneParameterAsFloat(float defaultValue) => TextValues.ReadFloat(_param, defaultValue);

    public void TriggerTaskComplete(bool success) => TriggerTaskComplete(success, null, "");

    public void TrackLevelEvent(LevelTrackingEvent trackingEvent) => Track(trackingEvent, 0, analyticsContent, analyticsType, analyticsTag);

    protected override void OnFirstFrame()
    {
        // An empty id means that no LoadScene request is waiting, so no start is reported. The
        // statics are emptied once taken; otherwise a later scene opened without LoadScene would
        // start under this id.
        if (!string.IsNullOrEmpty(_p_id))
        {
            (_id, _param) = (_p_id, _p_param);
            (_p_id, _p_param) = ("", "");
            TriggerTaskStart();
        }
    }
}
