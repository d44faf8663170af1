using Tarnwick.Platform;

namespace BrontalEngine.Gui;

/// <summary>
/// Shows the notice that progress is not being saved from the very first screen, where a new player's answers are the first thing
/// saved and the menus' own managers are not yet up. It lives for the whole run.
/// </summary>
public sealed class SaveTroubleWatch : Component
{
    [Authored] public SaveTroubleNotice? NoticeTemplate;

    protected override void OnWake()
    {
        SceneObject.KeepAlive();
        SaveHealth.ProblemFound += OnProblemFound;
        SaveTroubleNotice.ShowIfDue(NoticeTemplate);
    }

    protected override void OnDestruction() => SaveHealth.ProblemFound -= OnProblemFound;

    private void OnProblemFound(string problem) => SaveTroubleNotice.ShowIfDue(NoticeTemplate);
}
