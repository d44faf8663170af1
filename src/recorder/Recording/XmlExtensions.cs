using System;
using System.Globalization;
using System.Linq;
using System.Numerics;
using System.Xml.Linq;
using Tarnwick.Platform;

namespace XMLExtensions;

/// <summary>A time and a boolean read from one key.</summary>
public struct FloatBoolValue
{
    public float f;
    public bool b;
}

/// <summary>The text form of recorded keys: numbers to 7 significant digits with a period, "time, value" pairs.</summary>
public static class XmlExtensions
{
    public static string AsXml(this Vector2 pair) => $"{AsXml(pair.X)}, {AsXml(pair.Y)}";

    public static string AsXml(this float number) => number.ToString("G7", CultureInfo.InvariantCulture);

    public static string AsXml(this bool value) => value ? "True" : "False";

    /// <summary>"time, value"; an unreadable time gives both 0, an unreadable or missing value gives 0.</summary>
    public static Vector2 AsVector2(this XElement element)
    {
        var pieces = Pieces(element);
        if (pieces.Length == 0 || !TryFloat(pieces[0], out var time))
        {
            return Vector2.Zero;
        }

        return new Vector2(time, pieces.Length > 1 && TryFloat(pieces[1], out var value) ? value : 0);
    }

    /// <summary>"time, True" in any letter case; what does not read stays 0 or false.</summary>
    public static FloatBoolValue AsFloatBool(this XElement element)
    {
        var pieces = Pieces(element);
        var result = default(FloatBoolValue);
        if (pieces.Length > 0 && TryFloat(pieces[0], out var time))
        {
            result.f = time;
        }

        if (pieces.Length > 1 && bool.TryParse(pieces[1].Trim(), out var value))
        {
            result.b = value;
        }

        return result;
    }

    /// <summary>"time, integer": the integer is read whole, so that large values survive; a fractional one is truncated (saturating).</summary>
    public static (float Time, int Value) AsTimeInt(this XElement element)
    {
        var pieces = Pieces(element);
        if (pieces.Length == 0 || !TryFloat(pieces[0], out var time))
        {
            return (0, 0);
        }

        if (pieces.Length < 2)
        {
            return (time, 0);
        }

        if (int.TryParse(pieces[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            return (time, whole);
        }

        return (time, TryFloat(pieces[1], out var value) ? (int)value : 0);
    }

    public static bool IsFinite(this Vector2 pair) => float.IsFinite(pair.X) && float.IsFinite(pair.Y);

    /// <summary>
    /// Says, once for the store, how many of its keys were left out because their time or value is not a finite number: a key at an
    /// infinite time would make a recording last for ever, and one at no number at all would hide the keys after it.
    /// </summary>
    public static void TellOfRefusedKeys(this XElement store, int refused)
    {
        if (refused > 0)
        {
            var names = store.AncestorsAndSelf().Select(element => element.Attribute("name")?.Value).OfType<string>();
            Log.Warning($"Clipmason: \"{string.Join(" of ", names)}\" holds {refused} key(s) whose time or value is not a finite number; "
                + "they are left out.");
        }
    }

    public static int AsInt(this XElement? element)
    {
        var text = element?.Value ?? "";
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Info($"illegal value as int: {text}");
        return 0;
    }

    private static string[] Pieces(XElement element) => element.Value.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
