/*
 * Holds the unlocked state, picture color and stars of one mission on the map. SetUnlocked does
 * not recolor the picture, so Configure and the slot's group call RefreshSlot after it. A click is
 * passed on through OnClicked with the slot itself, which MissionSelectMenu makes the selection.
 */
using System;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus;

/// <summary>One mission on the map: its arena's picture, dimmed while the player cannot pay its entry fee.</summary>
public sealed class MissionSlot : Component
{
    [Authored] public UiImage ArenaImage = null!;
    [Authored] public UiButton Button = null!;

    /// <summary>A row of star objects, made on first use.</summary>
    [Authored] public UiRect? StarsTemplate;

    [Authored] public DerbyMission Mission = null!;
    [Authored] public Color InsufficientMoneyColor = new(0.45f, 0.45f, 0.45f);

    private Color? startingColor;
    private UiRect? stars;
    private bool isUnlocked;

    public event Action<MissionSlot>? OnClicked;

    public bool IsUnlocked
    {
        get => isUnlocked;
        set => SetUnlocked(value);
    }

    public UiRect RectTransform => Require<UiRect>();

    public void SetUnlocked(bool unlocked) => (Button.Interactable, isUnlocked) = (unlocked, unlocked);

    public void Configure(bool unlocked)
    {
        SetUnlocked(unlocked);
        RefreshSlot();
    }

    public void RefreshSlot()
    {
        // Only the first refresh stores the color, before it can be dimmed, so a slot that becomes
        // affordable gets it back.
        startingColor ??= ArenaImage.Color;
        // A locked slot is not dimmed, and dollars equal to the fee count as enough.
        var cannotPay = IsUnlocked && PlayerProfile.Instance.Dollars < Mission.EntryFee;
        ArenaImage.Color = cannotPay ? InsufficientMoneyColor : startingColor.Value;
    }

    public void SetStarEnabled(int index, bool enabled)
    {
        if (stars is null && StarsTemplate is not null)
        {
            stars = StarsTemplate.CreateCopy(Transform);
            stars.FullStretch();
        }

        // An index outside the row is ignored, as is the whole call without a template.
        if (stars is not null && index >= 0 && index < stars.Transform.Children.Count)
        {
            stars.Transform.Children[index].SceneObject.Active = enabled;
        }
    }

    protected override void OnWake() => Button.Clicked.Listen(() => OnClicked?.Invoke(this));

    protected override void OnEnabled() => RefreshSlot();
}
