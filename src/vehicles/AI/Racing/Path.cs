using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace Tarnwick.AI.Pathing;

/// <summary>A closed line for racing bots to follow: the children of its object, in order.</summary>
public sealed class Path : Component
{
    public TransformCollection Nodes => field ??= new TransformCollection(Transform);
}
