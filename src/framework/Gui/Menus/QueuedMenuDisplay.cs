using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Menus;

/// <summary>Shows menus one after the other: each entry activates a menu, or declines with null, once the one before has closed.</summary>
public sealed class QueuedMenuDisplay
{
    private readonly Queue<MenuActivationHandler?> menuQueue = [];
    private Menu? currentMenu;

    public QueuedMenuDisplay(IEnumerable<MenuActivationHandler?>? handlers = null) => SetMenuQueue(handlers);

    public delegate Menu? MenuActivationHandler();

    /// <summary>Raised when the queue runs dry, or reaches a null entry.</summary>
    public event Action? OnFinished;

    public void SetMenuQueue(IEnumerable<MenuActivationHandler?>? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        Clear();
        foreach (var handler in handlers)
        {
            AddMenuHandler(handler);
        }
    }

    public void AddMenuHandler(MenuActivationHandler? handler) => menuQueue.Enqueue(handler);

    public void AddMenu<T>() where T : Menu => AddMenuHandler(static () => MenuManager.Instance.ActivateMenu<T>());

    public void Clear() => menuQueue.Clear();

    /// <summary>Starts the display, unless the menu shown last still exists.</summary>
    public void ShowMenus()
    {
        if (!currentMenu.Exists())
        {
            ShowNextPendingMenu();
        }
    }

    private void ShowNextPendingMenu()
    {
        while (menuQueue.TryDequeue(out var handler) && handler is not null)
        {
            if (handler() is { } menu)
            {
                currentMenu = menu;
                menu.OnClosed += OnCurrentMenuClosed;
                return;
            }
        }

        OnFinishedInternal();
    }

    private void OnCurrentMenuClosed()
    {
        currentMenu!.OnClosed -= OnCurrentMenuClosed;
        ShowNextPendingMenu();
    }

    private void OnFinishedInternal() => OnFinished?.Invoke();
}
