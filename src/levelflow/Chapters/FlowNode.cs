using Tarnwick.Platform;

namespace Orbel;

/// <summary>A node of a chapter graph. Connections only say what comes next; they carry no values, and a copy has none.</summary>
public abstract class FlowNode : Asset
{
    public readonly NodePort start;

    protected FlowNode() => start = new NodePort(this, nameof(start));

    /// <summary>Called when the node joins a graph.</summary>
    public virtual void Init()
    {
    }

    /// <summary>The port of that name, or null.</summary>
    public virtual NodePort? GetValue(string port) => port == start.Name ? start : null;
}
