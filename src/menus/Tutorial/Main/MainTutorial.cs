using Tarnwick.Management.Tutorials.Tutorials.Main.Steps;
using Tarnwick.Platform;

namespace Tarnwick.Management.Tutorials.Tutorials.Main;

/// <summary>The first rounds of the arcade, through its menus. It counts as done from the moment it starts.</summary>
public sealed class MainTutorial() : Tutorial(Id, "MainMessages", MainSteps)
{
    public new const string Id = "MAIN";
    public const string PpKeyTutorialStarted = "TUTORIAL_STARTED";

    /// <summary>Made once for the process: every run walks the same step objects.</summary>
    public static readonly TutorialStep[] MainSteps =
    [
        new Step001(), new Step002(), new Step003(), new Step004(), new Step005(), new Step007(), new Step008(), new Step009(),
        new Step010(), new Step011(), new Step012(),
    ];

    public override bool HasBeenCompleted() => Preferences.GetInt(PpKeyTutorialStarted) == 1;

    public override void SetCompleted(bool hasBeenCompleted, bool saveProfile)
    {
        Preferences.Set(PpKeyTutorialStarted, hasBeenCompleted ? 1 : 0);
        if (saveProfile)
        {
            Preferences.Save();
        }
    }

    public override void OnStarted() => SetCompleted(true, true);
}
