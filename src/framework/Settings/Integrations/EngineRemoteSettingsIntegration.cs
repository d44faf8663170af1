namespace BrontalEngine.Core.Settings;

/// <summary>The seam for an engine maker's remote-settings service.</summary>
public sealed class EngineRemoteSettingsIntegration : UnavailableRemoteSettingsIntegration;
