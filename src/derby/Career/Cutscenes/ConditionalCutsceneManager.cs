using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Core;

namespace Skarvel.Gameplay.Career;

/// <summary>
/// When its scene opens, plays the first cutscene among its children whose conditions hold, and switches the others off. The
/// cutscene waits for a full-screen ad to close, so that it is not played behind one.
/// </summary>
public sealed class ConditionalCutsceneManager : Component
{
    /// <summary>The cutscene holds its first frame while this is active.</summary>
    [Authored] public SceneObject waitFor = null!;

    protected override void OnFirstFrame() => Run(PlayChosen());

    private IEnumerator<Wait> PlayChosen()
    {
        while (!DerbyGameFlowManager.IsReady())
        {
            yield return Wait.NextFrame;
        }

        if (Choose() is not { } chosen)
        {
            yield break;
        }

        chosen.Prepare();
        do
        {
            yield return Wait.NextFrame;
        }
        while ((waitFor.Exists() && waitFor.Active) || AdService.IsFullScreenAdActiveOrPending());

        yield return Wait.For(chosen.Execute());
    }

    private ConditionalCutscene? Choose()
    {
        var cutscenes = Transform.Children.Select(child => child.Get<ConditionalCutscene>()).OfType<ConditionalCutscene>().ToList();
        var chosen = cutscenes.Find(cutscene => cutscene.CheckActivate());
        foreach (var other in cutscenes.Where(cutscene => cutscene != chosen))
        {
            other.SceneObject.Active = false;
        }

        return chosen;
    }
}
