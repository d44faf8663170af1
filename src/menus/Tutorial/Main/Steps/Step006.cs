using System.Collections.Generic;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>In a match, a second after it begins: the game stops and shows the keys that drive the car. No list holds it.</summary>
public sealed class Step006() : MainTutorialStep("MAIN_006", typeof(KeyboardInfoMenu))
{
    public override bool EvaluateContext() => DerbyGameMode.Instance.Exists();

    public override void OnEnteredContext()
    {
        if (DerbyGameMode.Instance.OrNull() is { } match)
        {
            match.Run(ShowKeys());
        }
    }

    private IEnumerator<Wait> ShowKeys()
    {
        yield return Wait.RealSeconds(1);
        Clock.Scale = 0;
        if (MenuManager.Instance?.ActivateMenu<KeyboardInfoMenu>() is { } menu)
        {
            menu.OnClosed += () =>
            {
                GoToNextStep();
                Clock.Scale = 1;
            };
        }
        else
        {
            Clock.Scale = 1;
        }
    }
}
