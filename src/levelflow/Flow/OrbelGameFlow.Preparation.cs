/*
 * Puts the flow into a known state before the walk begins. OrbelInitialize takes the config,
 * creates fresh metadata, clears the position, sets up transition and ad logic, and ends with
 * PrepareRuntimeData, which resets the nodes and gives valid entries a funnel id, step and title.
 * Linear mode numbers along the path that would be played now; otherwise entries are numbered
 * inside their own node. Both ways end in Number, which also lists the entry in the metadata.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Flow;
using Zarn.UI;
using static Orbel.LevelsNode;

namespace Orbel;

// What comes before every start, resume and restart: the flow's parts are put in place and the entries numbered for analytics.
public partial class OrbelGameFlow
{
    private const string LinearFunnelId = "game_flow";

    private OrbelConfig _config = null!;
    private FlowMetaData? _meta;
    private int _funnelSteps;

    /// <summary>
    /// A view "shop" with parameter "3" gives "shop (3)"; a scripted level is named without being
    /// built, and a custom level's parameter is left out.
    /// </summary>
    public static string FormatLevelTitle(LevelEntry entry)
    {
        var parameter = string.IsNullOrEmpty(entry.parameter) ? "" : $" ({entry.parameter})";
        return entry.type switch
        {
            LevelType.LevelDesigner => entry.DesignerName(),
            LevelType.CustomView => entry.id + parameter,
            LevelType.CustomScene => entry.scene + parameter,
            LevelType.CheckPoint => "<Check Point>",
            _ => entry.id,
        };
    }

    public FlowMetaData? GetFlowMetaData() => _meta;

    public void OrbelInitialize(OrbelConfig config)
    {
        _config = config;
        // Must exist before PrepareRuntimeData, because Number appends to it; a new object also
        // starts the list empty.
        _meta = new FlowMetaData(this, config.funnelMode == OrbelConfig.FunnelMode.Linear);
        Clear();
        (attachToAnalyticsFunnel, startFlowOnStart, blockInputOnTransition, gameFlowId) = (true, false, true, LinearFunnelId);
        FlowSceneProxyUtil.proxyScene = OrbelProxyScene.SceneName;

        // A transition view that is already set is kept; otherwise the first child of the copied
        // UI that has an AnimatedDisplayObject is taken.
        transitionView ??= config.transitionUi?.CreateCopy(Transform).Transform.Children
            .Select(child => child.Get<AnimatedDisplayObject>())
            .FirstOrDefault(view => view is not null);
        transitionView?.SetActive(true);

        _adLogic = Get<AdLogicBase>() ?? SceneObject.Add<AdLogicDefault>();
        PrepareRuntimeData();
    }

    public void Clear()
    {
        (_funnelSteps, progress) = (0, new());
        (_currentChapterGraph, _currentNode, _currentLevelIndex) = (null, null, 0);
        walked.Clear();
    }

    /// <summary>
    /// Needs _config. Step numbers continue from _funnelSteps and entries are appended to _meta, so
    /// numbering from zero relies on Clear and new metadata beforehand.
    /// </summary>
    public void PrepareRuntimeData()
    {
        foreach (var (index, chapter) in _config.chapters.Index())
        {
            // OnEndChapter finds the following chapter by this index, so it must match the
            // position in the config.
            chapter.rt_chapterIndex = index;
            foreach (var node in chapter.nodes)
            {
                (node as BranchNode)?.rt_evaluated = BranchNode.NotEvaluated;
                (node as LevelsNode)?.Prepare();
            }

            if (_config.funnelMode == OrbelConfig.FunnelMode.Linear)
            {
                NumberAsPlayed(chapter);
            }
            else
            {
                NumberByNode(chapter);
            }
        }
    }

    private void NumberByNode(ChapterGraph chapter)
    {
        // The index counts level nodes in list order, whatever their connections: in chapter
        // "forest", the third valid entry of the second level node gets "forest_1" and step 2.
        foreach (var (index, node) in chapter.LevelNodes.Index())
        {
            foreach (var entry in node.ValidEntries)
            {
                Number(entry, $"{chapter.GetChapterId()}_{index}", entry.rt_levelNodeIndex);
            }
        }
    }

    /// <summary>Branches are decided by the values of this moment.</summary>
    private void NumberAsPlayed(ChapterGraph chapter)
    {
        HashSet<FlowNode> seen = [];
        // The set ends the loop when the path comes back to a node. Entries off the path keep the
        // empty funnel id and step 0 from Prepare and are not listed in the metadata.
        for (var node = chapter.FindStartNode(); node is not null && seen.Add(node); node = Successor(node))
        {
            foreach (var entry in (node as LevelsNode)?.ValidEntries ?? [])
            {
                // The count runs on across chapters: after a first chapter with four entries on
                // its path, the second begins at step 4.
                Number(entry, LinearFunnelId, _funnelSteps);
            }
        }

        static FlowNode? Successor(FlowNode node) => node switch
        {
            BranchNode branch => (branch.CalculateOutcome() ? branch.conditionTrue : branch.conditionFalse).ConnectedNode,
            LevelsNode levels => levels.GetNextNode(),
            _ => null,
        };
    }

    private void Number(LevelEntry entry, string funnelId, int step)
    {
        (entry.rt_funnelId, entry.rt_funnelStep, entry.rt_funnelTitle) = (funnelId, step, FormatLevelTitle(entry));
        _meta?.levelsMetaData.Add(new LevelMetaData(entry));
        _funnelSteps++;
    }
}
