/*
 * Presents the upgrade on offer by switching between authored layouts that share one Buy button.
 * SetProductInformation picks the small layout and fills its texts, and each change of layout
 * restarts a short pulse that OnFrame plays by scaling the box. A click on the button is passed on
 * to the handler given to BindBuyEvent. Initialize prepares the lookup of layouts and the resting
 * scale, and runs once, from OnWake or from the first SetDisplayMode, whichever comes first.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>The selected upgrade's name, price and installation time, with its Buy, in one of several layouts.</summary>
public sealed class BuyBox : Component
{
    /// <summary>
    /// Length of a full wave in the units of x in OnFrame, not in seconds: the sine there takes x
    /// times pi and so repeats every 2.
    /// </summary>
    private const float PulsateFullWaveTime = 2;

    [Authored] public List<BuyBoxDisplay> Displays = [];
    [Authored] public Button ButtonBuy = null!;
    [Authored] public Sprite? SpriteBuy;

    /// <summary>Seconds that one pulse of the box takes.</summary>
    [Authored] public float PulsateTime = 1;

    [Authored] public Vector3 PulsateMinimumScale = new(0.8f);

    private readonly Dictionary<DisplayMode, BuyBoxDisplay> displaysByMode = [];
    private bool initialized;
    private Vector3 startScale = Vector3.One;
    /// <summary>
    /// Starting at the wave's end keeps the box still until Pulsate is called: with a PulsateTime
    /// of 1, x begins at 4, past the limit of 2.
    /// </summary>
    private float currentPulsateTime = PulsateFullWaveTime;

    public event Action? OnBuyClicked;

    /// <summary>The layouts of the box.</summary>
    public enum DisplayMode
    {
        None,
        LargeHorizontal,
        LargeVertical,
        Small,
    }

    public DisplayMode Mode { get; private set; }

    /// <summary>The time a purchase takes to install, as the timers show it: "2 hrs", "5:00 min", "4:07 min".</summary>
    public static string GetTimeString(TimeSpan span) => span.TotalHours >= 1
        ? string.Format(CultureInfo.InvariantCulture, "{0} hrs", (int)Math.Floor(span.TotalHours))
        : string.Format(CultureInfo.InvariantCulture, span.Seconds >= 10 ? "{0}:{1} min" : "{0}:0{1} min", span.Minutes, span.Seconds);

    public void Initialize()
    {
        // A second pass would subscribe to the button again, raising the event twice a click, and
        // could take a scale from mid-pulse as the resting one.
        if (initialized)
        {
            return;
        }

        initialized = true;
        ButtonBuy.OnClicked += _ => OnBuyClicked?.Invoke();
        startScale = Transform.LocalScale;
        // If two layouts share a mode, the later one in the list is used.
        Displays.ForEach(display => displaysByMode[display.DisplayMode] = display);
    }

    public void BindBuyEvent(Action handler)
    {
        // Assigned rather than added, so the handler of an earlier upgrade is dropped and one
        // click cannot buy both.
        OnBuyClicked = handler;
        SetButtonSprite(SpriteBuy);
    }

    public void SetButtonSprite(Sprite? sprite)
    {
        if (sprite is not null && ButtonBuy.Get<SpriteVisual>() is { } face)
        {
            face.Sprite = sprite;
        }
    }

    public void SetDisplayMode(DisplayMode mode)
    {
        // The box may be set up before it has woken, and GetDisplay finds nothing until the lookup
        // is filled.
        Initialize();
        Mode = mode;

        // An empty box offers nothing to buy.
        ButtonBuy.SceneObject.Active = mode != DisplayMode.None;
        foreach (var display in Displays)
        {
            display.Root?.SceneObject.Active = false;
            foreach (var text in (ReadOnlySpan<WorldText?>)[display.TextName, display.TextPrice, display.TextPaywall])
            {
                // Texts that were hidden one by one come back here, so a caller that wants one
                // hidden must do so after setting the mode.
                text?.SceneObject.Active = true;
            }
        }

        GetDisplay(mode)?.Root?.SceneObject.Active = true;
        Pulsate();
    }

    public BuyBoxDisplay? GetDisplay(DisplayMode mode) => displaysByMode.GetValueOrDefault(mode);

    public void Clear() => SetDisplayMode(DisplayMode.None);

    public void SetProductInformation(CarUpgrade upgrade)
    {
        SetDisplayMode(DisplayMode.Small);
        if (GetDisplay(DisplayMode.Small) is not { } display)
        {
            return;
        }

        display.TextName?.Text = upgrade.Name;
        // A price of zero or less leaves the text empty instead of showing a number.
        display.TextPrice?.Text = upgrade.PriceDollars > 0 ? upgrade.PriceDollars.ToString(CultureInfo.InvariantCulture) : "";
        display.TextPaywall?.Text = GetTimeString(upgrade.PaywallSettings.InstallationDuration.ToTimeSpan());
    }

    public void Pulsate() => currentPulsateTime = 0;

    protected override void OnWake() => Initialize();

    protected override void OnFrame()
    {
        currentPulsateTime += Clock.Delta;
        var x = 2 / PulsateTime * currentPulsateTime;
        // The sine is shifted to start at its lowest point and mapped to 0..1, so the box eases
        // from its resting scale to the minimum and back. With a PulsateTime of 1, a resting scale
        // of 1 and a minimum of 0.8, it is at 0.9 after 0.25 s, 0.8 after 0.5 s and 1 again after
        // 1 s.
        Transform.LocalScale = x <= PulsateFullWaveTime
            ? Vector3.Lerp(startScale, PulsateMinimumScale, Maths.Clamp01((float.Sin((x * float.Pi) - (float.Pi / 2)) + 1) / 2))
            : startScale;
    }

    /// <summary>One layout of the box.</summary>
    public sealed class BuyBoxDisplay
    {
        [Authored] public DisplayMode DisplayMode;
        [Authored] public Transform? Root;
        [Authored] public WorldText? TextName;
        [Authored] public WorldText? TextPrice;
        [Authored] public WorldText? TextPaywall;
    }
}
