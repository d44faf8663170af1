using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Roads;

/// <summary>A junction at the end of lanes, naming the roads that meet there and letting the cars across one at a time.</summary>
public sealed class Intersection : Component
{
    [Authored] public List<Road> ConnectingRoads = [];

    /// <summary>Metres from the junction's middle beyond which a car that asked to cross has either crossed or gone elsewhere.</summary>
    [Authored] public float Reach = 30;

    /// <summary>The cars that asked to cross, in the order they asked; the first crosses.</summary>
    private readonly List<Component> queue = new(4);
    private System.Predicate<Component>? isGone;

    /// <summary>The car now crossing; none while the junction is clear.</summary>
    public Component? Crossing => queue.Count > 0 ? queue[0] : null;

    /// <summary>Any road but the one arrived by, each as likely; a road listed twice may still be the one arrived by.</summary>
    public Road? GetRoad(Road? previousRoad) => GetRandomConnectingRoad(previousRoad);

    public Road? GetRandomConnectingRoad(Road? previousRoad)
    {
        var skipped = previousRoad is null ? -1 : ConnectingRoads.IndexOf(previousRoad);
        var count = ConnectingRoads.Count - (skipped >= 0 ? 1 : 0);
        if (count == 0)
        {
            return null;
        }

        var pick = Rng.Integer(0, count);
        return ConnectingRoads[skipped >= 0 && pick >= skipped ? pick + 1 : pick];
    }

    /// <summary>
    /// Puts the driver in the queue if it is not there yet and answers whether it is its turn. A driver that went away, stopped
    /// driving or strayed beyond <see cref="Reach"/> gives up its place.
    /// </summary>
    public bool RequestPassage(Component driver)
    {
        queue.RemoveAll(isGone ??= IsGone);
        if (!queue.Contains(driver))
        {
            queue.Add(driver);
        }

        return queue[0] == driver;
    }

    /// <summary>The driver has crossed, or will not.</summary>
    public void Leave(Component driver) => queue.Remove(driver);

    private bool IsGone(Component driver) =>
        !driver.Exists() || !driver.Enabled || !driver.SceneObject.IsLive
        || System.Numerics.Vector3.Distance(driver.Transform.Position, Transform.Position) > Reach;
}
