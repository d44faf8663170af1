/*
 * Turns authored text entries into boxed bool, int, float or string values by key. ToDictionary
 * walks the entries in order and TryParseSetting picks the parser by type. Each parser leaves null
 * in its result on failure and derives its return value from that.
 */
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Settings;

public enum SettingValueType
{
    Boolean,
    Integer,
    Float,
    String,
}

public readonly record struct SettingEntry(string Key, string Value, SettingValueType Type);

/// <summary>The values that a remote-settings service answers until it has fetched its own.</summary>
public sealed class RemoteSettingsDefaults : Asset
{
    [Authored] public string Namespace = "";
    [Authored] public SettingEntry[] Settings = [];

    /// <summary>
    /// A String entry passes its text on unchanged, even when empty. A type outside the enum gives
    /// null and false, not an exception.
    /// </summary>
    public static bool TryParseSetting(SettingEntry entry, [NotNullWhen(true)] out object? result) => entry.Type switch
    {
        SettingValueType.Boolean => TryParseBool(entry.Value, out result),
        SettingValueType.Integer => TryParseInt(entry.Value, out result),
        SettingValueType.Float => TryParseFloat(entry.Value, out result),
        _ => (result = entry.Type == SettingValueType.String ? entry.Value : null) is not null,
    };

    /// <summary>Only 0 and 1 are flags.</summary>
    public static bool TryParseBool(string value, [NotNullWhen(true)] out object? result) =>
        (result = int.TryParse(value, out var number) && number is 0 or 1 ? number == 1 : null) is not null;

    /// <summary>
    /// Fails on fractions and on numbers outside the int range: "42" gives 42, while "1.5" and
    /// "3000000000" give false.
    /// </summary>
    public static bool TryParseInt(string value, [NotNullWhen(true)] out object? result) =>
        (result = int.TryParse(value, out var number) ? number : null) is not null;

    /// <summary>
    /// The invariant culture makes "1.5" mean one and a half even on a device that writes decimals
    /// with a comma. Exponents are accepted, but thousands separators are not, so "1,000" fails.
    /// </summary>
    public static bool TryParseFloat(string value, [NotNullWhen(true)] out object? result) =>
        (result = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null) is not null;

    /// <summary>The typed values by key; an entry that does not parse is skipped with a warning.</summary>
    public Dictionary<string, object> ToDictionary()
    {
        Dictionary<string, object> values = [];
        foreach (var entry in Settings)
        {
            if (TryParseSetting(entry, out var value))
            {
                // The indexer lets a later entry replace an earlier one with the same key, where
                // Add would throw.
                values[entry.Key] = value;
            }
            else
            {
                Log.Warning($"Unable to parse remote config setting \"{entry.Key}\": value {entry.Value} is not castable to {entry.Type}.");
            }
        }

        return values;
    }
}
