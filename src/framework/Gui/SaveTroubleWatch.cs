using Tarnwick.Platform;

namespace BrontalEngine.Gui;

/// <summary>
/// Puts the save trouble notice up from the first scene on, before the GUI manager that shows it over the menus exists, so that
/// progress that could not be read is told before the first screens save anything. It stays for the run.
/// </summary>
public sealed class SaveTroubleWatch : Component
{
    [Authored] public SaveTroubleNotice Notice = null!;

    protected override void OnWake()
    {
        SceneObject.KeepAlive();
        SaveHealth.ProblemFound += Show;
        SaveTroubleNotice.ShowIfDue(Notice);
    }

    protected override void OnDestruction() => SaveHealth.ProblemFound -= Show;

    private void Show(string problem) => SaveTroubleNotice.ShowIfDue(Notice);
}
