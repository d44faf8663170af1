using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

public enum ExecutionMode
{
    Active,
    Disabled,
    RuntimeOnly,
    EditorOnly,
}

/// <summary>One provider behind a service: a storage, a settings server, an ad network.</summary>
public abstract class SourceBase : Asset
{
    [Authored] public ExecutionMode executionMode;

    public bool RunsInGame => executionMode is ExecutionMode.Active or ExecutionMode.RuntimeOnly;

    /// <summary>Gets or adds this source's service on the object.</summary>
    public abstract ServiceBase? CreateServiceApi(SceneObject host);

    /// <summary>Whether the source is configured to run.</summary>
    public abstract bool QueryActive();

    public abstract IEnumerator<Wait> InitializeBeforeConsent();

    public abstract IEnumerator<Wait> InitializeAfterConsent();

    /// <summary>Whether the source can answer now.</summary>
    public abstract bool IsReady();

    public virtual void OnPauseChanged(bool paused)
    {
    }
}

/// <summary>A source of the service <typeparamref name="T"/>. Until told otherwise it is active, ready and has nothing to load.</summary>
public abstract class SourceBase<T> : SourceBase where T : ServiceBase, new()
{
    protected T? _api;

    public override ServiceBase? CreateServiceApi(SceneObject host) => _api = host.GetOrAdd<T>();

    public override bool QueryActive() => true;

    public override IEnumerator<Wait> InitializeBeforeConsent()
    {
        yield break;
    }

    public override IEnumerator<Wait> InitializeAfterConsent()
    {
        yield break;
    }

    public override bool IsReady() => true;

    /// <summary>Starts a routine on the service; without one, nothing.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> routine) => _api.OrNull()?.Run(routine);
}
