/*
 * Pages through the children of TextsRoot, one visible at a time. OnWake binds the buttons and has
 * CacheTexts collect the pages; OnStacked goes back to the first. Back, Next and OnStacked all go
 * through SetTextIndex, which keeps the visible page, the buttons and the counter in step.
 */
using System.Collections.Generic;
using System.Globalization;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Social;

namespace Tarnwick.Gui.Menus;

/// <summary>A few pages on how endless mode goes, before the first wave of a player who has not seen them; Start closes it.</summary>
public sealed class EndlessTutorialMenu : Menu
{
    [Authored] public Button ButtonBack = null!;
    [Authored] public Button ButtonNext = null!;
    [Authored] public Button ButtonStart = null!;

    /// <summary>Each child is a page.</summary>
    [Authored] public Transform TextsRoot = null!;

    [Authored] public WorldText TextCurrentStep = null!;

    /// <summary>Pages about the leaderboard, left out where there is no game service.</summary>
    [Authored] public List<Transform> GameServiceTexts = [];

    private readonly List<Transform> texts = [];
    /// <summary>
    /// Stays -1 until a page is first shown, which makes CurrentText null.
    /// </summary>
    private int textIndex = -1;

    public IReadOnlyList<Transform> Pages => texts;

    public int PageIndex => textIndex;

    public Transform? CurrentText => texts.Count > 0 && textIndex >= 0 ? texts[textIndex] : null;

    public void CacheTexts()
    {
        // Decided when the list is built: a service that appears later adds no pages until
        // CacheTexts runs again.
        var hasService = GameServiceManager.Instance?.GameService is not null;
        texts.Clear();
        foreach (var page in TextsRoot.Children)
        {
            // Hides left-out pages too, since SetTextIndex never touches those.
            page.SceneObject.Active = false;
            if (hasService || !GameServiceTexts.Contains(page))
            {
                texts.Add(page);
            }
        }
    }

    public void SetTextIndex(int index)
    {
        if (texts.Count == 0)
        {
            return;
        }

        // Must precede the index change, because CurrentText reads textIndex and would otherwise
        // hide the new page instead of the old.
        CurrentText?.SceneObject.Active = false;
        // Out-of-range requests stop at the ends: with three pages, index 5 becomes 2, which shows
        // Back and Start, hides Next and writes 3/3.
        textIndex = System.Math.Clamp(index, 0, texts.Count - 1);
        texts[textIndex].SceneObject.Active = true;
        ButtonBack.SceneObject.Active = textIndex > 0;
        ButtonNext.SceneObject.Active = textIndex < texts.Count - 1;
        ButtonStart.SceneObject.Active = textIndex == texts.Count - 1;
        TextCurrentStep.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", textIndex + 1, texts.Count);
    }

    public override void OnStacked()
    {
        base.OnStacked();
        (ButtonBack.SceneObject.Active, ButtonNext.SceneObject.Active, ButtonStart.SceneObject.Active) = (true, true, false);
        SetTextIndex(0);
    }

    protected override void OnWake()
    {
        base.OnWake();
        ButtonBack.OnClicked += _ => SetTextIndex(textIndex - 1);
        ButtonNext.OnClicked += _ => SetTextIndex(textIndex + 1);
        ButtonStart.OnClicked += OnButtonStartClicked;
        CacheTexts();
    }

    /// <summary>It closes itself, whatever else may be on top.</summary>
    private void OnButtonStartClicked(GuiComponent sender) => Close();
}
