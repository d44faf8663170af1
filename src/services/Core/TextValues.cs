using System;
using System.Globalization;

namespace Zarn.Core;

/// <summary>Numbers and flags as they are written in save files, remote settings and task parameters: the same on every machine.</summary>
public static class TextValues
{
    /// <summary>
    /// The texts of the counts that a career reaches, made once: a stored counter is written at every wreck, in the middle of a
    /// match, which must not allocate.
    /// </summary>
    private static readonly string[] Counts = CreateCounts(1000);

    public static string Write(int value) => (uint)value < Counts.Length ? Counts[value] : value.ToString(CultureInfo.InvariantCulture);

    public static string Write(double value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Write(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Write(bool value) => value ? "1" : "0";

    public static int ReadInt(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float ReadFloat(string? text, float fallback) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static double ReadDouble(string? text, double fallback) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Any text that contains "true" or "false" counts, in any case, and so do "1" and "0".</summary>
    public static bool ReadBool(string? text, bool fallback) => text switch
    {
        null => fallback,
        _ when text.Contains("true", StringComparison.OrdinalIgnoreCase) => true,
        _ when text.Contains("false", StringComparison.OrdinalIgnoreCase) => false,
        "1" => true,
        "0" => false,
        _ => fallback,
    };

    private static string[] CreateCounts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
