using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>Typed values in preferences.json, saved on request and on quit. A read of the wrong type gives the default.</summary>
public static class Preferences
{
    private static Store? store;

    static Preferences() => Statics.Track(typeof(Preferences));

    public static IReadOnlyCollection<string> Keys => Values.Keys;

    private static Store Values => store ??= new Store();

    public static bool Has(string key) => Values.Has(key);

    public static int GetInt(string key, int fallback = 0) => Values.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.Get(key) as float? ?? fallback;

    public static string GetText(string key, string fallback = "") => Values.Get(key) as string ?? fallback;

    public static void Set(string key, int value) => Values.Set(key, value);

    /// <summary>A value that is not finite is stored as 0.</summary>
    public static void Set(string key, float value) => Values.Set(key, float.IsFinite(value) ? value : 0f);

    public static void Set(string key, string value) => Values.Set(key, value);

    public static void Remove(string key) => Values.Remove(key);

    public static void Clear() => Values.Clear();

    public static void Save() => store?.Save();

    /// <summary>In the file a float differs from an integer by its decimal point or exponent.</summary>
    private sealed class Store() : KeyValueFile<object>("preferences.json", Read, Write)
    {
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
