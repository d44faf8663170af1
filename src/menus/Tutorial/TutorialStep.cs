/*
 * Decides when a tutorial step is in context and lets it write into the message box that the steps
 * share. UpdateContext tests the menu stack and calls the enter or leave hook only when the answer
 * has changed since the last call. The ShowMessage overloads all end in the longest one, which
 * makes the box from the tutorial manager's template when there is none and otherwise refills the
 * one on screen. The box is held in a static field, so it outlasts a change of step until its
 * closing clears that field.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine;
using BrontalEngine.Gui.Menus;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Management.Tutorials;

/// <summary>
/// One step of a tutorial. It is in context while a menu of its class is on top of the menu stack (a framework dialog above it
/// does not count), and shows its text in the one shared message box.
/// </summary>
public abstract class TutorialStep
{
    public const float DefaultMaxWidth = 900;

    private const string DefaultTitle = "Tutorial";

    private static TutorialMessageBox? messageBox;

    static TutorialStep() => Statics.Track(typeof(TutorialStep));

    protected TutorialStep(string id, Type? menuType) => (Id, MenuType) = (id, menuType);

    /// <summary>Also the id of the step's first message.</summary>
    public string Id { get; }

    public Type? MenuType { get; }

    public bool IsInCorrectContext { get; protected set; }

    /// <summary>The one box that every step writes into; none until a step shows a message, and again once it is closed.</summary>
    public static TutorialMessageBox? MessageBox => messageBox.OrNull();

    public static void CloseMessageBox() => MessageBox?.Close();

    /// <summary>
    /// Subscribed to the box's OnClosed, which the box raises while it is destroyed. Clearing the
    /// field makes the next ShowMessage create a new box.
    /// </summary>
    public static void OnMessageBoxClosed() => messageBox = null;

    public static Menu? GetActiveMenu() => MenuManager.Instance?.ActiveMenu;

    public static IReadOnlyList<Menu>? GetMenuStack() => MenuManager.Instance?.MenuStack;

    public void UpdateContext()
    {
        var inContext = EvaluateContext();
        if (inContext && !IsInCorrectContext)
        {
            // The flag changes before the hook runs, so a hook that reads it sees the new state,
            // and a nested UpdateContext does not enter twice.
            IsInCorrectContext = true;
            OnEnteredContext();
        }
        else if (!inContext && IsInCorrectContext)
        {
            // An overlay left over a control that another menu now hides would press that control through the new menu.
            IsInCorrectContext = false;
            // Pointers go before the hook is called, so any that OnLeftContext makes are kept.
            TutorialManager.Instance?.DestroyPointers();
            OnLeftContext();
        }
    }

    public virtual bool EvaluateContext()
    {
        // A step without a menu type is in context everywhere, even with an empty stack.
        if (MenuType is null)
        {
            return true;
        }

        if (GetMenuStack() is not { Count: > 0 } stack || !stack[^1].Exists())
        {
            return false;
        }

        var menu = stack[^1];
        // The exact type is compared, so a class derived from the framework box is judged as a
        // menu itself. With a garage menu below one framework box the garage is tested; a
        // framework box alone gives false. Only one box is looked through.
        if (menu.GetType() == typeof(FrameworkBox))
        {
            if (stack.Count < 2)
            {
                return false;
            }

            menu = stack[^2];
        }

        return menu.Exists() && IsContextMenu(menu);
    }

    /// <summary>
    /// Menus of derived classes match too. Without a menu type nothing matches, so GetMenu then
    /// returns null although EvaluateContext is true.
    /// </summary>
    public bool IsContextMenu(Menu menu) => MenuType is { } type && type.IsInstanceOfType(menu);

    /// <summary>The context menu as a T: the top of the stack, or the menu just below it.</summary>
    public T? GetMenu<T>() where T : Menu
    {
        if (GetMenuStack() is not { Count: > 0 } stack)
        {
            return null;
        }

        // The top menu wins if both match. The second is looked at whatever kind of menu lies
        // above it.
        var menu = IsContextMenu(stack[^1]) ? stack[^1] : stack.Count > 1 && IsContextMenu(stack[^2]) ? stack[^2] : null;
        return menu.OrNull() as T;
    }

    public virtual void ForceContext()
    {
        // Compares the exact type, unlike IsContextMenu: an active menu of a derived class does
        // not count as already there.
        if (MenuType is not { } type || GetActiveMenu()?.GetType() == type || MenuManager.Instance is not { } menus)
        {
            return;
        }

        if (menus.GetMenuPrefab(type) is not null)
        {
            menus.ActivateMenu(type);
        }
    }

    /// <summary>
    /// Clearing the flag makes the next UpdateContext call OnEnteredContext even if the right menu
    /// was open all along. OnLeftContext is not called for this reset.
    /// </summary>
    public virtual void OnEnable() => IsInCorrectContext = false;

    public virtual void OnDisable()
    {
    }

    public virtual void OnEnteredContext()
    {
    }

    public virtual void OnLeftContext()
    {
    }

    public TutorialMessageBox? ShowMessage()
    {
        if (TutorialManager.GetTutorialMessage(Id) is not { } message)
        {
            BoDebug.LogWarningFormat("Could not find a message for tutorial step \"{0}\".", Id);
            return null;
        }

        return ShowMessage(message);
    }

    public TutorialMessageBox? ShowMessage(TutorialMessage? message) => message is null
        ? null
        : ShowMessage(message.Text, message.Anchor, message.Pivot, message.Position, message.MaxWidth);

    public TutorialMessageBox? ShowMessage(string text) => ShowMessage(text, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, DefaultMaxWidth);

    public TutorialMessageBox? ShowMessage(string text, Vector2 pivot, Vector2 position, float maxWidth) =>
        ShowMessage(text, pivot, pivot, position, maxWidth);

    /// <summary>
    /// Takes the text through GetText, so an id missing from the catalogue shows a box with empty
    /// text, whereas ShowMessage() warns and returns null.
    /// </summary>
    public TutorialMessageBox? ShowMessage(Vector2 pivot, Vector2 position, float maxWidth) =>
        ShowMessage(GetText(), pivot, pivot, position, maxWidth);

    public TutorialMessageBox? ShowMessage(Vector2 anchors, Vector2 pivot, Vector2 position, float maxWidth) =>
        ShowMessage(GetText(), anchors, pivot, position, maxWidth);

    public TutorialMessageBox? ShowMessage(string text, Vector2 anchors, Vector2 pivot, Vector2 position, float maxWidth) =>
        ShowMessage(DefaultTitle, text, anchors, pivot, position, maxWidth);

    public TutorialMessageBox? ShowMessage(string title, string text, Vector2 anchors, Vector2 pivot, Vector2 position, float maxWidth)
    {
        var box = MessageBox;
        var isNew = box is null;
        if (box is null)
        {
            if (TutorialManager.Instance?.MessageBoxTemplate is not { } template)
            {
                BoDebug.LogWarning("The tutorial has no message box to show its text in.");
                return null;
            }

            box = messageBox = template.CreateCopy();
            // Runs only for a box just made, so each box gets the handler once.
            box.OnClosed += OnMessageBoxClosed;
        }

        box.SetContent(title, text);
        // Follows SetContent because it rebuilds the layout, which has to measure the new text. A
        // negative width, such as a message's default −1, becomes 900; zero stays zero.
        box.ConfigureRectTransform(anchors, pivot, maxWidth < 0 ? DefaultMaxWidth : maxWidth);
        // Sets only the goal. A new box glides in from below the screen, a reused one from where
        // it stands.
        box.TargetPosition = new Vector3(position, 0);
        if (isNew)
        {
            box.RefreshLayout();
        }

        return box;
    }

    public string GetText() => GetText(Id);

    public string GetText(string id) => TutorialManager.GetTutorialMessage(id)?.Text ?? "";

    public void GoToStep(TutorialStep step) => TutorialManager.SetStep(step, false);

    public void GoToNextStep() => TutorialManager.GoToNextStep();
}
