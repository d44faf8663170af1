using System.Collections.Generic;
using BrontalEngine.RC.RCProvider;

namespace Tarnwick.Offline;

/// <summary>A remote configuration with nothing to fetch: it answers its authored defaults, and a read of any other name the type's default.</summary>
public sealed class OfflineRemoteConfig : RemoteConfigProvider
{
    private Dictionary<string, object>? values;

    public override bool GetBooleanParameterValue(string parameterName) => Read(parameterName, false);

    public override string GetStringParameterValue(string parameterName) => Read(parameterName, "");

    public override long GetLongParameterValue(string parameterName) => Read(parameterName, 0L);

    public override double GetDoubleParameterValue(string parameterName) => Read(parameterName, 0.0);

    protected override void InitializeInternal()
    {
        values = defaultRemoteConfigs.ToDictionary();
        FireInitialized();
    }

    protected override void FetchInternal() => FireFetched(FetchStatus.Fetched);

    private T Read<T>(string parameterName, T fallback) =>
        (values ??= defaultRemoteConfigs.ToDictionary()).TryGetValue(parameterName, out var value) && value is T typed ? typed : fallback;
}
