namespace Zarn.Core;

/// <summary>A provider of remote settings.</summary>
public abstract class SettingsSourceBase : SourceBase<SettingsService>
{
    public abstract bool HasVariable(string key);

    public abstract string? GetVariable(string key);
}
