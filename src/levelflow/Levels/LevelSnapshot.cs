using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>A component whose state lies beyond its object's pose and switches, and that a level carries over to its next run.</summary>
public interface IKeptState
{
    /// <summary>A copy of the state, which later changes to this component leave as it is.</summary>
    object TakeState();

    /// <summary>Takes on a state that <see cref="TakeState"/> of the same component in an earlier run of the level gave.</summary>
    void PutState(object state);
}

/// <summary>
/// How a level's own objects stood at the start of a step: where each one hung and lay, what was switched on and what was gone. A
/// level started again at that step puts it on its fresh objects, so that what was done before the step stays done. Objects are
/// known by their place in the level as it was loaded, which is the same in every run of one template.
/// </summary>
public sealed class LevelSnapshot
{
    private readonly List<Kept> kept;

    private LevelSnapshot(List<Kept> kept) => this.kept = kept;

    /// <summary>The level's objects as it was loaded, parents before their children.</summary>
    public static List<SceneObject> Number(SceneObject level)
    {
        List<SceneObject> objects = [];
        Walk(level.Transform, objects);
        return objects;
    }

    public static LevelSnapshot Take(List<SceneObject> numbered)
    {
        var index = new Dictionary<Transform, int>(numbered.Count);
        for (var i = 0; i < numbered.Count; i++)
        {
            index[numbered[i].Transform] = i;
        }

        List<Kept> kept = new(numbered.Count);
        foreach (var thing in numbered)
        {
            kept.Add(thing.Exists() ? Keep(thing, index) : Kept.Gone);
        }

        return new LevelSnapshot(kept);
    }

    /// <summary>False, and nothing changed, when <paramref name="numbered"/> is not the level that this was taken of.</summary>
    public bool PutOn(List<SceneObject> numbered)
    {
        if (numbered.Count != kept.Count)
        {
            return false;
        }

        // Every object goes to its parent first, so that the poses that follow are local to the right one.
        for (var i = 1; i < numbered.Count; i++)
        {
            var (transform, parent) = (numbered[i].Transform, kept[i].Parent);
            if (parent >= 0 && transform.Parent != numbered[parent].Transform && !numbered[parent].Transform.IsWithin(transform))
            {
                transform.SetParent(numbered[parent].Transform, keepWorldPose: false);
            }
        }

        for (var i = numbered.Count - 1; i >= 0; i--)
        {
            Put(numbered[i], kept[i]);
        }

        return true;
    }

    private static void Walk(Transform transform, List<SceneObject> objects)
    {
        objects.Add(transform.SceneObject);
        foreach (var child in transform.Children)
        {
            Walk(child, objects);
        }
    }

    private static Kept Keep(SceneObject thing, Dictionary<Transform, int> index)
    {
        var transform = thing.Transform;
        var components = thing.Components;
        var enabled = new bool[components.Count];
        List<(int, object)>? states = null;
        for (var i = 0; i < components.Count; i++)
        {
            enabled[i] = components[i].Enabled;
            if (components[i] is IKeptState state)
            {
                (states ??= []).Add((i, state.TakeState()));
            }
        }

        var parent = transform.Parent is { } above && index.TryGetValue(above, out var at) ? at : -1;
        return new Kept(false, parent, transform.LocalPosition, transform.LocalRotation, transform.LocalScale, thing.Active, enabled, states);
    }

    /// <summary>Children come first, so that an object switched off goes dark with everything in it already in place.</summary>
    private static void Put(SceneObject thing, Kept kept)
    {
        if (!thing.Exists())
        {
            return;
        }

        if (kept.IsGone)
        {
            thing.Destroy();
            return;
        }

        thing.Transform.SetLocalPose(kept.Position, kept.Rotation);
        thing.Transform.LocalScale = kept.Scale;
        var components = thing.Components;
        for (var i = 0; i < kept.Enabled.Length && i < components.Count; i++)
        {
            if (components[i] is not Transform && components[i].Enabled != kept.Enabled[i])
            {
                components[i].Enabled = kept.Enabled[i];
            }
        }

        foreach (var (i, state) in kept.States ?? [])
        {
            (components[i] as IKeptState)?.PutState(state);
        }

        if (thing.Active != kept.Active)
        {
            thing.Active = kept.Active;
        }
    }

    /// <param name="Parent">The number of the object's parent; −1 for the level itself, or when it hangs outside the level.</param>
    /// <param name="Enabled">The switch of each component that the object had when it was loaded, in their order.</param>
    private sealed record Kept(
        bool IsGone, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active, bool[] Enabled, List<(int, object)>? States)
    {
        public static readonly Kept Gone = new(true, -1, default, Quaternion.Identity, Vector3.One, false, [], null);
    }
}
