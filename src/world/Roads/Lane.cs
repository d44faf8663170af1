using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Roads;

/// <summary>
/// A chain of nodes that a car drives along: the lane object's children in order, each a place to drive to and the way to face
/// there. Node 0 is the entry and lies where the lane object itself stands, since road searches measure to the lane object.
/// </summary>
public sealed class Lane : Component
{
    /// <summary>The junction at the exit; none where the lane runs out at the edge of its chunk.</summary>
    [Authored] public Intersection? ConnectedIntersection;

    /// <summary>Of the lane object's parent; none without one.</summary>
    public Road? Road { get; private set; }

    public int NodeCount => Transform.Children.Count;

    public Transform GetNode(int index) => Transform.Children[index];

    public Transform? GetEntryNode() => NodeCount > 0 ? GetNode(0) : null;

    public Transform? GetExitNode() => NodeCount > 0 ? GetNode(NodeCount - 1) : null;

    /// <summary>While authoring: destroys every node, last first.</summary>
    public void DeleteNodes()
    {
        for (var i = NodeCount - 1; i >= 0; i--)
        {
            GetNode(i).SceneObject.DestroyNow();
        }
    }

    protected override void OnWake() => Road = Transform.Parent?.Get<Road>();
}
