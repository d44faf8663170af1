using System.Collections.Generic;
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

    /// <summary>
    /// As <see cref="GetVariableFloat(string, float)"/>, for a setting that a smaller number would break: a number below
    /// <paramref name="least"/>, or equal to it unless <paramref name="isLeastAllowed"/>, is refused, and the log names it once.
    /// </summary>
    public static float GetVariableFloat(string key, float defaultValue, float least, bool isLeastAllowed) =>
        _instance?._GetVariableFloat(key, defaultValue, least, isLeastAllowed) ?? defaultValue;

    public bool _HasVariable(string key) => SourceOf(key) is not null;

    public string _GetVariable(string key, string defaultValue) => Read(key) is { Length: > 0 } value ? value : defaultValue;

    public int _GetVariableInt(string key, int defaultValue) => TextValues.ReadInt(Read(key), defaultValue);

    /// <summary>NaN, and a number too large for a float, are no decimal numbers: they read as not parsing.</summary>
    public float _GetVariableFloat(string key, float defaultValue) =>
        TextValues.ReadFloat(Read(key), defaultValue) is var value && float.IsFinite(value) ? value : defaultValue;

    public bool _GetVariableBool(string key, bool defaultValue) => TextValues.ReadBool(Read(key), defaultValue);

    public float _GetVariableFloat(string key, float defaultValue, float least, bool isLeastAllowed)
    {
        var value = _GetVariableFloat(key, float.NaN);
        if (float.IsNaN(value))
        {
            return defaultValue;
        }

        if (isLeastAllowed ? value >= least : value > least)
        {
            return value;
        }

        if (_warnedKeys.Add(key))
        {
            Log.Warning($"The remote setting \"{key}\" is ignored: \"{Read(key)}\" is not a number {(isLeastAllowed ? "from" : "above")} {least}.");
        }

        return defaultValue;
    }

    public override bool OnInitialize(ZarnCore core)
    {
        _sources = GetTypedSources();
        return _sources.Count > 0;
    }

    protected override void OnWake() => BecomeInstance(ref _instance);

    private string? Read(string key) => SourceOf(key)?.GetVariable(key);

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
