namespace Zarn.Flow;

/// <summary>How a task of the game flow ended.</summary>
public class FlowTaskResult
{
    public string id = "";
    public bool succeeded;
    public LevelResult levelResult;

    /// <summary>The reporting task's type name, unless it gave another kind.</summary>
    public string taskType = "";

    public object? taskData;

    /// <summary>Set on failures only.</summary>
    public string? error;

    public enum LevelResult
    {
        None,
        Succeed,
        Fail,
        Skip,
        GiveUp,
        Abort,
        Pass,
    }
}
