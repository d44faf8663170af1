namespace Zarn.Core;

/// <summary>Tells analytics how far through the game the player is.</summary>
public interface IFunnelProvider
{
    string GetFunnelId();

    int GetFunnelStep();

    string GetFunnelStepTitle();

    /// <summary>While true, the step has not settled and is not reported.</summary>
    bool InTransition();
}
