using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel.Creatives;

/// <summary>Puts another material on one slot of a mesh visual.</summary>
public sealed class MaterialSwap
{
    public MeshVisual? renderer;
    public Material? swapMaterial;

    /// <summary>The material's position on the visual, which has one.</summary>
    public int slot;
}

/// <summary>Sets how an action of the level runs in a variation.</summary>
public sealed class ActionState
{
    public LevelAction? action;
    public LevelAction.ActionExecutionMode mode;
}

/// <summary>Shows another object in place of one, and hands it the timeline bindings of the first.</summary>
public sealed class ActorSwap
{
    public SceneObject? original;
    public SceneObject? replacement;
}
