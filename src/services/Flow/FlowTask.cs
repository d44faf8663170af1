using Tarnwick.Platform;
using Zarn.Core;

namespace Zarn.Flow;

/// <summary>Something that the game flow runs. It reports its own start and end; without a flow the reports are dropped.</summary>
public class FlowTask : Component
{
    protected GameFlowBase? _flowManager;
    protected string _id = "";

    public void SetTaskId(string id) => _id = id;

    public string GetTaskId() => _id;

    public GameFlowBase? GetFlowManager() => _flowManager = _flowManager.OrNull() ?? Find.First<GameFlowBase>();

    public virtual void TriggerTaskStart()
    {
        if (GetFlowManager() is { } flow)
        {
            flow.OnTaskStart(this);
            OnStartTask();
        }
    }

    public void TriggerTaskComplete(bool success, object? taskData, string? taskType) =>
        Report(new FlowTaskResult { succeeded = success }, taskData, taskType);

    /// <summary>Only <see cref="FlowTaskResult.LevelResult.Succeed"/> counts as a success.</summary>
    public void TriggerTaskComplete(FlowTaskResult.LevelResult lvlResult, object? taskData, string? taskType) =>
        Report(
            new FlowTaskResult { succeeded = lvlResult == FlowTaskResult.LevelResult.Succeed, levelResult = lvlResult },
            taskData,
            taskType);

    /// <summary>Reaches the flow as a completion that failed.</summary>
    public void TriggerTaskError(string? errorInfo, object? taskData, string? taskType) =>
        Report(new FlowTaskResult { error = string.IsNullOrEmpty(errorInfo) ? "Error occured" : errorInfo }, taskData, taskType);

    /// <summary>Runs right after the flow has heard of the start.</summary>
    protected virtual void OnStartTask()
    {
    }

    /// <summary>Unset texts go out empty, because an analytics source drops an event that has a hole in it.</summary>
    private protected void Track(LevelTrackingEvent trackingEvent, double score, string? content, string? type, string? tag) =>
        AnalyticsService.TrackLevelEvent(_id, trackingEvent, score, content ?? "", type ?? "", tag ?? "");

    private void Report(FlowTaskResult result, object? taskData, string? taskType)
    {
        result.id = _id;
        result.taskData = taskData;
        result.taskType = string.IsNullOrEmpty(taskType) ? GetType().ToString() : taskType;
        GetFlowManager()?.OnTaskComplete(this, result);
    }
}
