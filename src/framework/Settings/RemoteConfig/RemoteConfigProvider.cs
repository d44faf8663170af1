/*
 * Gives providers a common life cycle. The public Initialize and Fetch run the subclass's internal
 * methods through a guard, and the subclass reports back through FireInitialized and FireFetched.
 */
using System;
using Tarnwick.Platform;

namespace BrontalEngine.RC.RCProvider;

public enum FetchStatus
{
    /// <summary>
    /// The zero value, and therefore the status before the first Fetch.
    /// </summary>
    None,
    Pending,
    Fetched,
    Failed,
}

/// <summary>The adapter to one remote-configuration service.</summary>
public abstract class RemoteConfigProvider : Component
{
    [Authored] public DefaultRemoteConfigs defaultRemoteConfigs = new();

    public event Action? OnInitialized;

    public event Action<FetchStatus>? OnFetched;

    /// <summary>How the last fetch ended: <see cref="FetchStatus.Pending"/> from the request until the provider reports.</summary>
    public FetchStatus FetchStatus { get; private set; }

    public void Initialize() => GuardedEvents.RaiseGuarded(InitializeInternal);

    public void Fetch()
    {
        // Set before the request, because a provider may report from inside FetchInternal; set
        // afterwards, Pending would overwrite that result.
        FetchStatus = FetchStatus.Pending;
        GuardedEvents.RaiseGuarded(FetchInternal);
    }

    public void BindOnFetched(Action<FetchStatus> handler) => OnFetched += handler;

    public void UnBindOnFetched(Action<FetchStatus> handler) => OnFetched -= handler;

    public abstract bool GetBooleanParameterValue(string parameterName);

    public abstract string GetStringParameterValue(string parameterName);

    public abstract long GetLongParameterValue(string parameterName);

    public abstract double GetDoubleParameterValue(string parameterName);

    protected abstract void InitializeInternal();

    protected abstract void FetchInternal();

    protected void FireInitialized() => OnInitialized.RaiseGuarded();

    protected void FireFetched(FetchStatus status)
    {
        // Stored before the event is raised, so a handler that reads FetchStatus sees the same
        // status as its argument.
        FetchStatus = status;
        OnFetched.RaiseGuarded(status);
    }
}
