/*
 * Carries an authored choice of development environment on an adapter whose inherited lookups
 * report each key as absent and answer defaults.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Core.Settings;

public readonly record struct RemoteConfigDevelopmentSettings(bool UseDevelopmentEnvironment, string? DevelopmentEnvironmentId);

/// <summary>The seam for an engine maker's remote-configuration service.</summary>
public sealed class EngineRemoteConfigIntegration : UnavailableRemoteSettingsIntegration
{
    [Authored] public RemoteConfigDevelopmentSettings DevelopmentSettings;
}
