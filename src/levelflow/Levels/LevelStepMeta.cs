namespace Orbel.Levels;

/// <summary>A step's line in its level.</summary>
public sealed partial class LevelStepMeta : HierarchyEntry<LevelStep>;
