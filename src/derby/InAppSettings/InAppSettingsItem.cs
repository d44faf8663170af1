using System.Collections.Generic;
using System.Text.RegularExpressions;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace Tarnwick.InAppSettings;

/// <summary>The kinds of developer setting.</summary>
public enum InAppSettingsItemTypes
{
    Toggle,
    Slider,
    StringDropdown,
    IntDropdown,
    InputField,
    Event,
}

/// <summary>One option of a dropdown of texts.</summary>
public sealed record SettingStringDropdownItem(string name, string stringValue);

/// <summary>One option of a dropdown of numbers.</summary>
public sealed record SettingIntDropdownItem(string name, int intValue);

/// <summary>
/// One developer setting, on any scene object: its kind, title, group and default, and the calls that apply its value.
/// The value is kept in the preferences under an id made from the title, so a choice holds at every start.
/// </summary>
public sealed partial class InAppSettingsItem : Component
{
    [Authored] public InAppSettingsItemTypes inAppSettingsItemType;
    [Authored] public string title = "";

    /// <summary>Group names separated by "/"; empty for the top level.</summary>
    [Authored] public string groupPath = "";

    /// <summary>The index into either dropdown's options.</summary>
    [Authored] public int currentValueInt;

    [Authored] public bool currentValueBool;
    [Authored] public float currentValueFloat;
    [Authored] public string currentValueString = "";
    [Authored] public bool areSliderValuesWhole;
    [Authored] public float floatSliderMinValue;
    [Authored] public float floatSliderMaxValue = 1;
    [Authored] public List<SettingStringDropdownItem> settingStringDropdowns = [];
    [Authored] public List<SettingIntDropdownItem> settingIntDropdowns = [];
    [Authored] public AuthoredEvent<bool> toggleValueChangeCallback = new();
    [Authored] public AuthoredEvent<float> floatValueChangeCallback = new();
    [Authored] public AuthoredEvent<int> dropdownIntValueChangeCallback = new();
    [Authored] public AuthoredEvent<string> dropdownStringValueChangeCallback = new();
    [Authored] public AuthoredEvent<string> inputFieldValueChangeCallback = new();
    [Authored] public AuthoredEvent buttonEvent = new();

    private string id = "";

    public string Id => id;

    /// <summary>"Show FPS" gives "_show_f_p_s": spaces go, and every capital not after "_" gets one before it.</summary>
    public static string IdOf(string title) => Capital().Replace(title.Replace(" ", ""), "_$1").ToLowerInvariant();

    public void GenerateID() => id = IdOf(title);

    public void LoadValues()
    {
        switch (inAppSettingsItemType)
        {
            case InAppSettingsItemTypes.Toggle:
                currentValueBool = LoadInteger(id, currentValueBool ? 1 : 0) == 1;
                break;
            case InAppSettingsItemTypes.Slider:
                currentValueFloat = LoadFloat(id, currentValueFloat);
                break;
            case InAppSettingsItemTypes.InputField:
                currentValueString = LoadString(id, currentValueString);
                break;
            case InAppSettingsItemTypes.StringDropdown or InAppSettingsItemTypes.IntDropdown:
                currentValueInt = LoadInteger(id, currentValueInt);
                break;
        }
    }

    public void OnBoolValueChangeFromUI(bool value)
    {
        Store(() => Preferences.Set(id, value ? 1 : 0));
        currentValueBool = value;
        toggleValueChangeCallback.Fire(value);
    }

    public void OnFloatValueChangeFromUI(float value)
    {
        Store(() => Preferences.Set(id, value));
        currentValueFloat = value;
        floatValueChangeCallback.Fire(value);
    }

    public void OnDropdownValueChangeFromUI(int index)
    {
        Store(() => Preferences.Set(id, index));
        currentValueInt = index;
        FireDropdown(index);
    }

    public void OnInputFieldTextChangeFromUI(string text)
    {
        Store(() => Preferences.Set(id, text));
        currentValueString = text;
        inputFieldValueChangeCallback.Fire(text);
    }

    public void OnEventButtonClicked() => buttonEvent.Fire();

    /// <summary>Hands the option at the index to the callbacks; an index outside the options hands nothing.</summary>
    public void FireDropdown(int index)
    {
        if (inAppSettingsItemType == InAppSettingsItemTypes.IntDropdown && index >= 0 && index < settingIntDropdowns.Count)
        {
            dropdownIntValueChangeCallback.Fire(settingIntDropdowns[index].intValue);
        }
        else if (inAppSettingsItemType == InAppSettingsItemTypes.StringDropdown && index >= 0 && index < settingStringDropdowns.Count)
        {
            dropdownStringValueChangeCallback.Fire(settingStringDropdowns[index].stringValue);
        }
    }

    protected override void OnWake() => GenerateID();

    protected override void OnEnabled()
    {
        LoadValues();
        Run(IWaitForManagerToAdd());
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        if (InAppSettingsManager.Instance.Exists() && !BrontalCore.IsShuttingDown)
        {
            InAppSettingsManager.Instance.RemoveSettingsItem(this);
        }
    }

    private static int LoadInteger(string key, int fallback) => Load(key, () => Preferences.GetInt(key), () => Preferences.Set(key, fallback), fallback);

    private static float LoadFloat(string key, float fallback) =>
        Load(key, () => Preferences.GetFloat(key), () => Preferences.Set(key, fallback), fallback);

    private static string LoadString(string key, string fallback) =>
        Load(key, () => Preferences.GetText(key), () => Preferences.Set(key, fallback), fallback);

    /// <summary>A value never stored is stored as the default at once.</summary>
    private static T Load<T>(string key, System.Func<T> read, System.Action write, T fallback)
    {
        if (Preferences.Has(key))
        {
            return read();
        }

        write();
        Preferences.Save();
        return fallback;
    }

    private static void Store(System.Action write)
    {
        write();
        Preferences.Save();
    }

    [GeneratedRegex("(?<!_)([A-Z])")]
    private static partial Regex Capital();

    private IEnumerator<Wait> IWaitForManagerToAdd()
    {
        while (!InAppSettingsManager.Instance.Exists())
        {
            yield return Wait.NextFrame;
        }

        InAppSettingsManager.Instance.AddSettingsItem(this);
    }
}
