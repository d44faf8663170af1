/*
 * Folds a settings group by switching the children of its content on or off, while the content
 * object itself is left alone. Initialize sets the title and starting state, and each click on the
 * optional fold button then flips the state kept in isActive.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.InAppSettings;

/// <summary>A foldable group of developer settings.</summary>
public sealed class InAppSettingsGroupUI : Component
{
    [Authored] public Transform content = null!;
    [Authored] public UiText groupTitleText = null!;
    [Authored] public UiButton? foldButton;
    [Authored] public bool isActiveAtStart = true;

    private bool isActive;

    public Transform Content => content;

    public bool IsActive => isActive;

    public void Initialize(string title)
    {
        groupTitleText.Text = title;
        ActivateGroup(isActiveAtStart);
    }

    public void ActivateGroup(bool active)
    {
        foreach (var child in content.Children)
        {
            child.SceneObject.Active = active;
        }

        isActive = active;
    }

    protected override void OnWake() => foldButton?.Clicked.Listen(() => ActivateGroup(!isActive));
}
