/*
 * Fronts one authored provider. On awake it initializes the provider and then requests a fetch;
 * reads, status and handler bindings go straight through to it.
 */
using System;
using BrontalEngine.Core;
using BrontalEngine.Debugging;
using BrontalEngine.RC.RCProvider;
using Tarnwick.Platform;

namespace BrontalEngine.RC;

/// <summary>Starts one provider, asks it to fetch without waiting for it, and passes typed reads on.</summary>
public class RemoteConfigManager : Manager<RemoteConfigManager>
{
    public static readonly LogCategory Lc = new("rc", "RemoteConfig", null, Verbosity.Full);

    /// <summary>
    /// Must be assigned before AwakeManager runs, because the null! only quiets the compiler and
    /// the forwarding members use the provider without a null check.
    /// </summary>
    [Authored] public RemoteConfigProvider remoteConfigProvider = null!;

    public override bool IsPersistentManager => true;

    public FetchStatus FetchStatus => remoteConfigProvider.FetchStatus;

    public bool GetBooleanParameterValue(string parameterName) => remoteConfigProvider.GetBooleanParameterValue(parameterName);

    public string GetStringParameterValue(string parameterName) => remoteConfigProvider.GetStringParameterValue(parameterName);

    public long GetLongParameterValue(string parameterName) => remoteConfigProvider.GetLongParameterValue(parameterName);

    public double GetDoubleParameterValue(string parameterName) => remoteConfigProvider.GetDoubleParameterValue(parameterName);

    /// <summary>
    /// A handler bound after the provider has reported does not hear that report, so late callers
    /// should look at FetchStatus too.
    /// </summary>
    public void BindOnFetched(Action<FetchStatus> handler) => remoteConfigProvider.BindOnFetched(handler);

    public void UnBindOnFetched(Action<FetchStatus> handler) => remoteConfigProvider.UnBindOnFetched(handler);

    protected override void AwakeManager()
    {
        HvDebug.Log(Lc, "Initializing...");
        remoteConfigProvider.Initialize();
        HvDebug.Log(Lc, "Fetching data...");
        // Follows at once, without waiting for OnInitialized, so a provider with asynchronous
        // setup must accept a fetch request before it is ready.
        remoteConfigProvider.Fetch();
    }
}
