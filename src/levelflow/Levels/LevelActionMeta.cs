namespace Orbel.Levels;

/// <summary>An action's line in its list.</summary>
public sealed partial class LevelActionMeta : HierarchyEntry<LevelAction>;
