using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Orbel;

/// <summary>What the level flow plays, and with which variables.</summary>
public class OrbelConfig : Asset
{
    /// <summary>In the order of play.</summary>
    [Authored] public List<ChapterGraph> chapters = [];

    [Authored] public FunnelMode funnelMode;

    /// <summary>A canvas template, one of whose children is the view shown between tasks.</summary>
    [Authored] public SceneObject? transitionUi;

    [Authored] public MenuStart startInMenu;
    [Authored] public GlobalVars? globalVars;

    /// <summary>Each one that is a variable set is registered under its name.</summary>
    [Authored] public Asset?[] variableSets = [];

    public enum FunnelMode
    {
        /// <summary>Each level node is a funnel of its own.</summary>
        Dynamic,

        /// <summary>One funnel runs through all chapters, with the branches decided in advance.</summary>
        Linear,
    }

    public enum MenuStart
    {
        Never,
        Always,
        FirstSessionOnly,
        NonFirstSession,
        WhenFlowCompleted,
    }

    public static OrbelConfig? Load(string name)
    {
        var config = Library.Load<OrbelConfig>(name);
        config?.Initialize();
        return config;
    }

    public void Initialize()
    {
        globalVars?.Initialize();
        foreach (var set in variableSets.OfType<IVariableSet>())
        {
            set.Initialize();
        }
    }
}
