using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Management.Tutorials.Tutorials.Main;

/// <summary>What the main tutorial's steps share: a message without buttons, and a pointer whose press works the control and goes on.</summary>
public abstract class MainTutorialStep(string id, Type menuType) : TutorialStep(id, menuType)
{
    /// <summary>The step's own message, or the catalogue's message of that id, without buttons.</summary>
    protected TutorialMessageBox? Say(string? messageId = null)
    {
        var box = messageId is null ? ShowMessage() : ShowMessage(TutorialManager.GetTutorialMessage(messageId));
        box?.SetOptions(TutorialMessageBoxOptions.None);
        return box;
    }

    /// <summary>The overlay presses the control itself, so that the menu does what it does, and then runs the rest.</summary>
    protected static void PointAndPress(UiButton control, Action then) =>
        TutorialManager.PointToButton(control, true, () =>
        {
            control.Click();
            then();
        });

    /// <inheritdoc cref="PointAndPress(UiButton, Action)"/>
    protected static void PointAndPress(Button control, Action then) =>
        TutorialManager.PointToButton(control, true, () =>
        {
            control.Click();
            then();
        });
}
