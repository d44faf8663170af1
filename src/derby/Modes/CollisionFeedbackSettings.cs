using System.Collections.Generic;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby;

public sealed record CollisionFeedbackSetting(string ColliderName, string ScreenName);

/// <summary>What the screen calls a hit on each section of a car.</summary>
public sealed class CollisionFeedbackSettings : Asset
{
    [Authored] public List<CollisionFeedbackSetting> Settings = [];

    /// <summary>Of two records for one section the later holds; without any, the section's own name is shown.</summary>
    public string GetScreenName(BoxColliderSplitter.BoxColliderSection section)
    {
        for (var i = Settings.Count - 1; i >= 0; i--)
        {
            if (Settings[i].ColliderName == section.Name)
            {
                return Settings[i].ScreenName;
            }
        }

        return section.Name;
    }
}
