namespace BrontalEngine.Billing;

/// <summary>An adapter to an outside library, with what a build needs to know to include it.</summary>
public interface IPlugin
{
    bool IsSdkAvailable();

    string[]? GetScriptingDefineSymbols();

    string? GetAndroidManifestFileName();
}
