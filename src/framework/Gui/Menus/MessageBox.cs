using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Components;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Menus;

public enum MessageBoxOptions
{
    None,
    Ok,
    YesNo,
    Cancel,
}

/// <summary>
/// The modal dialog: a text with buttons, or a content panel. It closes as soon as another menu is about to be activated.
/// Subscribe to the button events after showing it, which clears them.
/// </summary>
public class MessageBox : Menu
{
    [Authored] public UiRect BlockingPanel = null!;
    [Authored] public UiRect BoxRoot = null!;

    /// <summary>Holds the text and the buttons, or a content panel in their place.</summary>
    [Authored] public UiRect ContentRoot = null!;

    [Authored] public UiRect TitleBar = null!;
    [Authored] public UiRect? TitleTextBackground;
    [Authored] public UiRect MaxSizeRectangle = null!;

    /// <summary>Its slide drives the fade of the background.</summary>
    [Authored] public SlidePanel SlidePanel = null!;

    [Authored] public UiImage BackgroundFadeImage = null!;
    [Authored] public Color BackgroundHiddenColor = Color.Clear;
    [Authored] public Color BackgroundShowingColor = new(0, 0, 0, 0.25f);
    [Authored] public UiText TitleText = null!;
    [Authored] public UiText MessageText = null!;
    [Authored] public HvButton ButtonTemplate = null!;

    /// <summary>A quieter look for every button after the first.</summary>
    [Authored] public HvButton? SecondaryButtonTemplate;

    private UiLayoutItem contentLayoutElement = null!;
    private Transform[] ownContent = [];

    public event Action? OnOkClicked;

    public event Action? OnYesClicked;

    public event Action? OnNoClicked;

    public event Action? OnCancelClicked;

    /// <summary>A button closes the box before its event is raised.</summary>
    [Authored] public bool CloseAfterSelection { get; set; } = true;

    public Transform ButtonsRoot { get; private set; } = null!;

    public List<UiButton> Buttons { get; } = [];

    public bool BlocksMenuInput
    {
        get => BlockingPanel.SceneObject.Active;
        set => BlockingPanel.SceneObject.Active = value;
    }

    public string Text
    {
        get => MessageText.Text;
        set => MessageText.Text = value;
    }

    public bool ShowTitle
    {
        get => TitleBar.SceneObject.Active;
        set => TitleBar.SceneObject.Active = value;
    }

    public Vector2 MinSize
    {
        get => GetMinSize();
        set => SetMinSize(value);
    }

    /// <summary>The box takes this width; with more than this height to show, it is drawn smaller.</summary>
    public Vector2 MaxSize
    {
        get => MaxSizeRectangle.Size;
        set => MaxSizeRectangle.Size = value;
    }

    public Vector2 Size => BoxRoot.Size * BoxRoot.Transform.LocalScale.XY();

    /// <summary>Activates the box as it is. Null, with a warning, when the scene has no template for it.</summary>
    public static MessageBox? Show()
    {
        if (MenuManager.Instance?.GetMenuPrefab<MessageBox>() is null)
        {
            BoDebug.LogWarning("Could not activate the message box because no message box prefab could be found.");
            return null;
        }

        return MenuManager.Instance.ActivateMenu<MessageBox>();
    }

    public static MessageBox? Show(string text, MessageBoxOptions options) => Show("", text, options);

    public static MessageBox? Show(DialogMessage message, MessageBoxOptions options) => Show(message.HeaderText, message.BodyText, options);

    public static MessageBox? Show(string? title, string text, MessageBoxOptions options)
    {
        var box = Show();
        box?.SetMessage(title, text, options);
        return box;
    }

    /// <summary>Shows a copy of a content panel and returns the copy.</summary>
    public static T? Show<T>(T contentPrefab) where T : MessageBoxPanel => Show()?.SetContent(contentPrefab);

    public static void SafeInvokeCallback(Action? callback) => callback?.Invoke();

    public T SetContent<T>(T contentPrefab) where T : MessageBoxPanel
    {
        ClearContent();
        var panel = contentPrefab.CreateCopy(ContentRoot.Transform);
        panel.RectTransform.FullStretch();
        panel.SetMessageBox(this);
        return panel;
    }

    /// <summary>Empties the box. Its own text and buttons are only put away, since a later message needs them.</summary>
    public void ClearContent()
    {
        foreach (var panel in ContentRoot.Transform.Children.Except(ownContent).ToArray())
        {
            panel.DetachAndDestroy();
        }

        SetOwnContentActive(false);
    }

    public virtual void SetOptions(MessageBoxOptions options)
    {
        DestroyButtons();
        switch (options)
        {
            case MessageBoxOptions.None:
                break;
            case MessageBoxOptions.Cancel:
                AddButton("Cancel", () => SafeInvokeCallback(OnCancelClicked));
                break;
            case MessageBoxOptions.YesNo:
                AddButton("Yes", () => SafeInvokeCallback(OnYesClicked));
                AddButton("No", () => SafeInvokeCallback(OnNoClicked));
                break;
            default:
                AddButton("OK", () => SafeInvokeCallback(OnOkClicked));
                break;
        }
    }

    public override void SetTitle(string newTitle)
    {
        base.SetTitle(newTitle);
        TitleText.Text = newTitle;
        TitleTextBackground?.SceneObject.Active = !string.IsNullOrEmpty(newTitle);
    }

    public UiButton AddButton(string label, Action? onClick)
    {
        var button = (Buttons.Count > 0 ? SecondaryButtonTemplate ?? ButtonTemplate : ButtonTemplate).CreateCopy(ButtonsRoot);
        button.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        button.Transform.LocalScale = Vector3.One;
        button.SceneObject.Active = true;
        button.Text?.Text = label;
        BindButtonEvent(button, onClick);
        Buttons.Add(button);
        return button;
    }

    public void DestroyButtons()
    {
        foreach (var button in Buttons)
        {
            button.Transform.DetachAndDestroy();
        }

        Buttons.Clear();
        UnbindButtonEvents();
    }

    public void BindButtonEvent(HvButton button, Action? action) => button.Clicked.Listen(() => FireButtonEvent(action));

    public void FireButtonEvent(Action? action)
    {
        if (CloseAfterSelection)
        {
            Close();
        }

        SafeInvokeCallback(action);
    }

    public virtual void UnbindButtonEvents() => OnOkClicked = OnYesClicked = OnNoClicked = OnCancelClicked = null;

    public Vector2 GetMinSize() => contentLayoutElement.MinSize;

    public void SetMinSize(Vector2 size) => contentLayoutElement.MinSize = size;

    public override void OnStacked()
    {
        base.OnStacked();
        MenuManager.Instance.OnMenuActivationPending += OnMenuActivationPending;
    }

    public override void OnUnstacked()
    {
        base.OnUnstacked();
        MenuManager.Instance.OnMenuActivationPending -= OnMenuActivationPending;
    }

    protected override void OnWake()
    {
        base.OnWake();
        HidePreviousMenu = false;
        BlocksMenuInput = true;
        contentLayoutElement = ContentRoot.TryAddComponent<UiLayoutItem>();
        ButtonsRoot = ButtonTemplate.Transform.Parent!;
        ButtonTemplate.SceneObject.Active = false;
        SecondaryButtonTemplate?.SceneObject.Active = false;
        ownContent =
        [
            .. ContentRoot.Transform.Children.Where(child => MessageText.Transform.IsWithin(child) || ButtonsRoot.IsWithin(child)),
        ];
        SetTitle("Message");
        SetOptions(MessageBoxOptions.Ok);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var color = Color.Mix(BackgroundHiddenColor, BackgroundShowingColor, SlidePanel.SlideT);
        if (!color.Approximately(BackgroundFadeImage.Color))
        {
            BackgroundFadeImage.Color = color;
        }
    }

    protected override void OnLateFrame()
    {
        UiLayout.Rebuild(BoxRoot);
        var scale = BoxRoot.Height > MaxSize.Y ? MaxSize.Y / BoxRoot.Height : 1;
        BoxRoot.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void SetMessage(string? title, string text, MessageBoxOptions options)
    {
        ClearContent();
        SetOwnContentActive(true);
        SetOptions(options);
        Text = text;
        ShowTitle = !string.IsNullOrEmpty(title);
        if (ShowTitle)
        {
            SetTitle(title!);
        }
    }

    private void SetOwnContentActive(bool active)
    {
        foreach (var child in ownContent)
        {
            child.SceneObject.Active = active;
        }
    }

    private void OnMenuActivationPending(Menu menu) => Close();
}
