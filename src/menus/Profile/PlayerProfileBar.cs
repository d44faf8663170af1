/*
 * Keeps a single shared overlay showing the player's level, coins and diamonds in step with the
 * profile. CreateInstance copies the template under the UI root and calls Initialize, which
 * fetches the profile, subscribes to events and fills the texts. From then on profile events
 * rewrite single texts, menu activations move the bar back to the end of its siblings, and
 * tutorial events switch the buy button off and on. OnDestruction undoes the subscriptions and
 * clears the shared reference.
 */
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The one bar of level, coins and diamonds over the menus, with the title of the menu under it. It is created on first
/// request and drawn above every menu that opens after it.
/// </summary>
public sealed class PlayerProfileBar : Component
{
    /// <summary>
    /// Whole numbers with the culture's group separators: 12500 shows as 12,500 under English
    /// settings.
    /// </summary>
    private const string NumberFormat = "{0:N0}";

    private static PlayerProfileBar? instance;

    [Authored] public UiImage TitleImage = null!;

    /// <summary>Shows the level.</summary>
    [Authored] public UiText XpText = null!;

    [Authored] public UiText DollarsText = null!;
    [Authored] public UiText DiamondsText = null!;
    [Authored] public UiButton BuyCurrencyButton = null!;
    [Authored] public SceneObject? BuyCurrencyButtonGlow;
    [Authored] public BoostBar? BoostBar;

    /// <summary>
    /// Null until Initialize runs, so UpdateUi must not be called before it.
    /// </summary>
    private PlayerProfile profile = null!;
    private bool isInteractable;

    static PlayerProfileBar() => Statics.Track(typeof(PlayerProfileBar));

    public static PlayerProfileBar? Instance => instance.OrNull();

    public UiRect RectTransform => Require<UiRect>();

    public bool IsInteractable
    {
        get => isInteractable;
        set => SetInteractable(value);
    }

    /// <summary>Null when the profile manager has no template for it.</summary>
    public static PlayerProfileBar? CreateInstance()
    {
        if (Instance is { } bar)
        {
            return bar;
        }

        // Both the template and the UI root must exist; if either is missing nothing is stored, so
        // a later call tries again.
        if (PlayerProfileManager.Instance?.PlayerProfileBarPrefab?.Get<PlayerProfileBar>() is not { } template
            || GuiManager.Instance?.UiRoot is not { } root)
        {
            return null;
        }

        bar = instance = template.CreateCopy(root.Root.Transform);
        bar.Initialize();
        bar.RectTransform.FullStretch();
        bar.Transform.SiblingIndex = int.MaxValue;
        return bar;
    }

    public void Initialize()
    {
        profile = PlayerProfile.Instance;
        BindEvents();
        BuyCurrencyButton.Clicked.Listen(OnButtonBuyCurrencyClicked);
        // Decided only here, so a shop menu that appears later does not reveal the button; whether
        // it can be pressed is separate and set by UpdateUi.
        BuyCurrencyButton.SceneObject.Active = ShopManager.IsBillingEnabled && TwMenuManager.Instance?.ShopMenu is not null;
        UpdateUi();
    }

    public void UpdateUi()
    {
        XpText.Text = Format(profile.Level);
        DollarsText.Text = Format(profile.Dollars);
        DiamondsText.Text = Format(profile.GetVCAmount());
        // Derived afresh from the tutorial state, so a refresh overrides whatever a caller last
        // set through IsInteractable.
        SetInteractable(!TutorialManager.IsTutorialInProgress);
    }

    public void UpdateOrder() => Transform.SiblingIndex = int.MaxValue;

    public void SetInteractable(bool interactable)
    {
        isInteractable = interactable;
        BuyCurrencyButton.Interactable = interactable;
        BuyCurrencyButtonGlow?.Active = interactable;
    }

    /// <summary>Without a sprite the image stays off rather than showing a blank plate.</summary>
    public void SetTitleSprite(Sprite? sprite)
    {
        TitleImage.Sprite = sprite;
        TitleImage.Enabled = sprite is not null;
    }

    /// <summary>
    /// Leaves the sprite alone; the next SetTitleSprite call decides the visibility anew.
    /// </summary>
    public void SetTitleSpriteEnabled(bool enabled) => TitleImage.Enabled = enabled;

    protected override void OnDestruction()
    {
        UnbindEvents();
        // Only the current bar clears the reference, so destroying another copy leaves the shared
        // one reachable.
        if (instance == this)
        {
            instance = null;
        }
    }

    private static string Format(int number) => string.Format(NumberFormat, number);

    /// <summary>
    /// Each subscription here needs its counterpart in UnbindEvents: the tutorial events are static
    /// and would otherwise keep calling a destroyed bar.
    /// </summary>
    private void BindEvents()
    {
        profile.OnDollarsChanged += OnDollarsChanged;
        profile.OnVCChanged += OnGearsChanged;
        profile.OnLeveledUp += OnLeveledUp;
        MenuManager.Instance?.OnMenuActivated += OnMenuActivated;
        TutorialManager.OnTutorialStarted += OnTutorialStarted;
        TutorialManager.OnTutorialStopped += OnTutorialStopped;
    }

    private void UnbindEvents()
    {
        if (BrontalCore.IsShuttingDown)
        {
            return;
        }

        profile.OnDollarsChanged -= OnDollarsChanged;
        profile.OnVCChanged -= OnGearsChanged;
        profile.OnLeveledUp -= OnLeveledUp;
        MenuManager.Instance?.OnMenuActivated -= OnMenuActivated;
        TutorialManager.OnTutorialStarted -= OnTutorialStarted;
        TutorialManager.OnTutorialStopped -= OnTutorialStopped;
    }

    /// <summary>
    /// Takes the amount from the event rather than reading the profile again.
    /// </summary>
    private void OnDollarsChanged(int dollars) => DollarsText.Text = Format(dollars);

    private void OnGearsChanged(int diamonds) => DiamondsText.Text = Format(diamonds);

    private void OnLeveledUp(int oldLevel, int newLevel) => XpText.Text = Format(newLevel);

    /// <summary>
    /// Runs on each activation because a sibling placed after the bar would otherwise cover it.
    /// </summary>
    private void OnMenuActivated(Menu menu) => UpdateOrder();

    /// <summary>The shop would lead away from what the tutorial shows.</summary>
    private void OnTutorialStarted(Tutorial tutorial) => SetInteractable(false);

    private void OnTutorialStopped(Tutorial tutorial) => SetInteractable(true);

    private void OnButtonBuyCurrencyClicked() => TwMenuManager.Instance?.ActivateShopMenu();
}
