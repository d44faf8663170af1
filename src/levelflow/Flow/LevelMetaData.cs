/*
 * Read-only window on one level entry: the properties read the entry when asked, so funnel numbers
 * given later show up here too.
 */
using Orbel.Levels;
using Tarnwick.Platform.Drawing;

namespace Orbel;

/// <summary>What a menu may know of an entry.</summary>
public sealed class LevelMetaData(LevelsNode.LevelEntry entry)
{
    public string guid => entry.checkPointId;

    public int funnelStep => entry.rt_funnelStep;

    public LevelsNode.LevelType type => entry.type;

    /// <summary>
    /// Reading this can build the level from its path.
    /// </summary>
    public LevelDesigner? levelDesigner => entry.Designer();

    public string metaData => entry.metaData;

    public Sprite? icon => entry.icon;
}
