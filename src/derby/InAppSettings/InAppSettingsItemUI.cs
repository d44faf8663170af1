/*
 * Shows one setting as a row and carries edits both ways between its control and the connected
 * item. Initialize binds the item, leaves only the container of its kind active, fills that
 * control and, for kinds that hold a value, announces the starting value through the item. After
 * that, user edits arrive through the listeners added in OnWake, are cached in the current-value
 * fields and are passed to the item's FromUI methods. The public Update methods work the other way
 * and change what is shown without reporting back to the item.
 */
using System.Globalization;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.InAppSettings;

/// <summary>The row of one developer setting: its title and the one control of its kind.</summary>
public sealed class InAppSettingsItemUI : Component
{
    /// <summary>Seconds of game time after a row is set up before its slider reports changes.</summary>
    private const float SliderQuietTime = 0.1f;

    [Authored] public UiText titleTxt = null!;
    [Authored] public UiRect rect = null!;
    [Authored] public SceneObject toggleContainer = null!;
    [Authored] public UiRect toggleKnob = null!;
    [Authored] public UiImage toggleBackground = null!;
    [Authored] public UiButton toggleButton = null!;
    [Authored] public Color toggleOnBg = new(0.3f, 0.75f, 0.36f);
    [Authored] public Color toggleoffBg = new(0.29f, 0.31f, 0.36f);
    [Authored] public SceneObject dropdownContainer = null!;
    [Authored] public UiDropdown dropdown = null!;
    [Authored] public SceneObject sliderContainer = null!;
    [Authored] public UiSlider slider = null!;
    [Authored] public UiText sliderMinValueText = null!;
    [Authored] public UiText sliderMaxValueText = null!;
    [Authored] public UiText sliderCurrentValueText = null!;
    [Authored] public SceneObject eventButtonContainer = null!;
    [Authored] public UiButton eventButton = null!;
    [Authored] public SceneObject inputFieldContainer = null!;
    [Authored] public UiTextInput inputField = null!;

    private string currentValueString = "";
    private float currentValueFloat;
    private bool currentValueBool;
    private int currentIntValue;
    /// <summary>
    /// Starts true so that slider events arriving before the row is set up are dropped; only
    /// SliderEnableListener clears it.
    /// </summary>
    private bool sliderIgnorePropagation = true;

    /// <summary>
    /// Null until Initialize runs; the event handlers use a null-conditional call, so an edit
    /// before then reaches no item.
    /// </summary>
    public InAppSettingsItem? ConnectedSettingsItemScript { get; private set; }

    /// <summary>
    /// The item is stored before the switch because the kind-specific helpers read it back without
    /// a null check. An Event row needs no case there: it has no value to show or announce, only a
    /// button.
    /// </summary>
    public void Initialize(InAppSettingsItem item)
    {
        SceneObject.Active = true;
        ConnectedSettingsItemScript = item;
        titleTxt.Text = item.title;
        var kind = item.inAppSettingsItemType;
        toggleContainer.Active = kind == InAppSettingsItemTypes.Toggle;
        sliderContainer.Active = kind == InAppSettingsItemTypes.Slider;
        dropdownContainer.Active = kind is InAppSettingsItemTypes.StringDropdown or InAppSettingsItemTypes.IntDropdown;
        inputFieldContainer.Active = kind == InAppSettingsItemTypes.InputField;
        eventButtonContainer.Active = kind == InAppSettingsItemTypes.Event;
        switch (kind)
        {
            case InAppSettingsItemTypes.Toggle:
                InitializeToggle();
                break;
            case InAppSettingsItemTypes.Slider:
                InitializeSlider();
                break;
            case InAppSettingsItemTypes.StringDropdown or InAppSettingsItemTypes.IntDropdown:
                InitializeDropdown(kind);
                break;
            case InAppSettingsItemTypes.InputField:
                InitializeInputField();
                break;
        }
    }

    /// <summary>
    /// The button only signals a click, so the new state comes from flipping the cached bool, which
    /// InitializeToggle must have seeded from the item.
    /// </summary>
    public void OnToggleValueChanged()
    {
        currentValueBool = !currentValueBool;
        UpdateToggleUI(currentValueBool);
        ConnectedSettingsItemScript?.OnBoolValueChangeFromUI(currentValueBool);
    }

    public void OnSliderValueChanged(float value)
    {
        // Drops the changes that come while the row sets its own slider, so they are neither
        // cached nor sent to the item as user edits.
        if (sliderIgnorePropagation)
        {
            return;
        }

        currentValueFloat = value;
        ShowSliderValue(value);
        ConnectedSettingsItemScript?.OnFloatValueChangeFromUI(value);
    }

    public void OnDropdownValueChanged(int index)
    {
        currentIntValue = index;
        ConnectedSettingsItemScript?.OnDropdownValueChangeFromUI(index);
    }

    public void OnInputFieldValueChanged(string text)
    {
        currentValueString = text;
        ConnectedSettingsItemScript?.OnInputFieldTextChangeFromUI(text);
    }

    public void OnEventButtonClicked() => ConnectedSettingsItemScript?.OnEventButtonClicked();

    /// <summary>The knob sits at the right half of its track when on.</summary>
    public void UpdateToggleUI(bool on)
    {
        toggleBackground.Color = on ? toggleOnBg : toggleoffBg;
        var track = toggleKnob.Transform.Parent?.Get<UiRect>();
        // With a centred anchor at zero, a track 80 wide puts the knob at x = 40 when on. Off, or
        // without a parent rect to measure, it rests at zero.
        toggleKnob.AnchoredPosition = on && track is not null ? new Vector2(track.Size.X / 2, 0) : Vector2.Zero;
    }

    /// <summary>Shows the value without reporting it; the slider listens again a moment later.</summary>
    public void UpdateSliderUI(float value)
    {
        // Muted before the slider is touched, so a change event raised by the new value or shortly
        // after it is ignored until the delayed call below.
        sliderIgnorePropagation = true;
        slider.SetSilently(value);
        ShowSliderValue(value);
        CallAfter(SliderQuietTime, SliderEnableListener);
    }

    public void UpdateDropdownUI(int index) => SetDropdownValue(index);

    public void UpdateInputFeildUI(string text) => inputField.SetSilently(text);

    /// <summary>
    /// Keeps the index inside the list: with 3 options, 5 becomes 2 and -1 becomes 0. The inner Max
    /// keeps the upper bound at 0 for an empty list, as Clamp throws when its maximum is below its
    /// minimum.
    /// </summary>
    public void SetDropdownValue(int index) => dropdown.SetSilently(System.Math.Clamp(index, 0, System.Math.Max(dropdown.Options.Count - 1, 0)));

    public void SliderEnableListener() => sliderIgnorePropagation = false;

    protected override void OnWake()
    {
        toggleButton.Clicked.Listen(OnToggleValueChanged);
        slider.Changed.Listen(OnSliderValueChanged);
        dropdown.Changed.Listen(OnDropdownValueChanged);
        // Text is reported when editing ends, not on each keystroke, so the item does not receive
        // half-typed values.
        inputField.EditingEnded.Listen(OnInputFieldValueChanged);
        eventButton.Clicked.Listen(OnEventButtonClicked);
    }

    private void InitializeToggle()
    {
        currentValueBool = ConnectedSettingsItemScript!.currentValueBool;
        UpdateToggleUI(currentValueBool);
        // Fired directly, since showing the state raises no click; listeners thus get the starting
        // value as soon as the row is built.
        ConnectedSettingsItemScript.toggleValueChangeCallback.Fire(currentValueBool);
    }

    private void InitializeSlider()
    {
        var item = ConnectedSettingsItemScript!;
        // Invariant culture keeps the decimal point the same whatever the device's language.
        sliderMinValueText.Text = item.floatSliderMinValue.ToString(CultureInfo.InvariantCulture);
        sliderMaxValueText.Text = item.floatSliderMaxValue.ToString(CultureInfo.InvariantCulture);
        (slider.WholeNumbers, slider.Min, slider.Max) = (item.areSliderValuesWhole, item.floatSliderMinValue, item.floatSliderMaxValue);
        currentValueFloat = item.currentValueFloat;
        // Comes after the range and whole-number mode are set, so the value is placed against this
        // item's limits and not the template's.
        UpdateSliderUI(currentValueFloat);
        // The slider is muted at this point, so the starting value has to be announced here and
        // not through OnSliderValueChanged.
        item.floatValueChangeCallback.Fire(currentValueFloat);
    }

    private void InitializeDropdown(InAppSettingsItemTypes kind)
    {
        var item = ConnectedSettingsItemScript!;
        currentIntValue = item.currentValueInt;
        // The options must be filled before SetDropdownValue, which clamps against their count.
        // Both kinds list option names only; the index is what links a choice to its entry in the
        // item.
        dropdown.Options = kind == InAppSettingsItemTypes.IntDropdown
            ? [.. item.settingIntDropdowns.Select(option => option.name)]
            : [.. item.settingStringDropdowns.Select(option => option.name)];
        item.FireDropdown(currentIntValue);
        SetDropdownValue(currentIntValue);
    }

    private void InitializeInputField()
    {
        currentValueString = ConnectedSettingsItemScript!.currentValueString;
        inputField.SetSilently(currentValueString);
        ConnectedSettingsItemScript.inputFieldValueChangeCallback.Fire(currentValueString);
    }

    /// <summary>
    /// Whole-number sliders print the plain value, such as 3; others print two decimals, so 0.5
    /// reads 0.50. The pattern also accepts a missing item, which gets the two-decimal form.
    /// </summary>
    private void ShowSliderValue(float value) =>
        sliderCurrentValueText.Text = ConnectedSettingsItemScript is { areSliderValuesWhole: true }
            ? value.ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.00", CultureInfo.InvariantCulture);
}
