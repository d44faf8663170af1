namespace BrontalEngine.Core.Settings;

/// <summary>The seam for Firebase Remote Config.</summary>
public sealed class FirebaseRemoteSettingsIntegration : UnavailableRemoteSettingsIntegration;
