using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Pooling;

/// <summary>Keeps inactive copies of templates, so that objects that come and go are taken and given back instead of created.</summary>
public class PoolingManager : Manager<PoolingManager>
{
    private const uint DefaultSize = 10;
    private const uint DefaultAuthoredSize = 5;

    [Authored] public List<SceneObject> PrefabsToPool = [];

    /// <summary>The first size of the pool at the same index of <see cref="PrefabsToPool"/>.</summary>
    [Authored] public List<int> PoolSizes = [];

    private readonly Dictionary<SceneObject, TemplatePool> poolsByTemplate = [];
    private readonly Dictionary<SceneObject, TemplatePool> poolsByInstance = [];

    /// <summary>Scaled seconds until each instance is given back, oldest request first.</summary>
    private readonly OrderedDictionary<SceneObject, float> disposeDelays = [];
    private readonly List<SceneObject> expired = [];

    public override bool IsPersistentManager => true;

    /// <summary>The parent of every pool's root.</summary>
    public SceneObject Pools { get; private set; } = null!;

    public bool ContainsPrefab(SceneObject template) => poolsByTemplate.ContainsKey(template);

    public bool ContainsInstance(SceneObject instance) => poolsByInstance.ContainsKey(instance);

    /// <param name="autoExpand">Whether an empty pool grows; otherwise it takes back the instance that has been out longest.</param>
    public void RegisterPrefab(SceneObject template, uint instanceCount = DefaultSize, bool autoExpand = true)
    {
        if (ContainsPrefab(template))
        {
            BoDebug.Log("The prefab has already been registered.");
            return;
        }

        poolsByTemplate[template] = new TemplatePool(this, template, instanceCount, autoExpand);
    }

    /// <summary>Destroys a template's pool with all its instances, given out or not.</summary>
    public void ReleasePrefab(SceneObject template)
    {
        if (poolsByTemplate.Remove(template, out var pool))
        {
            pool.Release();
        }
    }

    public void RegisterInstance(SceneObject instance, TemplatePool pool) => poolsByInstance[instance] = pool;

    public SceneObject GetInstance(SceneObject template) => GetInstance(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>The instance is activated first and moved afterwards.</summary>
    public SceneObject GetInstance(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (!ContainsPrefab(template))
        {
            RegisterPrefab(template);
            BoDebug.LogWarning(
                $"\"{template.Name}\" was loaded lazily. Register it with the pool before the game starts to avoid hitches.");
        }

        var instance = poolsByTemplate[template].GetNext();
        instance.Transform.SetPose(position, rotation);
        return instance;
    }

    /// <summary>Gives an instance back at once, which cancels a delayed disposal.</summary>
    public void Dispose(SceneObject instance)
    {
        disposeDelays.Remove(instance);
        PoolOf(instance)?.Dispose(instance);
    }

    /// <summary>Gives an instance back after scaled seconds, in place of an earlier delay.</summary>
    public void Dispose(SceneObject instance, float delay)
    {
        if (PoolOf(instance) is not null)
        {
            disposeDelays[instance] = delay;
        }
    }

    public void StopDispose(SceneObject instance)
    {
        if (!disposeDelays.Remove(instance))
        {
            BoDebug.LogWarning($"Unable to stop dispose of \"{instance.Name}\" because it's not being disposed (anymore).");
        }
    }

    internal void Forget(SceneObject instance)
    {
        poolsByInstance.Remove(instance);
        disposeDelays.Remove(instance);
    }

    protected override void AwakeManager()
    {
        Pools = AddChild("Pools");
        for (var i = 0; i < PrefabsToPool.Count; i++)
        {
            RegisterPrefab(PrefabsToPool[i], i < PoolSizes.Count ? (ushort)PoolSizes[i] : DefaultAuthoredSize);
        }
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < disposeDelays.Count; i++)
        {
            var (instance, delay) = disposeDelays.GetAt(i);
            disposeDelays.SetAt(i, delay - Clock.Delta);
            if (delay <= Clock.Delta)
            {
                expired.Add(instance);
            }
        }

        // Giving an instance back runs its callbacks, which may cancel or renew the delays of the others.
        foreach (var instance in expired)
        {
            if (disposeDelays.TryGetValue(instance, out var left) && left <= 0)
            {
                Dispose(instance);
            }
        }

        expired.Clear();
    }

    private TemplatePool? PoolOf(SceneObject instance)
    {
        if (!poolsByInstance.TryGetValue(instance, out var pool))
        {
            BoDebug.LogWarning($"\"{instance.Name}\" cannot be disposed because it has not been registered with the pool.");
        }

        return pool;
    }
}
