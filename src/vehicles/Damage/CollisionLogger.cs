using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles;

/// <summary>Remembers for a moment which pairs of objects have collided. Times are seconds of game time.</summary>
public sealed class CollisionLogger(float cleanupInterval = 1, float logEntryLifetime = 0.5f)
{
    public float CleanupInterval = cleanupInterval;
    public float LogEntryLifetime = logEntryLifetime;

    private readonly List<CollisionLogEntry> entries = new(15);
    private float lastCleanupTime;

    public void RegisterCollision(SceneObject obj1, SceneObject obj2)
    {
        entries.Add(new CollisionLogEntry(obj1, obj2, Clock.Time));
        ResetCleanupTime();
    }

    public bool HasRecentCollision(SceneObject obj1, SceneObject obj2, bool preserveOrder)
    {
        UpdateCleanup();
        foreach (var (first, second, time) in entries)
        {
            var matches = (first == obj1 && second == obj2) || (!preserveOrder && first == obj2 && second == obj1);
            if (matches && Clock.Time - time <= LogEntryLifetime)
            {
                return true;
            }
        }

        return false;
    }

    public void UpdateCleanup()
    {
        if (entries.Count == 0)
        {
            ResetCleanupTime();
        }
        else if (Clock.Time - lastCleanupTime > CleanupInterval)
        {
            Cleanup();
        }
    }

    public void Cleanup()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (Clock.Time - entries[i].Time >= LogEntryLifetime)
            {
                entries.RemoveAt(i);
            }
        }

        lastCleanupTime = Clock.Time;
    }

    /// <summary>Drops every pair that <paramref name="obj"/> is part of, as it is destroyed.</summary>
    public void Forget(SceneObject obj)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Obj1 == obj || entries[i].Obj2 == obj)
            {
                entries.RemoveAt(i);
            }
        }
    }

    /// <summary>Makes a clean-up due at once.</summary>
    public void ResetCleanupTime() => lastCleanupTime = -CleanupInterval;

    public readonly record struct CollisionLogEntry(SceneObject Obj1, SceneObject Obj2, float Time);
}
