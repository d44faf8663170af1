using System.Collections.Generic;

namespace Orbel;

/// <summary>Where connections start or end on a node.</summary>
public sealed class NodePort(FlowNode node, string name)
{
    private readonly List<NodePort> connections = [];

    public FlowNode Node => node;

    public string Name => name;

    public bool IsConnected => connections.Count > 0;

    /// <summary>The node at the far end of the first connection.</summary>
    public FlowNode? ConnectedNode => IsConnected ? connections[0].Node : null;

    /// <summary>Connects this output to a node's start.</summary>
    public void LeadTo(FlowNode next)
    {
        connections.Add(next.start);
        next.start.connections.Add(this);
    }
}
