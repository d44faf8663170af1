using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>Portraits that fill up as the characters are earned. It shows only while the team is being gathered.</summary>
public sealed class AssembleTeamUI : Component
{
    [Authored] public List<UiImage> characterImages = [];

    /// <summary>The characters' items in the order of the images; the last one completes the team.</summary>
    [Authored] public List<string> characterGuids = [];

    /// <summary>The item whose unlock starts the gathering.</summary>
    [Authored] public string startGuid = "";

    public float GetCharacterProgress(int index)
    {
        if (index >= characterGuids.Count)
        {
            return 0;
        }

        if (SkarvelCarUpgradeSystem.IsProgressItemUnlocked(characterGuids[index]))
        {
            return 1;
        }

        return SkarvelCarUpgradeSystem.GetProgressItem() is { } step && step.data.guid == characterGuids[index] ? step.progress : 0;
    }

    protected override void OnFirstFrame() => Run(Show());

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Until(DerbyGameFlowManager.IsReady);
        yield return Wait.NextFrame;
        var isComplete = characterGuids is [.., var last] && SkarvelCarUpgradeSystem.IsProgressItemUnlocked(last);
        if (isComplete || !SkarvelCarUpgradeSystem.IsProgressItemUnlocked(startGuid))
        {
            SceneObject.Active = false;
            yield break;
        }

        for (var i = 0; i < characterImages.Count && i < characterGuids.Count; i++)
        {
            characterImages[i].Fill = GetCharacterProgress(i);
        }
    }
}
