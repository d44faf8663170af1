using BrontalEngine.Gui.Menus;
using Tarnwick.Gui.Menus;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>
/// Points at Start of the main menu. Its overlay opens the mission map itself, where the next step waits: Start would also
/// build and check the career's mission, which is not the one the map will start.
/// </summary>
public sealed class Step002() : MainTutorialStep("MAIN_002", typeof(TwMainMenu))
{
    private TwMainMenu? mainMenu;

    public override void OnEnteredContext()
    {
        mainMenu = GetMenu<TwMainMenu>();
        Say();
        if (mainMenu is null)
        {
            return;
        }

        TutorialManager.PointToButton(mainMenu.StartButton, true, () =>
        {
            MenuManager.Instance?.ActivateMenu<MissionSelectMenu>();
            MissionSelectMenu.Instance?.AutoSelectFirstSlot = false;
            GoToNextStep();
        });
    }
}
