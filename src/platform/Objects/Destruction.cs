using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>The entities that wait to be destroyed at the end of a frame.</summary>
internal static class Destruction
{
    /// <summary>
    /// Room for the debris of a few wrecks in a row: each schedules every part that it sheds at once, and they all fall due together.
    /// </summary>
    private const int Room = 256;

    private static readonly Queue<Entity> Due = new(Room);
    private static readonly List<(Entity Entity, double Time)> Delayed = new(Room);

    static Destruction() => Statics.Track(typeof(Destruction));

    public static void Schedule(Entity entity, float delay)
    {
        if (entity.IsGone || entity.IsDoomed)
        {
            return;
        }

        if (delay > 0)
        {
            Delayed.Add((entity, Clock.PreciseTime + delay));
            return;
        }

        entity.IsDoomed = true;
        Due.Enqueue(entity);
    }

    public static void Flush()
    {
        foreach (var (entity, time) in Delayed)
        {
            if (time <= Clock.PreciseTime)
            {
                Schedule(entity, 0);
            }
        }

        Delayed.RemoveAll(static entry => entry.Entity.IsDoomed || entry.Entity.IsGone);
        while (Due.TryDequeue(out var entity))
        {
            entity.DestroyNow();
        }
    }
}
