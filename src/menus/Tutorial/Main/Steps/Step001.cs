using System.Numerics;
using BrontalEngine.Gui;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials.UI;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>Asks whether the player wants to be shown round; No ends the tutorial for good.</summary>
public sealed class Step001() : MainTutorialStep("MAIN_001", typeof(TwMainMenu))
{
    public override void OnEnteredContext()
    {
        if (ShowMessage() is not { } box)
        {
            return;
        }

        box.SetOptions(TutorialMessageBoxOptions.YesNo);
        box.OnNoClicked += TutorialManager.StopTutorial;
        box.OnYesClicked += GoToNextStep;
        if (box.Buttons[0].Image is { } yes)
        {
            UiEffects.Pulsate(yes, 1, float.PositiveInfinity, new Vector3(1.1f));
        }
    }
}
