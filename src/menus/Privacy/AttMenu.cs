using BrontalEngine.Gui.Menus;
using BrontalEngine.Privacy;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus;

/// <summary>The one-button screen before the system's own question about tracking. The back key cannot skip it.</summary>
public class AttMenu : Menu
{
    [Authored] public UiButton NextButton = null!;

    public void ShowPrompt()
    {
        NextButton.Interactable = false;
        PersonalizationOption.ShowAttPrompt();
        Close();
    }

    protected override void OnWake()
    {
        base.OnWake();
        SupportsBackButton = UseBackToClose = false;
        NextButton.Clicked.Listen(ShowPrompt);
    }
}
