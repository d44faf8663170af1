namespace BrontalEngine.Core.Settings;

/// <summary>The seam for LionKit's remote configuration.</summary>
public sealed class LionKitRemoteConfigIntegration : UnavailableRemoteSettingsIntegration;
