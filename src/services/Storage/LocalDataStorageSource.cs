using System.Globalization;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Keeps each container in a save file of the data folder.</summary>
public class LocalDataStorageSource : DataStorageSourceBase
{
    /// <summary>Whether a key that a container lacks is looked up in the preferences, where older versions kept it.</summary>
    [Authored] public bool preferencesBackwardCompat = true;

    public override void SetString(string container, string key, string value) => SaveContainer.Open(container).Set(key, value);

    public override string GetString(string container, string key, string defaultValue) =>
        SaveContainer.Open(container).Get(key)
        ?? (preferencesBackwardCompat && Preferences.Has(key) ? ReadPreference(key, defaultValue) : defaultValue);

    public override void Save(string container) => SaveContainer.Open(container).Save();

    public override bool HasKey(string container, string key) => SaveContainer.Open(container).Has(key);

    public override void DeleteKey(string container, string key) => SaveContainer.Open(container).Remove(key);

    public override void DeleteContainer(string container) => SaveContainer.Open(container).Clear();

    public override string[] GetKeys(string container) => [.. SaveContainer.Open(container).Keys];

    /// <summary>The preferences do not tell an entry's type, so each is tried until one answers something other than the default.</summary>
    private static string ReadPreference(string key, string defaultValue)
    {
        var text = Preferences.GetText(key, defaultValue);
        if (text != defaultValue)
        {
            return text;
        }

        var number = string.IsNullOrEmpty(defaultValue) ? "0" : defaultValue;
        if (float.TryParse(number, CultureInfo.InvariantCulture, out var asFloat) && Preferences.GetFloat(key, asFloat) != asFloat)
        {
            return TextValues.Write(Preferences.GetFloat(key, asFloat));
        }

        if (int.TryParse(number, CultureInfo.InvariantCulture, out var asInt) && Preferences.GetInt(key, asInt) != asInt)
        {
            return TextValues.Write(Preferences.GetInt(key, asInt));
        }

        return text;
    }
}
