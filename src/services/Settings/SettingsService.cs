using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Remote settings. A read never fails and never waits: whatever cannot be answered gives the caller's default.</summary>
public class SettingsService() : ServiceBase<SettingsSourceBase>(singleSource: false)
{
    public const string SYSVAR_AB_TEST = "zn_ab_test";
    public const string SYSVAR_AD_MODE = "zn_ad_mode";
    public const string SYSVAR_AD_COOLDOWN = "zn_ad_cooldown";

    private static SettingsService? _instance;

    private readonly HashSet<string> _warnedKeys = [];

    private List<SettingsSourceBase> _sources = [];

    static SettingsService() => Statics.Track(typeof(SettingsService));

    public static bool HasVariable(string key) => _instance?._HasVariable(key) ?? false;

    public static string GetVariable(string key, string defaultValue) => _instance?._GetVariable(key, defaultValue) ?? defaultValue;

    public static int GetVariableInt(string key, int defaultValue) => _instance?._GetVariableInt(key, defaultValue) ?? defaultValue;

    public static float GetVariableFloat(string key, float defaultValue) => _instance?._GetVariableFloat(key, defaultValue) ?? defaultValue;

    public static bool GetVariableBool(string key, bool defaultValue) => _instance?._GetVariableBool(key, defaultValue) ?? defaultValue;

    /// <summary>A value that is not a finite number from <paramref name="least"/> to <paramref name="most"/> is ignored, with a warning.</summary>
    public static float GetVariableFloat(string key, float defaultValue, float least, float most) =>
        _instance?._GetVariableFloat(key, defaultValue, least, most) ?? defaultValue;

    /// <summary>A value that is not a number above <paramref name="least"/> and up to <paramref name="most"/> is ignored, with a warning.</summary>
    public static float GetVariableFloatAbove(string key, float defaultValue, float least, float most) =>
        _instance?._GetVariableFloatAbove(key, defaultValue, least, most) ?? defaultValue;

    /// <summary>A value that is not a whole number from <paramref name="least"/> to <paramref name="most"/> is ignored, with a warning.</summary>
    public static int GetVariableInt(string key, int defaultValue, int least, int most) =>
        _instance?._GetVariableInt(key, defaultValue, least, most) ?? defaultValue;

    /// <summary>A value that is none of <paramref name="words"/>, exactly as written there, is ignored, with a warning.</summary>
    public static string GetVariableWord(string key, string defaultValue, IReadOnlyCollection<string> words) =>
        _instance?._GetVariableWord(key, defaultValue, words) ?? defaultValue;

    public bool _HasVariable(string key) => SourceOf(key) is not null;

    public string _GetVariable(string key, string defaultValue) => Read(key) is { Length: > 0 } value ? value : defaultValue;

    public int _GetVariableInt(string key, int defaultValue) => TextValues.ReadInt(Read(key), defaultValue);

    public float _GetVariableFloat(string key, float defaultValue) => TextValues.ReadFloat(Read(key), defaultValue);

    public bool _GetVariableBool(string key, bool defaultValue) => TextValues.ReadBool(Read(key), defaultValue);

    public float _GetVariableFloat(string key, float defaultValue, float least, float most) =>
        ReadFloat(key, defaultValue, least, most, isLeastAllowed: true);

    public float _GetVariableFloatAbove(string key, float defaultValue, float least, float most) =>
        ReadFloat(key, defaultValue, least, most, isLeastAllowed: false);

    public int _GetVariableInt(string key, int defaultValue, int least, int most)
    {
        if (int.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) && value >= least && value <= most)
        {
            return value;
        }

        if (IsToBeNamed(key))
        {
            Name(key, most == int.MaxValue ? $"a whole number from {least} up" : $"a whole number from {least} to {most}");
        }

        return defaultValue;
    }

    public string _GetVariableWord(string key, string defaultValue, IReadOnlyCollection<string> words)
    {
        if (Read(key) is { } value && words.Contains(value))
        {
            return value;
        }

        if (IsToBeNamed(key))
        {
            Name(key, $"one of {string.Join(", ", words)}");
        }

        return defaultValue;
    }

    public override bool OnInitialize(ZarnCore core)
    {
        _sources = GetTypedSources();
        return _sources.Count > 0;
    }

    protected override void OnWake() => BecomeInstance(ref _instance);

    private float ReadFloat(string key, float defaultValue, float least, float most, bool isLeastAllowed)
    {
        var value = TextValues.ReadFloat(Read(key), float.NaN);
        if ((isLeastAllowed ? value >= least : value > least) && value <= most)
        {
            return value;
        }

        if (IsToBeNamed(key))
        {
            Name(key, isLeastAllowed ? $"a number from {least} to {most}" : $"a number above {least} and up to {most}");
        }

        return defaultValue;
    }

    private string? Read(string key) => SourceOf(key)?.GetVariable(key);

    /// <summary>An empty or missing value gives the default without a word, as every read does; any other value out of place is named once.</summary>
    private bool IsToBeNamed(string key) => Read(key) is { Length: > 0 } && !_warnedKeys.Contains(key);

    private void Name(string key, string expected)
    {
        _warnedKeys.Add(key);
        Log.Warning($"The remote setting \"{key}\" is ignored: \"{Read(key)}\" is not {expected}.");
    }

    private SettingsSourceBase? SourceOf(string key)
    {
        foreach (var source in _sources)
        {
            if (source.IsReady() && source.HasVariable(key))
            {
                return source;
            }
        }

        return null;
    }
}
