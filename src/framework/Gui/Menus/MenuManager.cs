using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Menus;

/// <summary>A scene's menu stack. Menus are made from their templates when first activated; the last entry has the focus.</summary>
public class MenuManager : Manager<MenuManager>
{
    [Authored] public MenuDatabase? MenuDatabase;

    /// <summary>Its class is activated on the first frame.</summary>
    [Authored] public Menu? StartingMenu;

    /// <summary>Its class is activated by <see cref="ActivatePauseMenu"/>.</summary>
    [Authored] public Menu? PauseMenu;

    /// <summary>A switch for the game; the stack itself goes by <see cref="UseHardwareBackButton"/>.</summary>
    [Authored] public bool UseHardwareButtons = true;

    private readonly List<Menu> menuStack = [];
    private readonly Dictionary<Type, Menu> menuPrefabs = [];
    private readonly Dictionary<Type, Menu> menuInstances = [];
    private GuiManager guiManager = null!;

    static MenuManager() => Statics.Track(typeof(MenuManager));

    public delegate void MenuEventHandler(Menu menu);

    /// <summary>Raised before a menu is pushed.</summary>
    public event MenuEventHandler? OnMenuActivationPending;

    /// <summary>Raised for a pushed menu, and for one that a pop shows again.</summary>
    public event MenuEventHandler? OnMenuActivated;

    public event MenuEventHandler? OnMenuDeactivated;

    /// <summary>While false the back key does nothing to any menu.</summary>
    public static bool UseHardwareBackButton { get; set; } = true;

    public override bool IsPersistentManager => false;

    public Menu? ActiveMenu => menuStack.Count > 0 ? menuStack[^1] : null;

    /// <summary>Bottom first.</summary>
    public List<Menu> MenuStack => menuStack;

    /// <summary>The parent of menus made of legacy widgets.</summary>
    public Transform MenuTransform { get; private set; } = null!;

    public T? ActivateMenu<T>() where T : Menu => ActivateMenu(typeof(T)) as T;

    /// <summary>Pushes the live menu of that class, or a new one. Null, with a warning, when there is no template for it.</summary>
    public Menu? ActivateMenu(Type type)
    {
        var menu = GetMenu(type) ?? InstantiateMenu(GetMenuPrefab(type));
        if (menu is null)
        {
            BoDebug.LogWarningFormat("Unable to show menu {0} because its prefab could not be found.", type.Name);
            return null;
        }

        ActivateMenu(menu);
        return menu;
    }

    /// <summary>Pushes a menu, unless it is on top already.</summary>
    public virtual void ActivateMenu(Menu? menu)
    {
        if (!menu.Exists())
        {
            BoDebug.LogWarning("Unable to activate menu because it is null.");
            return;
        }

        if (menu == ActiveMenu)
        {
            return;
        }

        OnMenuActivationPending?.Invoke(menu);
        if (menu.ClearMenuStack)
        {
            EraseStack();
        }

        if (menu != ActiveMenu)
        {
            Push(menu);
        }
    }

    /// <summary>Does nothing once the canvas has been put away: the game would stand still with nothing on screen.</summary>
    public Menu? ActivatePauseMenu() =>
        PauseMenu is null || guiManager.UiRoot is { SceneObject.Active: false } ? null : ActivateMenu(PauseMenu.GetType());

    /// <summary>Pops the active menu and returns it. On an empty stack it opens the pause menu instead and returns null.</summary>
    public Menu? DeactivateMenu()
    {
        if (ActiveMenu is not { } menu)
        {
            ActivatePauseMenu();
            return null;
        }

        BackKey.Spend();
        menuStack.RemoveAt(menuStack.Count - 1);
        Unstack(menu);
        OnMenuDeactivatedInternal(menu);

        // A listener has activated it again, and that push has arranged the screen.
        if (menu.IsStacked)
        {
            return menu;
        }

        // A menu that was pushed twice waits, hidden, for its lower entry.
        menu.IsStacked = menuStack.Contains(menu);
        if (menu.HidePreviousMenu && ActiveMenu is { } revealed)
        {
            revealed.TransitionHandler.StartTransition(show: true, shouldHideOnFinish: false);
            OnMenuActivated?.Invoke(revealed);
        }

        menu.TransitionHandler.StartTransition(show: false, shouldHideOnFinish: true);
        return menu;
    }

    /// <summary>Pops the active menu; those beneath it are unstacked and switched off without a transition, and stay registered.</summary>
    public void EraseStack()
    {
        if (menuStack.Count > 0)
        {
            DeactivateMenu();
        }

        Menu[] erased = [.. menuStack];
        menuStack.Clear();
        foreach (var menu in erased)
        {
            // While the menu still counts as stacked, the end of a hide does not destroy it.
            menu.TransitionHandler.EndTransition();
            Unstack(menu);
            menu.SceneObject.Active = menu.IsStacked;
        }
    }

    /// <summary>The live instance of that class, if there is one.</summary>
    public Menu? GetMenu(Type type) => menuInstances.GetValueOrDefault(type).OrNull();

    /// <inheritdoc cref="GetMenu(Type)"/>
    public T? GetMenu<T>() where T : Menu => GetMenu(typeof(T)) as T;

    public bool TryGetMenu(Type type, [NotNullWhen(true)] out Menu? menu) => (menu = GetMenu(type)) is not null;

    public bool TryGetMenu<T>([NotNullWhen(true)] out T? menu) where T : Menu => (menu = GetMenu<T>()) is not null;

    public Menu? GetMenuPrefab(Type type) => menuPrefabs.GetValueOrDefault(type);

    public T? GetMenuPrefab<T>() where T : Menu => GetMenuPrefab(typeof(T)) as T;

    public bool TryGetMenuPrefab(Type type, [NotNullWhen(true)] out Menu? prefab) => menuPrefabs.TryGetValue(type, out prefab);

    /// <summary>Makes and registers an instance, which has woken but is switched off.</summary>
    public Menu? InstantiateMenu(Menu? prefab)
    {
        if (prefab is null)
        {
            return null;
        }

        // Copied to the top of the scene, so that it wakes even while the root it is bound for is switched off.
        var menu = prefab.CreateCopy();
        menu.SceneObject.Active = true;
        menu.SceneObject.Active = false;
        if (menu.RectTransform is not null)
        {
            menu.Transform.SetParent(guiManager.UiRoot?.MenuRoot.Transform, keepWorldPose: false);
        }
        else
        {
            menu.Transform.SetParent(MenuTransform);
            menu.Transform.SetPose(MenuTransform.Position, MenuTransform.Rotation);
        }

        menu.OnDestroyed += OnMenuDestroyed;
        menuInstances[menu.GetType()] = menu;
        return menu;
    }

    /// <summary>Registers the database's templates by class; a later one replaces an earlier one.</summary>
    public void LoadMenus()
    {
        foreach (var prefab in MenuDatabase?.Menus ?? [])
        {
            menuPrefabs[prefab.GetType()] = prefab;
        }
    }

    protected override void AwakeManager()
    {
        base.AwakeManager();
        guiManager = GuiManager.Instance;
        MenuTransform = GuiManager.VerifyLegacyRoot("Menu");
        LoadMenus();
    }

    protected override void StartManager()
    {
        base.StartManager();
        if (StartingMenu is not null)
        {
            ActivateMenu(StartingMenu.GetType());
        }
    }

    protected virtual void FireOnChangedEvent(Menu menu) => OnMenuActivated?.Invoke(menu);

    protected virtual void OnMenuDeactivatedInternal(Menu menu)
    {
        GuardedEvents.RaiseGuarded(() => OnMenuDeactivated?.Invoke(menu));
        if (!menu.KeepAlive && !menuStack.Contains(menu))
        {
            Unregister(menu);
        }
    }

    private static void Unstack(Menu menu)
    {
        menu.IsStacked = false;
        menu.OnUnstacked();
        menu.RaiseClosed();
    }

    private void Push(Menu menu)
    {
        BackKey.Spend();
        menu.SceneObject.Active = true;
        var previous = ActiveMenu;
        menuStack.Add(menu);
        menu.IsStacked = true;
        menu.OnStacked();
        menu.TransitionHandler.StartTransition(show: true, shouldHideOnFinish: false);
        if (menu.HidePreviousMenu)
        {
            previous?.TransitionHandler.StartTransition(show: false, shouldHideOnFinish: true);
        }

        FireOnChangedEvent(menu);
    }

    private void OnMenuDestroyed(Menu menu) => Unregister(menu);

    /// <summary>Leaves a newer instance of the same class alone.</summary>
    private void Unregister(Menu menu)
    {
        if (menuInstances.GetValueOrDefault(menu.GetType()) == menu)
        {
            menuInstances.Remove(menu.GetType());
        }
    }
}
