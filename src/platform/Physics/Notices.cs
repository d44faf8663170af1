using System;
using System.Collections.Generic;
using System.Reflection;

namespace Tarnwick.Platform.Physics;

/// <summary>The callbacks that a step has earned. They wait until the step is complete, since their handlers may change anything.</summary>
internal static class Notices
{
    // Room for the notices of a pile-up, so that a match never grows the lists.
    private static readonly List<(SceneObject Receiver, CollisionRecord Record)> Collisions = new(64);
    private static readonly List<(SceneObject Receiver, Collider Other)> Overlaps = new(64);
    private static readonly List<(Joint Joint, float Force)> Breaks = new(16);
    private static readonly Dictionary<Type, bool> ContactListeners = [];

    static Notices() => Statics.Track(typeof(Notices));

    public static bool AreWaiting => Collisions.Count + Overlaps.Count + Breaks.Count > 0;

    public static void Post(SceneObject receiver, CollisionRecord record) => Collisions.Add((receiver, record));

    public static void Post(SceneObject receiver, Collider other) => Overlaps.Add((receiver, other));

    public static void Post(Joint broken, float force) => Breaks.Add((broken, force));

    /// <summary>Whether any component of the object would act on a collision record.</summary>
    public static bool Listens(SceneObject receiver)
    {
        foreach (var component in receiver.ComponentList)
        {
            if (IsListener(component.GetType()))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Learns beforehand whether each component of the object listens, as its collider enters the world. Asked first in a crash,
    /// the question allocates: a door whose hinge is torn away is asked about its lock for the first time.
    /// </summary>
    public static void Learn(SceneObject? host)
    {
        if (host is null)
        {
            return;
        }

        foreach (var component in host.ComponentList)
        {
            IsListener(component.GetType());
        }
    }

    public static void Deliver()
    {
        foreach (var (receiver, record) in Collisions)
        {
            Tell(receiver, record, static (component, record) => component.OnContact(record));
        }

        foreach (var (receiver, other) in Overlaps)
        {
            Tell(receiver, other, static (component, other) => component.OnOverlap(other));
        }

        foreach (var (joint, force) in Breaks)
        {
            // An earlier handler may have taken the joint away already.
            if (joint.Exists())
            {
                joint.DestroyNow();
                Tell(joint.Host, force, static (component, force) => component.OnJointBroke(force));
            }
        }

        foreach (var (_, record) in Collisions)
        {
            record.Release();
        }

        Collisions.Clear();
        Overlaps.Clear();
        Breaks.Clear();
    }

    private static bool IsListener(Type type)
    {
        if (!ContactListeners.TryGetValue(type, out var listens))
        {
            var callback = type.GetMethod(
                nameof(Component.OnContact), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(CollisionRecord)]);
            ContactListeners[type] = listens = callback!.DeclaringType != typeof(Component);
        }

        return listens;
    }

    private static void Tell<T>(SceneObject receiver, T news, Action<Component, T> callback)
    {
        using var snapshot = Scratch<Component>.Rent();
        snapshot.Items.AddRange(receiver.ComponentList);
        foreach (var component in snapshot.Items)
        {
            try
            {
                if (component.IsRunning)
                {
                    callback(component, news);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
