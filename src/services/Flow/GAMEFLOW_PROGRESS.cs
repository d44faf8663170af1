namespace Zarn.Flow;

/// <summary>A place in a game flow, for flows that wish to store one.</summary>
public class GAMEFLOW_PROGRESS
{
    public int chapter;
    public int action = -1;
    public int level = -1;
    public int funnelStep;
    public string funnelStepTitle = "";
    public int version;
}
