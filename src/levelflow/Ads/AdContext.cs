namespace Orbel;

/// <summary>Where the player is when a task starts, for the ad logic to go by.</summary>
public sealed class AdContext
{
    public int funnelStep;
    public int levelsCompleted;
    public int chapter;
    public string chapterId = "";
}
