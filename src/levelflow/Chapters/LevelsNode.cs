using System;
using System.Collections.Generic;
using System.Linq;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel;

/// <summary>Entries that are played one after the other. The fields that begin with "rt_" are the flow's and are never stored.</summary>
public class LevelsNode : FlowNode
{
    public readonly NodePort complete;

    [Authored] public List<LevelEntry> levels = [];
    [Authored] public ShowDetailedData showDetails = ShowDetailedData.Hide;

    public bool rt_running;
    public int rt_activeLevelCount;

    /// <summary>Which entry is being played, for whoever inspects the graph.</summary>
    public string ed_title = "";

    public LevelsNode() => complete = new NodePort(this, nameof(complete));

    public enum ShowDetailedData
    {
        Show,
        Hide,
    }

    public enum LevelType
    {
        LevelDesigner,
        CustomLevel,
        CustomView,
        CustomScene,
        CheckPoint,
    }

    public IEnumerable<LevelEntry> ValidEntries => levels.Where(entry => entry.IsActiveAndValid());

    public override void Init() => levels.ForEach(entry => entry.showDetails = showDetails == ShowDetailedData.Show);

    public override NodePort? GetValue(string port) => port == complete.Name ? complete : base.GetValue(port);

    public FlowNode? GetNextNode() => complete.ConnectedNode;

    public LevelEntry? QueryInstanceId(string instanceId) => ValidEntries.FirstOrDefault(entry => entry.checkPointId == instanceId);

    public LevelEntry? QueryFunnelId(string funnelId, int funnelStep) =>
        ValidEntries.FirstOrDefault(entry => entry.rt_funnelId == funnelId && entry.rt_funnelStep == funnelStep);

    public bool IsRunning() => rt_running;

    public int GetActiveLevelCount() => rt_activeLevelCount;

    public string GetEditorTitle() => rt_running && ed_title.Length > 0 ? ed_title : "Levels";

    /// <summary>Forgets the last run and counts the valid entries off.</summary>
    internal void Prepare()
    {
        (rt_running, rt_activeLevelCount) = (false, 0);
        foreach (var entry in levels)
        {
            (entry.rt_funnelId, entry.rt_funnelStep, entry.rt_funnelTitle) = ("", 0, "");
            entry.rt_levelNodeIndex = entry.IsActiveAndValid() ? rt_activeLevelCount++ : -1;
        }
    }

    /// <summary>One thing to play: a scripted level, a custom level, a view, a scene or a checkpoint.</summary>
    public sealed class LevelEntry
    {
        [Authored] public bool active = true;
        [Authored] public LevelType type;

        /// <summary>Of a custom level or a view.</summary>
        [Authored] public string id = "";

        [Authored] public LevelDesigner? levelDesigner;

        /// <summary>A scripted level by its path in the catalogue, in place of <see cref="levelDesigner"/>: built when first asked for.</summary>
        [Authored] public string levelPath = "";

        /// <summary>Passed to a view or a scene.</summary>
        [Authored] public string parameter = "";

        [Authored] public string scene = "";

        /// <summary>The instance id, by which saved progress finds the entry. Content must give a fixed one.</summary>
        [Authored] public string checkPointId = NewId();

        [Authored] public Sprite? icon;
        [Authored] public string metaData = "";
        [Authored] public bool showDetails;

        /// <summary>The position among the node's valid entries; -1 for an invalid one.</summary>
        public int rt_levelNodeIndex;

        public string rt_funnelId = "";
        public int rt_funnelStep;
        public string rt_funnelTitle = "";

        public bool IsActiveAndValid() => active && type switch
        {
            LevelType.LevelDesigner => levelDesigner.Exists() || (levelPath.Length > 0 && Library.Catalogue.Has(levelPath)),
            LevelType.CustomLevel or LevelType.CustomView => !string.IsNullOrEmpty(id),
            _ => true,
        };

        /// <summary>The scripted level, built from <see cref="levelPath"/> the first time.</summary>
        public LevelDesigner? Designer() => levelDesigner ??= levelPath.Length > 0 ? Library.Load<LevelDesigner>(levelPath) : null;

        /// <summary>The scripted level's name, without building it: its root is named after the path's last segment.</summary>
        public string DesignerName() => levelDesigner.OrNull()?.ObjectName ?? levelPath[(levelPath.LastIndexOf('/') + 1)..];

        public void GenNewInstanceId() => checkPointId = NewId();

        public string GetInstanceId() => checkPointId;

        public int GetLevelNodeIndex() => rt_levelNodeIndex;

        public string GetFunnelId() => rt_funnelId;

        public int GetFunnelStep() => rt_funnelStep;

        public string GetFunnelTitle() => rt_funnelTitle;

        private static string NewId() => Guid.NewGuid().ToString();
    }
}
