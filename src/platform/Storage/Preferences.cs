using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>
/// Typed values in preferences.json, saved on request and on quit. A value of the wrong type is read for what it plainly means (a
/// number for its text, a numeric text for a number), with a warning; otherwise the read gives the default.
/// </summary>
public static class Preferences
{
    private static Store? store;

    static Preferences() => Statics.Track(typeof(Preferences));

    public static IReadOnlyCollection<string> Keys => Values.Keys;

    private static Store Values => store ??= new Store();

    public static bool Has(string key) => Values.Has(key);

    /// <summary>The value as it is stored: a text, an int or a float. Null when there is none.</summary>
    public static object? GetStored(string key) => Values.Get(key);

    public static int GetInt(string key, int fallback = 0) => Values.Get(key) switch
    {
        int integer => integer,
        float number when float.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue => Values.Converted(key, (int)number),
        string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var integer) =>
            Values.Converted(key, integer),
        _ => fallback,
    };

    public static float GetFloat(string key, float fallback = 0) => Values.Get(key) switch
    {
        float number => number,
        int integer => Values.Converted(key, (float)integer),
        string text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) =>
            Values.Converted(key, number),
        _ => fallback,
    };

    public static string GetText(string key, string fallback = "") => Values.Get(key) switch
    {
        string text => text,
        { } number => Values.Converted(key, Convert.ToString(number, CultureInfo.InvariantCulture)!),
        _ => fallback,
    };

    public static void Set(string key, int value) => Values.Set(key, value);

    /// <summary>A value that is not finite is stored as 0.</summary>
    public static void Set(string key, float value) => Values.Set(key, float.IsFinite(value) ? value : 0f);

    public static void Set(string key, string value) => Values.Set(key, value);

    /// <summary>Holds an int for this run only: it reads as any other value but is never written to the file.</summary>
    public static void SetForRun(string key, int value) => Values.SetForRun(key, value);

    public static void Remove(string key) => Values.Remove(key);

    public static void Clear() => Values.Clear();

    public static void Save() => store?.Save();

    /// <summary>In the file a float differs from an integer by its decimal point or exponent.</summary>
    private sealed class Store() : KeyValueFile<object>("preferences.json", Read, Write)
    {
        private readonly HashSet<string> warned = [];

        /// <summary>Warns once a key that its value is read as another type.</summary>
        public T Converted<T>(string key, T value)
        {
            if (warned.Add(key))
            {
                var stored = Get(key) is string text ? $"\"{text}\"" : Get(key);
                Log.Warning($"\"preferences.json\" holds {stored} for \"{key}\", of another type; it is read as {value}.");
            }

            return value;
        }

        private static bool LooksLikeFloat(string number) => number.AsSpan().ContainsAny(".eE");

        private static object? Read(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when LooksLikeFloat(element.GetRawText()) =>
                element.TryGetSingle(out var number) && float.IsFinite(number) ? number : null,
            JsonValueKind.Number => element.TryGetInt32(out var integer) ? integer : null,
            _ => null,
        };

        private static void Write(Utf8JsonWriter writer, object value)
        {
            var text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
            if (value is string)
            {
                writer.WriteStringValue(text);
            }
            else
            {
                writer.WriteRawValue(value is float && !LooksLikeFloat(text) ? text + ".0" : text);
            }
        }
    }
}
