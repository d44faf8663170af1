namespace Zarn.Core;

/// <summary>The place of the mediation network's own consent flow. It never takes part.</summary>
public class MaxConsentSource : ConsentSourceBase
{
    public override bool QueryActive() => false;
}
