/*
 * Opens and closes the settings panel from one button and keeps its labels and visibility in step.
 * A click closes an active panel at once, while opening goes through OpenPanel, which in
 * transparent mode waits for DetectClicks to accept a series. The first frame runs HidePanel, so
 * the panel starts closed whatever the scene holds.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.InAppSettings;

/// <summary>The button that opens and closes the developer panel. Made transparent, it opens only for a quick series of clicks.</summary>
public sealed class InAppSettingsUI : Component
{
    [Authored] public SceneObject settingsPanel = null!;
    [Authored] public UiButton button = null!;
    [Authored] public UiImage settingsButtonImage = null!;
    [Authored] public UiText openText = null!;
    [Authored] public UiText closeText = null!;

    /// <summary>Seconds within which a series of clicks must fall.</summary>
    [Authored] public float clicksIntervalForHiddenButton = 2;

    [Authored] public int clicksCountForHiddenButton = 4;
    [Authored] public bool transparent;

    private bool panelOpened;
    private float startTime;
    private int currentClickesCount;

    public bool IsPanelOpened => panelOpened;

    public void PanelToggleClicked()
    {
        if (settingsPanel.Active)
        {
            HidePanel();
        }
        else
        {
            OpenPanel();
        }
    }

    public void OpenPanel()
    {
        // DetectClicks stands first so that it runs, and counts, on each attempt; its result
        // matters only when transparent.
        if (!DetectClicks() && transparent)
        {
            return;
        }

        settingsPanel.Active = true;
        (openText.SceneObject.Active, closeText.SceneObject.Active) = (false, true);
        // Shown even in transparent mode, so the user can see where to close the panel; HidePanel
        // makes it invisible again.
        ShowButton();
        panelOpened = true;
    }

    public void HidePanel()
    {
        settingsPanel.Active = false;
        (openText.SceneObject.Active, closeText.SceneObject.Active) = (true, false);
        if (transparent)
        {
            HideButton();
        }

        panelOpened = false;
    }

    /// <summary>
    /// Turning transparency on while the panel is open leaves the button visible until HidePanel
    /// runs.
    /// </summary>
    public void TransparentDebugMenuOpenCloseButton(bool isTransparent)
    {
        transparent = isTransparent;
        if (!isTransparent)
        {
            ShowButton();
        }
        else if (!panelOpened)
        {
            HideButton();
        }
    }

    protected override void OnWake() => button.Clicked.Listen(PanelToggleClicked);

    protected override void OnFirstFrame() => HidePanel();

    /// <summary>True for the click that completes a series within the window counted from its first click.</summary>
    private bool DetectClicks()
    {
        var now = Clock.Time;
        // The post-increment compares the old count, so only the first click of a series sets the
        // start time.
        if (currentClickesCount++ == 0)
        {
            startTime = now;
        }

        var elapsed = now - startTime;
        // With 4 clicks in 2 seconds, clicks at 0, 0.5, 1 and 1.5 succeed on the fourth, and the
        // count restarts.
        if (currentClickesCount >= clicksCountForHiddenButton && elapsed <= clicksIntervalForHiddenButton)
        {
            (currentClickesCount, startTime) = (0, 0);
            return true;
        }

        // A click after the window clears the series and is not counted itself; the next click
        // starts a new one.
        if (elapsed > clicksIntervalForHiddenButton)
        {
            (currentClickesCount, startTime) = (0, 0);
        }

        return false;
    }

    private void ShowButton() => SetAlphas(0.5f, 1);

    /// <summary>
    /// Only the alpha changes; the button's object stays active, which the hidden click series
    /// depends on.
    /// </summary>
    private void HideButton() => SetAlphas(0, 0);

    private void SetAlphas(float image, float labels)
    {
        settingsButtonImage.Color = settingsButtonImage.Color.WithAlpha(image);
        openText.Color = openText.Color.WithAlpha(labels);
        closeText.Color = closeText.Color.WithAlpha(labels);
    }
}
