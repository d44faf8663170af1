/*
 * Keeps a row of clickable dots in step with a page number. Setting the page count destroys the
 * old dots, makes and centres new ones and selects page 0. SetPage, reached from code or from a
 * click on a dot, swaps the two sprites and raises OnPageSelected.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>A row of page dots, one for each page; the current page's dot is lit, and a click on a dot selects its page.</summary>
public sealed class Carousel : Component
{
    [Authored] public Sprite? InactiveIndicatorSprite;
    [Authored] public Sprite? ActiveIndicatorSprite;

    /// <summary>The row is centred on it.</summary>
    [Authored] public Transform PageIndicatorsRoot = null!;

    /// <summary>From one dot to the next, in the root's own space.</summary>
    [Authored] public Vector3 IndicatorSpacing = new(5, 0, 0);

    private List<PageIndicator>? indicators;
    /// <summary>
    /// −1 while no page is selected; GetIndicator then gives null, so there is no dot to switch
    /// off.
    /// </summary>
    private int currentPageIndex = -1;
    private int pageCount;

    public event Action<int>? OnPageSelected;

    public int PageCount
    {
        get => pageCount;
        set => SetTotalPages(value);
    }

    public int CurrentPage => currentPageIndex;

    public PageIndicator? CurrentIndicator => GetIndicator(currentPageIndex);

    public IReadOnlyList<PageIndicator> Indicators => indicators ?? [];

    public void SetTotalPages(int count)
    {
        // Without this reset, SetPage(0) would return early if page 0 had been current, leaving
        // the new first dot unlit and raising no event. With a count of zero the index stays −1.
        currentPageIndex = -1;
        pageCount = count;
        CreateIndicators();
        SetPage(0);
    }

    public PageIndicator? GetIndicator(int index) => indicators is { } dots && index >= 0 && index < dots.Count ? dots[index] : null;

    public void SetPage(int index)
    {
        // An index out of range is ignored, not clamped: three pages accept 0 to 2. Selecting the
        // current page again raises no event.
        if (index < 0 || index > pageCount - 1 || index == currentPageIndex)
        {
            return;
        }

        // The old dot must be switched off before the index changes, because CurrentIndicator
        // follows the index.
        CurrentIndicator?.Renderer.Sprite = InactiveIndicatorSprite;
        currentPageIndex = index;
        CurrentIndicator?.Renderer.Sprite = ActiveIndicatorSprite;
        OnPageSelected?.Invoke(index);
    }

    public void OnIndicatorClicked(PageIndicator indicator) => SetPage(indicator.Index);

    public void CreateIndicators()
    {
        // Must come before the list is replaced, since the list is what leads to the old dots.
        DestroyRenderers();
        indicators = new List<PageIndicator>(pageCount);
        for (var page = 0; page < pageCount; page++)
        {
            var indicator = CreateIndicator();
            indicator.Index = page;
            indicator.Transform.SetParent(PageIndicatorsRoot, keepWorldPose: false);
            indicator.Transform.LocalPosition = Vector3.Zero;
            indicator.SceneObject.Layer = GuiManager.Instance?.GuiLayer ?? indicator.SceneObject.Layer;
            indicators.Add(indicator);
        }

        CenterIndicators();
    }

    public PageIndicator CreateIndicator()
    {
        var dot = new SceneObject($"{indicators?.Count ?? 0}");
        var renderer = dot.Add<SpriteVisual>(visual => visual.Sprite = InactiveIndicatorSprite);
        var indicator = new PageIndicator(dot, renderer, dot.Add<Button>());
        // The handler reads Index when clicked, so CreateIndicators can assign it after this
        // method returns.
        indicator.Button.OnClicked += _ => SetPage(indicator.Index);
        return indicator;
    }

    public void DestroyRenderers()
    {
        indicators?.ForEach(static indicator => indicator.SceneObject.Destroy());
        indicators = null;
    }

    /// <summary>Lays the dots out from the root and moves the row so that its bounds are centred on the root.</summary>
    public void CenterIndicators()
    {
        if (indicators is not { Count: > 0 } dots)
        {
            return;
        }

        // Starts as a single point at the root, so the bounds include the root as well as the
        // dots.
        var box = new Bounds(PageIndicatorsRoot.Position, PageIndicatorsRoot.Position);
        for (var index = 0; index < dots.Count; index++)
        {
            dots[index].Transform.LocalPosition = index == 0 ? Vector3.Zero : dots[index - 1].Transform.LocalPosition + IndicatorSpacing;
            box = box.Including(dots[index].Renderer.Bounds);
        }

        // With an unscaled root at 0, spacing 5 and three dots 2 wide, the dots stand at 0, 5 and
        // 10. The bounds run from −1 to 11 with centre 5, so a shift of −5 puts the dots at −5, 0
        // and 5. The shift is in world space, like the bounds.
        var shift = PageIndicatorsRoot.Position - box.Center;
        dots.ForEach(dot => dot.Transform.Position += shift);
    }

    /// <summary>One dot of the row.</summary>
    public sealed class PageIndicator(SceneObject sceneObject, SpriteVisual renderer, Button button)
    {
        public int Index { get; set; }

        public SceneObject SceneObject { get; } = sceneObject;

        public SpriteVisual Renderer { get; } = renderer;

        public Button Button { get; } = button;

        public Transform Transform => SceneObject.Transform;
    }
}
