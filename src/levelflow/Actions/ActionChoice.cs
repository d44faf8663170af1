using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Orbel.Levels;

/// <summary>
/// Branches a level by a tap on one of several buttons. The first tap wins; the choice's own action runs, and then the buttons go.
/// Its result never follows that action's.
/// </summary>
public partial class ActionChoice : LevelActionStandardNav
{
    [Authored] public List<Choice> choices = [];
    [Authored] public AuthoredEvent onStart = new();

    /// <summary>Comes before the chosen action runs.</summary>
    [Authored] public AuthoredEvent onChoice = new();

    [Authored] public AuthoredEvent onComplete = new();
    [Authored] public AuthoredEvent onFail = new();

    private Choice? _choice;

    /// <summary>Takes a choice unless one is taken already.</summary>
    public void OnChoice(Choice choice) => _choice ??= choice;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        choices.ForEach(InitChoice);
        _choice = null;
        yield return Wait.Until(() => _choice is not null);
        yield return Wait.For(ExecuteChoice(_choice!));
        HideButtons();
    }

    public void InitChoice(Choice choice)
    {
        choice.container = this;
        if (choice.button.OrNull() is not { } button)
        {
            return;
        }

        if (button is ViziroButton styled)
        {
            styled.onValidClick.Listen(choice.OnSelect);
            styled.icon?.Sprite = choice.icon;
            styled.text?.Text = choice.text;
            styled.EnableStyle("rewarded", choice.isRewarded);
        }
        else
        {
            button.Clicked.Listen(choice.OnSelect);
        }

        button.SceneObject.Active = choice.active;
    }

    public IEnumerator<Wait> ExecuteChoice(Choice choice)
    {
        onChoice.Fire();
        if (choice.action.OrNull() is { } action)
        {
            action.InitializeAction(GetLevel()!, SceneObject);
            yield return Wait.For(ActionExecutionUtil.ExecuteAction(this, action));
        }
    }

    protected override void OnWake() => HideButtons();

    private void HideButtons()
    {
        foreach (var choice in choices)
        {
            choice.button.OrNull()?.SceneObject.Active = false;
        }
    }

    /// <summary>One button and what taking it runs.</summary>
    public sealed class Choice
    {
        /// <summary>Whether the button shows when the action starts.</summary>
        public bool active = true;

        public Sprite? icon;
        public bool isRewarded;
        public string text = "";

        /// <summary>A styled button takes the icon, text and style; a plain one keeps its own.</summary>
        public UiButton? button;

        public LevelAction? action;
        public ActionChoice? container;

        public void OnSelect() => container?.OnChoice(this);
    }
}
