/*
 * Keeps each loaded manager in two places: a registry keyed by its concrete type, for lookup, and
 * a persistent or transient list, which sets the order of initialization. Templates must be
 * collected before either load step, since both read the lookup built there. Loading copies or
 * adopts managers without initializing them; that happens in a later pass over a list, or earlier
 * if GetManager is asked for one. Unloading clears the transient registrations and leaves the
 * persistent ones.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace BrontalEngine.Core;

// The registry of managers: which ones exist, and the order in which they are created and initialised.
public sealed partial class BrontalCore
{
    private const string ManagersFolder = "Managers";

    private readonly List<ManagerHandle> persistentManagers = [];
    private readonly List<ManagerHandle> transientManagers = [];
    /// <summary>
    /// The key is the manager's runtime type, never a base type. Order matters: a search by base
    /// type returns the first match in order of registration.
    /// </summary>
    private readonly OrderedDictionary<Type, ManagerHandle> registry = [];
    /// <summary>
    /// Null until CollectManagerTemplates has run. A lookup yields an empty sequence for a missing
    /// key, so the load loops need no check when one kind has no templates.
    /// </summary>
    private ILookup<bool, ManagerHandle> templatesByPersistence = null!;

    /// <summary>The manager of exactly that type, else the first of a derived type, initialised on demand.</summary>
    public static T? GetManager<T>() where T : ManagerHandle
    {
        var manager = IsShuttingDown ? null : CaughtUp()?.FindManager<T>();
        // A manager whose initialization is under way is returned as it is, so two managers that
        // fetch each other while initializing do not recurse without end.
        if (manager is { HasInitialized: false, IsInitializing: false })
        {
            manager.Initialize();
        }

        return manager;
    }

    public void RemoveManager<T>() where T : ManagerHandle => RemoveManager(typeof(T));

    public void RemoveManager(Type type)
    {
        if (registry.TryGetValue(type, out var manager))
        {
            RemoveManager(manager);
        }
        else
        {
            Log.Warning($"Tried to remove manager of type \"{type.Name}\" but it could not be found.");
        }
    }

    /// <summary>Unregisters a manager; its object stays.</summary>
    public void RemoveManager(ManagerHandle manager)
    {
        if (registry.Remove(manager.GetType()))
        {
            ListOf(manager).Remove(manager);
        }
        else
        {
            Log.Warning($"Tried to remove manager of type \"{manager.GetType().Name}\" but it is not registered.");
        }
    }

    private static string KindOf(ManagerHandle manager) => manager.IsPersistentManager ? "persistent manager" : "transient manager";

    private List<ManagerHandle> ListOf(ManagerHandle manager) => manager.IsPersistentManager ? persistentManagers : transientManagers;

    private Transform RootOf(ManagerHandle manager) =>
        roots[manager.IsPersistentManager ? CoreTransforms.PersistentManagers : CoreTransforms.TransientManagers];

    private T? FindManager<T>() where T : ManagerHandle
    {
        // An entry for the exact type settles the answer: if its object is gone the result is
        // null, and derived types are not tried.
        if (registry.TryGetValue(typeof(T), out var exact))
        {
            return (T?)exact.OrNull();
        }

        foreach (var (_, manager) in registry)
        {
            if (manager is T match && match.Exists())
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A manager of the game replaces the framework's manager that it extends.</summary>
    private void CollectManagerTemplates()
    {
        var framework = ResourcesManager.LoadAll<ManagerHandle>(ManagersFolder, ResourcesManager.LoadMode.EngineAssetsOnly);
        var game = ResourcesManager.LoadAll<ManagerHandle>(ManagersFolder, ResourcesManager.LoadMode.GameAssetsOnly);
        // A framework template is dropped when a game template has the same type or derives from
        // it. With A and B in the framework and C, extending A, in the game, the result is B, then
        // C; framework templates that remain load first.
        templatesByPersistence = framework.Where(template => !game.Any(template.GetType().IsInstanceOfType))
            .Concat(game)
            .ToLookup(template => template.IsPersistentManager);
    }

    private void LoadPersistentManagers()
    {
        Progress("Loading core managers...");
        // The managers are parented below this root, so keeping the root alive covers them as
        // well.
        roots[CoreTransforms.PersistentManagers].SceneObject.KeepAlive();
        foreach (var template in templatesByPersistence[true])
        {
            LoadManager(template);
        }
    }

    private void LoadTransientManagers()
    {
        Progress("Loading transient managers...");

        // A snapshot, because adding a persistent manager moves it to the other root.
        foreach (var child in roots[CoreTransforms.TransientManagers].Children.ToArray())
        {
            AdoptPlacedManager(child);
        }

        // Runs after the placed managers are adopted, so one placed in the scene takes precedence
        // and the template of its type is skipped.
        foreach (var template in templatesByPersistence[false])
        {
            LoadManager(template);
        }
    }

    private void AdoptPlacedManager(Transform placed)
    {
        if (placed.Get<ManagerHandle>() is not { } manager)
        {
            Log.Warning($"Ignoring \"{placed.HierarchyPath}\" because it carries no manager.");
        }
        else if (registry.ContainsKey(manager.GetType()))
        {
            // A scene that holds a persistent manager can be loaded again while the first instance
            // is still registered; the first one stays in use.
            Log.Warning($"Ignoring manager instance \"{manager.ObjectName}\" because it has already been registered.");
        }
        else
        {
            AddManager(manager);
        }
    }

    private void LoadManager(ManagerHandle template)
    {
        // Compares exact types, so a registered manager of a derived type does not keep its base
        // type's template from loading.
        if (registry.TryGetValue(template.GetType(), out var existing))
        {
            Log.Warning($"Tried to load {KindOf(template)} \"{template.ObjectName}\" but it already exists in the scene "
                + $"under the name \"{existing.ObjectName}\". Skipping.");
            return;
        }

        var manager = template.CreateCopy(RootOf(template));
        manager.SceneObject.Name = template.GetType().Name;
        AddManager(manager);
    }

    private void AddManager(ManagerHandle manager)
    {
        // Moves a placed persistent manager out of the transient root; a copy made from a template
        // is already under the right one.
        manager.Transform.SetParent(RootOf(manager));
        ListOf(manager).Add(manager);
        registry[manager.GetType()] = manager;
        Progress($"Loaded {KindOf(manager)} \"{manager.ObjectName}\".");
    }

    private void InitializeManagers(List<ManagerHandle> managers, string kind)
    {
        Progress($"Initializing {kind} managers...");
        // Goes by index and rereads the count, because initializing a manager may add others to
        // the list: a foreach would throw, while here the additions get their turn in the same
        // pass.
        for (var i = 0; i < managers.Count; i++)
        {
            // Skips managers that GetManager has already initialized on demand for an earlier one.
            if (managers[i] is { HasInitialized: false } manager)
            {
                Progress($"Initializing {kind} manager \"{manager.ObjectName}\"...");
                GuardedEvents.RaiseGuarded(manager.Initialize);
            }
        }
    }

    private void UnloadTransientManagers()
    {
        // The query runs lazily over the list while entries leave the registry, so the list may be
        // cleared only after the loop. Only registrations are dropped here; the objects are not
        // destroyed.
        foreach (var type in transientManagers.Select(manager => manager.GetType()))
        {
            Progress(registry.Remove(type)
                ? $"Unloaded transient manager of type \"{type.Name}\"."
                : $"Failed to unload transient manager of type \"{type.Name}\" because it was not loaded.");
        }

        transientManagers.Clear();
    }
}
