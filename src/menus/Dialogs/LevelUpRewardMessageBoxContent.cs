using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Gui.Menus.Dialogs;

/// <summary>Congratulates the player on a new level and shows its reward in diamonds.</summary>
public sealed class LevelUpRewardMessageBoxContent : MessageBoxPanel
{
    [Authored] public UiText CurrentLevelText = null!;
    [Authored] public UiText NextLevelText = null!;
    [Authored] public CurrencyBox CurrencyBox = null!;
    [Authored] public HvButton NextButton = null!;

    /// <summary>{0}: the level reached.</summary>
    [Authored]
    public string CurrentLevelTextFormat =
        "<size=70>Congratulations!</size>\nYou've reached <color=orange>level {0}</color>.\nYour reward:";

    /// <summary>{0}: the level of the next reward.</summary>
    [Authored] public string NextLevelTextFormat = "Next reward at <color=orange>level {0}</color>!";

    /// <param name="nextRewardLevel">0 or less hides the line about it.</param>
    public void Show(int levelReached, int nextRewardLevel, int diamonds)
    {
        CurrentLevelText.Text = string.Format(CurrentLevelTextFormat, levelReached);
        NextLevelText.SceneObject.Active = nextRewardLevel > 0;
        if (nextRewardLevel > 0)
        {
            NextLevelText.Text = string.Format(NextLevelTextFormat, nextRewardLevel);
        }

        CurrencyBox.SetAmount(diamonds, CurrencyType.VC);
    }

    protected override void OnWake()
    {
        base.OnWake();
        NextButton.Clicked.Listen(Close);
    }
}
