namespace BrontalEngine.Core.Settings;

/// <summary>The adapter of a service whose library is not part of the build. It knows no key.</summary>
public abstract class UnavailableRemoteSettingsIntegration : RemoteSettingsIntegration
{
    public override void LoadDefaults(RemoteSettingsDefaults defaults)
    {
    }

    public override bool HasSetting(string key) => false;

    public override bool GetBool(string key) => false;

    public override int GetInt(string key) => 0;

    public override long GetLong(string key) => 0;

    public override float GetFloat(string key) => 0;

    public override double GetDouble(string key) => 0;

    public override string? GetString(string key) => null;
}
