using Tarnwick.Gui.Menus;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>After the first match: Next on the result leads back to the map.</summary>
public sealed class Step007() : MainTutorialStep("MAIN_007", typeof(GeneralGameOverMenu))
{
    public override void OnEnteredContext()
    {
        var gameOver = GetMenu<GeneralGameOverMenu>();
        Say();
        if (gameOver is not null)
        {
            PointAndPress(gameOver.ButtonNext, () =>
            {
                MissionSelectMenu.Instance?.AutoSelectFirstSlot = false;
                GoToNextStep();
            });
        }
    }
}
