using Tarnwick.Platform;
using Zarn.Core;
using Zarn.UI;

namespace Zarn.Flow;

/// <summary>A view as a task of the game flow: it animates in when it starts, and out before it reports and is destroyed.</summary>
public class ViewTaskManager : FlowTask
{
    [Authored] public string? analyticsType;
    [Authored] public string? analyticsContent;
    [Authored] public string? analyticsTag;
    [Authored] public AuthoredEvent onLoad = new();
    [Authored] public AuthoredEvent onUnload = new();

    private AnimatedDisplayObject? _display;
    private GameFlowBase? _flow;
    private string? _viewVar;
    private bool hasReported;

    public virtual void OnLoad(string? viewVariable)
    {
        _viewVar = viewVariable;
        TriggerTaskStart();
        onLoad.Fire();
        _flow = Find.First<GameFlowBase>();
        _display = Get<AnimatedDisplayObject>();
        _display?.SetActiveAnimated(true);
    }

    public string? GetViewVariable() => _viewVar;

    public int GetViewVariableAsInt(int defaultValue) => TextValues.ReadInt(_viewVar, defaultValue);

    public float GetViewVariableAsFloat(float defaultValue) => TextValues.ReadFloat(_viewVar, defaultValue);

    /// <summary>The next task begins while this view still exists.</summary>
    public void TriggerTaskComplete(bool success)
    {
        if (!_display.Exists())
        {
            ReportAndUnload(success);
            return;
        }

        _flow?.HandleBlockInput(true);
        _display.SetActiveAnimated(false, _ =>
        {
            // A second request unloads the view in mid-hide, which calls the first one back; the flow has moved on by then.
            if (!hasReported)
            {
                _flow?.HandleBlockInput(false);
                ReportAndUnload(success);
            }
        });
    }

    public virtual void UnloadView()
    {
        onUnload.Fire();
        SceneObject.Destroy();
    }

    public void TrackLevelEvent(LevelTrackingEvent trackingEvent) => Track(trackingEvent, 0, analyticsContent, analyticsType, analyticsTag);

    private void ReportAndUnload(bool success)
    {
        hasReported = true;
        TriggerTaskComplete(success, null, "");
        UnloadView();
    }
}
