using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Orbel;

/// <summary>One chapter: level nodes and branches, joined by their ports. The order of the nodes settles every tie.</summary>
public class ChapterGraph : Asset
{
    [Authored] public List<FlowNode> nodes = [];

    public int rt_chapterIndex;

    public IEnumerable<LevelsNode> LevelNodes => nodes.OfType<LevelsNode>();

    public string GetChapterId() => ObjectName;

    public int GetChapterIndex() => rt_chapterIndex;

    public T AddNode<T>(T node) where T : FlowNode
    {
        nodes.Add(node);
        node.Init();
        return node;
    }

    /// <summary>Adds an unconnected copy, whose entries have instance ids of their own.</summary>
    public virtual T CopyNode<T>(T source) where T : FlowNode
    {
        var copy = AddNode(source.CopyAsset());
        (copy as LevelsNode)?.levels.ForEach(entry => entry.GenNewInstanceId());
        return copy;
    }

    /// <summary>The first node that nothing leads to.</summary>
    public FlowNode? FindStartNode() => nodes.Find(node => !node.start.IsConnected);

    public LevelsNode? QueryInstanceId(string instanceId) =>
        LevelNodes.FirstOrDefault(node => node.QueryInstanceId(instanceId) is not null);

    public LevelsNode? QueryFunnelId(string funnelId, int funnelStep) =>
        LevelNodes.FirstOrDefault(node => node.QueryFunnelId(funnelId, funnelStep) is not null);
}
