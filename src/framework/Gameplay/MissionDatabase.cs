using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.Missions;

/// <summary>The missions that the <see cref="MissionManager"/> knows.</summary>
public sealed class MissionDatabase : Asset
{
    [Authored] public List<Mission> Missions = [];
}
