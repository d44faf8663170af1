using System.Collections.Generic;

namespace Orbel;

/// <summary>What a menu may know of the flow: its entries in the order of their numbering, and where the player is.</summary>
public sealed class FlowMetaData(OrbelGameFlow flow, bool linear)
{
    public List<LevelMetaData> levelsMetaData { get; } = [];

    public bool isLinearFlow => linear;

    public int currentFunnelStep => flow.GetFunnelStep();

    public LevelMetaData? currentLevelMetaData =>
        flow.GetCurrentLevelEntry() is { } entry ? levelsMetaData.Find(level => level.guid == entry.checkPointId) : null;
}
