/*
 * Shows the last message with a single button and hands its click to StopTutorial, which reports
 * completion only when the current step is the last of the tutorial's list.
 */
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials.UI;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>The goodbye; Close ends the tutorial as completed.</summary>
public sealed class Step012() : MainTutorialStep("MAIN_012", typeof(MissionSelectMenu))
{
    public override void OnEnteredContext()
    {
        if (ShowMessage() is not { } box)
        {
            return;
        }

        box.SetOptions(TutorialMessageBoxOptions.Ok);
        box.Buttons[0].Text?.Text = "Close";
        box.OnOkClicked += TutorialManager.StopTutorial;
    }
}
