using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Management.Tutorials.UI;

/// <summary>
/// The one box in which the tutorial speaks. It glides in from below the screen to its place, and a full-screen panel behind
/// it catches every press that the tutorial's pointers do not ask for.
/// </summary>
public sealed class TutorialMessageBox : Component
{
    /// <summary>Where a new box starts, below the screen, in canvas units from its anchor.</summary>
    private static readonly Vector2 StartPosition = new(0, -2000);

    [Authored] public UiRect RaycastBlockingPanel = null!;

    /// <summary>Holds the texts; pointer lines start here.</summary>
    [Authored] public UiRect ContentRoot = null!;

    /// <summary>Its width is the box's greatest width.</summary>
    [Authored] public UiRect MaxSizeRectangle = null!;

    [Authored] public UiText? TitleText;
    [Authored] public UiText MessageText = null!;

    /// <summary>Canvas units of the box's width that the text does not take: portrait and padding.</summary>
    [Authored] public float TextInset;

    [Authored] public HvButton ButtonTemplate = null!;

    /// <summary>The look of every button after the first; without it they look like the first.</summary>
    [Authored] public HvButton? SecondaryButtonTemplate;
    [Authored] public UiRect ButtonRoot = null!;

    /// <summary>The share of the way to the target covered per second, as a rate.</summary>
    [Authored] public float MovementSpeed = 10;

    private readonly List<HvButton> buttons = [];
    private UiLayoutItem? contentLayoutElement;
    private bool isCovered;

    public event Action? OnYesClicked;

    public event Action? OnNoClicked;

    public event Action? OnOkClicked;

    public event Action? OnCancelClicked;

    public event Action? OnButtonClicked;

    public event Action? OnClosed;

    /// <summary>The anchored position that the box glides to.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>Set by nothing: the steps decide what a button leads to.</summary>
    public bool CloseAfterSelection { get; set; }

    public IReadOnlyList<HvButton> Buttons => buttons;

    public UiRect RectTransform => Require<UiRect>();

    public Vector2 Size => RectTransform.Size;

    public Vector2 MinSize
    {
        get => contentLayoutElement?.MinSize ?? Vector2.Zero;
        set => contentLayoutElement?.MinSize = value;
    }

    public Vector2 MaxSize
    {
        get => MaxSizeRectangle.Size;
        set => MaxSizeRectangle.Size = value;
    }

    /// <summary>Whether a dialog above the menus hides the box, its panel and its pointers, so that the dialog can be answered.</summary>
    public bool IsCovered => isCovered;

    public void SetContent(string title, string message)
    {
        TitleText?.Text = title;
        MessageText.Text = message;
    }

    public void ConfigureRectTransform(Vector2 anchors, Vector2 pivot, float maxWidth)
    {
        RectTransform.SetAnchors(anchors, anchors, pivot);
        MaxSizeRectangle.Size = new Vector2(maxWidth, MaxSizeRectangle.Size.Y);
        MessageText.UiRect.Width = MathF.Max(0, maxWidth - TextInset);
        UiLayout.Rebuild(this);
    }

    /// <summary>Lays the box out at once, so that pointers made next see its final rectangle.</summary>
    public void RefreshLayout() => UiLayout.Rebuild(this);

    public void SetOptions(TutorialMessageBoxOptions options)
    {
        RemoveButtons();
        switch (options)
        {
            case TutorialMessageBoxOptions.Ok:
                AddButton("Ok", () => OnOkClicked?.Invoke());
                break;
            case TutorialMessageBoxOptions.YesNo:
                AddButton("Yes", () => OnYesClicked?.Invoke());
                AddButton("No", () => OnNoClicked?.Invoke());
                break;
            case TutorialMessageBoxOptions.Cancel:
                AddButton("Cancel", () => OnCancelClicked?.Invoke());
                break;
        }

        UiLayout.Rebuild(this);
    }

    public void RemoveButtons()
    {
        foreach (var button in buttons)
        {
            button.SceneObject.Destroy();
        }

        buttons.Clear();
        ButtonRoot.SceneObject.Active = false;
        OnYesClicked = OnNoClicked = OnOkClicked = OnCancelClicked = null;
    }

    /// <summary>The first button takes the template's look, the main action's; later ones a plain one.</summary>
    public HvButton AddButton(string text, Action? callback)
    {
        var template = buttons.Count > 0 && SecondaryButtonTemplate is { } secondary ? secondary : ButtonTemplate;
        var button = template.CreateCopy(ButtonRoot.Transform);
        button.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        button.Transform.LocalScale = Vector3.One;
        button.Text?.Text = text;
        button.SceneObject.Name = text;
        BindButtonEvent(button, callback);
        button.SceneObject.Active = true;
        buttons.Add(button);
        ButtonRoot.SceneObject.Active = true;
        return button;
    }

    public void BindButtonEvent(HvButton button, Action? callback) => button.Clicked.Listen(() => FireButtonEvent(callback));

    public void FireButtonEvent(Action? callback)
    {
        if (CloseAfterSelection)
        {
            Close();
        }

        callback?.Invoke();
        OnButtonClicked?.Invoke();
    }

    public void Close() => SceneObject.Destroy();

    /// <summary>Hides the box, its panel and its pointers while a dialog that the tutorial cannot know of waits for an answer.</summary>
    public void SetCovered(bool covered)
    {
        if (covered == isCovered)
        {
            return;
        }

        isCovered = covered;
        ContentRoot.Transform.Parent!.SceneObject.Active = !covered;
    }

    /// <summary>The panel blocks only while its step points at something, so that no screen is left without a way on.</summary>
    public void SetBlocking(bool blocking)
    {
        var shouldBlock = blocking && !isCovered;
        if (RaycastBlockingPanel.Exists() && RaycastBlockingPanel.SceneObject.Active != shouldBlock)
        {
            RaycastBlockingPanel.SceneObject.Active = shouldBlock;
        }
    }

    protected override void OnWake()
    {
        contentLayoutElement = ContentRoot.SceneObject.GetOrAdd<UiLayoutItem>();
        ButtonTemplate.SceneObject.Active = false;
        SecondaryButtonTemplate?.SceneObject.Active = false;
        if (GuiManager.Instance?.UiRoot?.Root is not { } root)
        {
            return;
        }

        RaycastBlockingPanel.Transform.SetParent(root.Transform, keepWorldPose: false);
        RaycastBlockingPanel.FullStretch();
        Transform.SetParent(root.Transform, keepWorldPose: false);
        Transform.LocalScale = Vector3.One;
        RectTransform.AnchoredPosition = StartPosition;
        SetOptions(TutorialMessageBoxOptions.Ok);
    }

    protected override void OnFrame()
    {
        var rect = RectTransform;
        var t = Maths.Clamp01(Clock.RealDelta * MovementSpeed);
        var step = (TargetPosition.XY() - rect.AnchoredPosition) * t;
        rect.AnchoredPosition += step;
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
    }

    protected override void OnDestruction()
    {
        if (BrontalCore.IsShuttingDown)
        {
            return;
        }

        RaycastBlockingPanel.OrNull()?.SceneObject.Destroy();
        OnClosed?.Invoke();
    }
}
