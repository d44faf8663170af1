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

    /// <summary>
    /// An entry of the preferences answers only when its type is the one that the default's text parses as, and it differs from
    /// the default; a text always answers.
    /// </summary>
    private static string ReadPreference(string key, string defaultValue)
    {
        var number = string.IsNullOrEmpty(defaultValue) ? "0" : defaultValue;
        return Preferences.GetStored(key) switch
        {
            string text => text,
            float stored when float.TryParse(number, CultureInfo.InvariantCulture, out var asFloat) && stored != asFloat =>
                TextValues.Write(stored),
            int stored when int.TryParse(number, CultureInfo.InvariantCulture, out var asInt) && stored != asInt => TextValues.Write(stored),
            _ => defaultValue,
        };
    }
}
