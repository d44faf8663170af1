using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>A service: the component that holds the sources of one family and takes them through the start-up.</summary>
public abstract class ServiceBase(bool singleSource) : Component
{
    private readonly List<SourceBase> _serviceSources = [];

    public IReadOnlyList<SourceBase> GetSources() => _serviceSources;

    /// <summary>The primary source: the first one added.</summary>
    public SourceBase? GetSource() => _serviceSources.Count > 0 ? _serviceSources[0] : null;

    public void AddSource(SourceBase source)
    {
        if (singleSource && _serviceSources.Count > 0)
        {
            Log.Warning("Service only allows one source provider");
            return;
        }

        _serviceSources.Add(source);
    }

    public virtual bool OnInitialize(ZarnCore core) => _serviceSources.Count > 0;

    public virtual IEnumerator<Wait> OnLoadBeforeConsent(ZarnCore core)
    {
        foreach (var source in _serviceSources)
        {
            yield return Wait.For(source.InitializeBeforeConsent());
        }
    }

    public virtual IEnumerator<Wait> OnLoadAfterConsent(ZarnCore core)
    {
        foreach (var source in _serviceSources)
        {
            yield return Wait.For(source.InitializeAfterConsent());
        }
    }

    protected override void OnFirstFrame()
    {
        if (Get<ZarnCore>() is null && Transform.Parent?.Get<ZarnCore>() is null)
        {
            SceneObject.KeepAlive();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        foreach (var source in _serviceSources)
        {
            source.OnPauseChanged(paused);
        }
    }

    /// <summary>Makes this the service's one instance. A second one answers false and destroys the object it sits on.</summary>
    protected bool BecomeInstance<TService>(ref TService? instance) where TService : ServiceBase
    {
        if (instance.Exists())
        {
            SceneObject.Destroy();
            return false;
        }

        instance = (TService)this;
        return true;
    }
}

/// <summary>A service whose sources derive from <typeparamref name="T"/>.</summary>
public abstract class ServiceBase<T>(bool singleSource) : ServiceBase(singleSource) where T : SourceBase
{
    private List<T>? _typedSources;

    public T? GetTypedSource() => GetSource() as T;

    /// <summary>The sources as they were at the first call.</summary>
    public List<T> GetTypedSources() => _typedSources ??= [.. GetSources().OfType<T>()];
}
