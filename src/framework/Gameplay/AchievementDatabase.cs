using System.Collections.Generic;
using BrontalEngine.Gameplay.Achievements;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.Missions;

/// <summary>The achievements that the <see cref="AchievementManager"/> checks.</summary>
public sealed class AchievementDatabase : Asset
{
    [Authored] public List<Achievement> Achievements = [];
}
