using Tarnwick.Platform;

namespace BrontalEngine.Billing.Integrations.EngineStore;

/// <summary>The seam for an engine maker's purchasing service.</summary>
public sealed class EngineStoreIntegration : UnavailableBiller
{
    [Authored] public bool EnableTesting;
}
